using RegionView = Ondrel.Gameplay.Prefabs.Region;

namespace Interface.Popups;

/// <summary>
/// What the region's and the army's panels share: the region that is lit on the map, a header with a flag, and the way to the owner.
/// The game goes on beside an open panel, so it is refreshed whenever the player's gold changes or a window closes over it.
/// </summary>
public abstract class SidePanel : SlidingWindow, ILateUpdatable
{
    private const float FlagWidth = 48;

    /// <summary>A city nearer than this to an edge of the screen is hidden by a panel at that edge.</summary>
    private const float Reach = Theme.SidePanelWidth + (2 * Theme.ScreenMargin);

    private readonly Image _ownerFlag = Icons.Flag(FlagWidth);
    private readonly Text _title = new Text(style: Theme.Strong).OneLine();
    private readonly Text _ownerName = new Text(style: Theme.Caption).OneLine();
    private readonly Text _ownerCaption = new Text().OneLine();
    private Country? _player;
    private bool _isStale;

    protected SidePanel()
    {
        var header = new Row { _ownerFlag, new Column(0) { _title, _ownerName }.Growing() };
        Sheet = Titled(header, Theme.SidePanelWidth);
        (Sheet.Gap, Sheet.Padding) = (Theme.SmallGap, new Edges(Theme.LargeGap, Theme.Gap, Theme.LargeGap, Theme.LargeGap));
        OwnerButton = new CustomUIButton(ButtonLook.Small, ShowOwner) { Icons.Glyph("diplomacy", Theme.SmallIcon), _ownerCaption };
        OwnerButton.Name = "Owner";
    }

    protected Sheet Sheet { get; }
    protected CustomUIButton OwnerButton { get; }

    /// <summary>None while the panel is closed.</summary>
    protected RegionView? View { get; private set; }

    /// <summary>The country whose turn it was when the panel opened.</summary>
    protected Country Player => _player ?? throw new InvalidOperationException($"The {Name} is closed.");

    protected GameSession Session => Player.Session;

    /// <summary>The player may give orders here: to what is theirs, and in arcade mode to anything.</summary>
    protected bool IsInCommand => Owner == Player || Session.Arcade.Enabled;

    /// <summary>False while the tutorial wants one particular button pressed.</summary>
    protected bool IsUnlocked { get; private set; } = true;

    /// <summary>The owner of what an open panel shows.</summary>
    protected abstract Country Owner { get; }

    public virtual void Show(RegionView regionPrefab)
    {
        Leave();
        (View, _player) = (regionPrefab, Game.Session.CurrentCountryTurn);
        _player.OnDataChanged += MarkStale;
        OnHide += MarkStale;
        regionPrefab.SetHighlight(true);
        if (EdgeClearOf(regionPrefab) is var edge && edge != Edge)
            MoveTo(edge);
        Show();
        UpdatePanel();
    }

    public override void Hide(bool instant)
    {
        Leave();
        base.Hide(instant);
    }

    /// <summary>Does nothing while the panel is closed.</summary>
    public void UpdatePanel()
    {
        _isStale = false;
        if (View is null)
            return;

        _ownerFlag.Picture = Owner.Data.Flag;
        _ownerName.Localize(Owner.Data.NameKey);
        _ownerCaption.Localize(Owner == Player ? "Your_Country_Key" : "Diplomacy_Key");
        OwnerButton.Interactable = Sheet.CloseButton!.Interactable = IsUnlocked;
        Refresh(View.Data);
    }

    /// <summary>Locks or unlocks every button but the one that the tutorial leads to.</summary>
    public void TutorialButtonStatus(bool status)
    {
        IsUnlocked = status;
        UpdatePanel();
    }

    public void LateUpdate()
    {
        if (View is not null && IsOnRight && Session.Arcade.Enabled)
        {
            MoveTo(Anchor.TopLeft);
            Show();
        }

        if (_isStale)
            UpdatePanel();
    }

    protected abstract void Refresh(Region region);

    /// <summary>The panel is about to close, or to turn to another region.</summary>
    protected abstract void OnLeaving(RegionView view);

    protected void SetTitle(Func<string> compose) => _title.Localize(compose);

    protected void ShowOwner()
    {
        if (View is null)
            return;

        Windows.Instance.ShowCountry(Owner);
        Close();
    }

    /// <summary>Asks first. The answer counts only if the panel still shows the same region by then.</summary>
    protected void Confirm(string questionKey, Action order)
    {
        var asked = View;
        Windows.Instance.ShowConfirmation(questionKey, () =>
        {
            if (View == asked)
                order();
        });
    }

    /// <summary>
    /// The map ends just west of Portugal and Ireland, which cannot be dragged out from under a panel on the left.
    /// Once on the right, the panels stay there for as long as one is up and hides nothing. The arcade's tools leave no room there.
    /// </summary>
    private Anchor EdgeClearOf(RegionView view)
    {
        var map = Game.Map.View;
        var x = map.CityPoint(view.Data.Data.ID).X;
        var isUpOnRight = Parent!.Children.OfType<SidePanel>().Any(panel => panel is { Active: true, IsOnRight: true });
        var suitsRight = x is >= 0 and < Reach || (isUpOnRight && x < map.Viewport.Size.Width - Reach);
        return suitsRight && !Session.Arcade.Enabled ? Anchor.TopRight : Anchor.TopLeft;
    }

    private void MarkStale(object cause) => _isStale = true;

    private void Leave()
    {
        if (View is not { } view)
            return;

        OnLeaving(view);
        view.SetHighlight(false);
        Player.OnDataChanged -= MarkStale;
        OnHide -= MarkStale;
        (View, _player) = (null, null);
    }
}
