/*
 * Keeps two flags apart: shouldVisible is what the rules want, visibleNow is what the ordered
 * views have last allowed. RestoreImpression asks IsVisible and GetPosition about the active
 * scene, then ShowInternal enters the lifecycle among the ordered views or HideInternal takes it
 * out. The ordered views answer through OnVisibilityChanged, which switches the banner. The fade
 * callbacks drop forced settings when the screen darkens and apply the rules again when it is
 * clear. Subclasses change the rules by overriding the protected methods.
 */
using Ondrel.Services;
using QOR.SceneManagement;
using QOR.Utility;

namespace QOR.ADS.Core;

/// <summary>
/// Decides whether the banner is on screen, and where: by the scene's rules, by what code has forced until the end of the scene,
/// by the fade screen and by the overlays above it.
/// </summary>
public class BaseBannerLifecycle : IFadeCallbackReceiver, IOrderedView
{
    public const byte stateNotDefined = 0;
    public const byte stateVisible = 1;
    public const byte stateGone = 2;

    /// <summary>
    /// Holds one of the three state constants; stateNotDefined leaves the decision to the scene's
    /// rules.
    /// </summary>
    private byte visibleByAPI;
    private BannerPosition positionByAPI = BannerPosition.Undefined;
    private bool visibleNow;
    private bool shouldVisible;
    private bool screenIsFaded;

    /// <param name="predecessor">The lifecycle whose state and place this one takes over.</param>
    public BaseBannerLifecycle(BaseBannerLifecycle? predecessor)
    {
        if (predecessor is not null)
        {
            // Equality goes by class, so the predecessor must leave before a replacement that may
            // equal it is added below.
            ServiceFade.RemoveReceiver(predecessor);
            (visibleNow, shouldVisible) = (predecessor.visibleNow, predecessor.shouldVisible);
            (visibleByAPI, positionByAPI) = (predecessor.visibleByAPI, predecessor.positionByAPI);
            // IsAllowedToShow accepts only the lifecycle that AdsManager currently holds, so the
            // replacement must be in place before ShowInternal.
            AdsManager.Mediation.bannerLifecycle = this;

            // Left among the ordered views, the predecessor would go on switching the banner by its own rules.
            predecessor.RemoveView();
            // This runs before the constructor body of a subclass, so an override of
            // GetVisibleOrder must not depend on fields that are set there.
            if (shouldVisible)
                ShowInternal();
        }

        ServiceFade.AddReceiver(this);
    }

    private static IBannerView? View => AdsManager.Mediation.bannerView;

    public void Show() => Force(stateVisible, "Force show banner until end of scene", ShowInternal);

    public void Hide() => Force(stateGone, "Force hide banner until end of scene", HideInternal);

    public void SetPositionInternal(BannerPosition position)
    {
        positionByAPI = position;
        QORDebug.ADS.Log($"Force change banner position to {position} until end of scene");
        // In the dark the position is only stored, and RestoreImpression applies it once the
        // screen is clear.
        if (!screenIsFaded)
            SetPositionNative(position);
    }

    /// <param name="visible">Null leaves it to the scene's rules, from the next time that they are applied.</param>
    public void OverrideSettings(bool? visible, BannerPosition position)
    {
        SetPositionInternal(position);
        if (visible is null)
            visibleByAPI = stateNotDefined;
        else if (visible.Value)
            Show();
        else
            Hide();
    }

    public void RefreshForCurrentScene()
    {
        // If the screen is dark, only this step takes effect now; the rules wait for
        // OnScreenBecameFullyVisible.
        ForgetForcedSettings();
        RestoreImpression();
    }

    /// <summary>Applies the rules to the active scene.</summary>
    public void RestoreImpression()
    {
        // The dark screen has a position and visibility of its own, which the scene's rules must
        // not undo.
        if (screenIsFaded)
            return;

        var scene = Application.Current.Scenes.Active.Name;
        if (!IsVisible(scene))
        {
            HideInternal();
            return;
        }

        var position = GetPosition(scene);
        QORDebug.ADS.Log($"Banner can be visible with position {position}");
        // The position comes first, so that the banner does not appear in its old place and then
        // jump.
        SetPositionNative(position);
        ShowInternal();
    }

    public bool IsVisible() => visibleNow;

    /// <summary>
    /// A forced state wins over the scene. Refuse returns false after logging the reason, so as the
    /// right side of an "or" it explains a refusal without changing the result. The zero scene is
    /// refused before IsVisibleOnScene is asked.
    /// </summary>
    public bool IsVisible(string onScene) => visibleByAPI switch
    {
        stateVisible => true,
        stateGone => Refuse("lifecycle is overridden until end of scene."),
        _ => (onScene != SceneLoaderBase.zero_scene && IsVisibleOnScene(onScene))
            || Refuse($"Scene {onScene} in lifecycle black list"),
    };

    public BannerPosition GetPosition(string? onScene)
    {
        // A forced position comes first, then AdsManager's own if no scene is named, then the
        // scene's.
        if (positionByAPI != BannerPosition.Undefined)
            return positionByAPI;
        return string.IsNullOrEmpty(onScene) ? AdsManager.GetAdPos() : GetPositionOnScene(onScene);
    }

    public bool IsAllowedToShow()
    {
        // The reference is compared because Equals would also accept another lifecycle of the same
        // class. One that has been replaced is turned away without a log entry.
        if (!ReferenceEquals(AdsManager.smallBannerLifecycle, this))
            return false;
        if (!Application.Current.Device.IsMobile)
            return Refuse("current runtime platform not supported!");
        return View is not null || Refuse("Medra Ad view not created yet.");
    }

    public void ShowInternal()
    {
        // The wish is kept even if showing is refused now, so that a successor can take it over
        // and act on it.
        shouldVisible = true;
        if (IsAllowedToShow())
            this.AddView(GetVisibleOrder());
    }

    public void HideInternal()
    {
        // Both flags fall before the view is removed, so a call to OnVisibilityChanged during the
        // removal returns at once. The banner is then switched off directly.
        visibleNow = shouldVisible = false;
        this.RemoveView();
        AdsManager.SetBannerActiveInternal(false);
    }

    public void SetPositionNative(BannerPosition position)
    {
        // Without a view the position is not applied, but OnPositionChanged is still called.
        View?.Position = position;
        QORDebug.ADS.Guard("On position changed", () => OnPositionChanged(position));
    }

    /// <summary>Lifecycles of one class are equal, so that the fade screen never tells two of them.</summary>
    public override bool Equals(object? obj) => obj?.GetType() == GetType();

    /// <summary>
    /// Equal objects must have equal hash codes, so this goes by class as Equals does.
    /// </summary>
    public override int GetHashCode() => GetType().GetHashCode();

    /// <summary>This is the end of the scene, as far as forced settings go.</summary>
    public virtual void OnScreenBeganToGetDark()
    {
        ForgetForcedSettings();
        screenIsFaded = true;
        var position = GetPositionOnScreenFade();
        if (position == BannerPosition.Undefined)
        {
            QORDebug.ADS.Log("Banner Hidden on screen began to get dark");
            HideInternal();
        }
        else if (IsAllowedToShow())
        {
            // The banner is switched on directly here, without AddView, so it appears in the dark
            // even if the scene's rules had hidden it.
            SetPositionNative(position);
            AdsManager.SetBannerActiveInternal(true);
        }
    }

    public virtual void OnScreenBecameFullyVisible()
    {
        screenIsFaded = false;
        RestoreImpression();
    }

    public virtual void OnVisibilityChanged(bool visible)
    {
        if (!shouldVisible || visible == visibleNow)
            return;
        // Returning before visibleNow changes means that a later call with the same value can
        // still switch the banner.
        if (View is null)
        {
            QORDebug.ADS.Warning("Banner requested to show, but Medra Ad view not created yet.");
            return;
        }

        visibleNow = visible;
        QORDebug.ADS.Log(visible ? "Banner request to show Medra View" : "Banner not visible: found view with higher order");
        AdsManager.SetBannerActiveInternal(visible);
    }

    protected virtual bool IsVisibleOnScene(string scene_name) => true;

    /// <summary>
    /// The lowest possible order puts the banner beneath every view with a greater one, which is
    /// then able to hide it.
    /// </summary>
    protected virtual int GetVisibleOrder() => int.MinValue;

    protected virtual BannerPosition GetPositionOnScene(string scene_name) => BannerPosition.BottomCenter;

    /// <summary>Undefined hides the banner while the screen is dark.</summary>
    protected virtual BannerPosition GetPositionOnScreenFade() => BannerPosition.Undefined;

    protected virtual void OnPositionChanged(BannerPosition position)
    {
    }

    private static bool Refuse(string reason)
    {
        QORDebug.ADS.Log("Banner not visible: " + reason);
        return false;
    }

    private void Force(byte visibility, string message, Action apply)
    {
        visibleByAPI = visibility;
        QORDebug.ADS.Log(message);
        // A choice made in the dark is only stored. Forced settings were cleared when the fade
        // began, so it holds for the scene that appears next.
        if (!screenIsFaded)
            apply();
    }

    private void ForgetForcedSettings() => (visibleByAPI, positionByAPI) = (stateNotDefined, BannerPosition.Undefined);
}
