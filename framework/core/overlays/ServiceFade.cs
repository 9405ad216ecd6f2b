/*
 * Darkens and clears the screen by fading its node's opacity. FadeScreen leads to Begin, which
 * ends any running fade, tells the receivers about darkening and starts Run; Run moves the
 * opacity, tells them about clearing and calls back. The state between these is _job: while it is
 * set, a callback is still owed, and FinishJob pays it early. Receivers live in a service of the
 * application, so they can register before there is a fade.
 */
using System.Collections;
using QOR.Utility;
using SkiaSharp;

namespace QOR;

/// <summary>The fade of the framework's transitions. It runs on unscaled time; its node's children are the loading widgets.</summary>
public class ServiceFade : AgentObject<ServiceFade>
{
    public const string TemplatePath = "FadeScreen";

    /// <summary>
    /// Only a fade to a target below this hides the node and reports the screen as visible.
    /// </summary>
    private const float Clear = 0.01f;
    /// <summary>
    /// Only a fade to a target above this shows the node and reports darkening. A fade to 0.5 tells
    /// the receivers nothing.
    /// </summary>
    private const float Dark = 0.9f;

    private FadeJob? _job;

    private static ReceiverList Receivers => Application.Current.Service<ReceiverList>();

    /// <param name="background_color">Tints this fade only; all zero stands for the template's look.</param>
    /// <returns>Null when the fade was over at once.</returns>
    public static Routine? FadeScreen(float target_alpha, float duration, Action? callback = null, SKColor background_color = default)
    {
        if (CheckUIAgent(TemplatePath, first: true))
            return Instance!.Begin(target_alpha, duration, callback, background_color);

        // Without a picture, everyone is still told, so that transitions run their course.
        if (target_alpha > 0.99f)
            Tell(receiver => receiver.OnScreenBeganToGetDark());
        else if (target_alpha < 0.1f)
            Tell(receiver => receiver.OnScreenBecameFullyVisible());
        callback?.Invoke();
        return null;
    }

    /// <summary>Sets the opacity without telling the receivers.</summary>
    public static void SetAlpha(float target_alpha)
    {
        if (!CheckUIAgent(TemplatePath, first: true))
            return;

        // The running fade has to end first, or its next step would overwrite the opacity set
        // here.
        FinishJob();
        Instance!.Node.Alpha = target_alpha;
    }

    public static void ShowLoadingUI() => Instance?.SwitchLoadingUI(true);

    public static void HideLoadingUI() => Instance?.SwitchLoadingUI(false);

    /// <summary>Interrupts the running fade where it stands, and calls it back.</summary>
    public static void FinishJob()
    {
        // A loop, since the callback may start a fade of its own.
        while (Instance is { _job: { } job } fade)
        {
            QORDebug.SceneLoader.Warning("ServieFade ► The current dimming operation is interrupted to start a new one.");
            // Cleared before the callback. Otherwise a callback that starts a fade would come back
            // here through Begin, find the same job and be called again without end.
            fade._job = null;
            // Stops Run before its closing steps, so the callback does not run twice. An
            // interrupted fade to clear therefore neither hides the node nor reports the screen as
            // visible.
            fade.StopRoutines();
            CatchedException.Guard("Service Fade Callback", job.Callback);
        }
    }

    public static void AddReceiver(IFadeCallbackReceiver receiver) => CatchedException.Guard(nameof(ServiceFade), () =>
    {
        // A receiver is held once however often it is added, so a single removal is enough.
        if (!Receivers.Contains(receiver))
            Receivers.Add(receiver);
    });

    public static void RemoveReceiver(IFadeCallbackReceiver receiver) => Receivers.Remove(receiver);

    public static void RemoveReceiver<T>() => Receivers.RemoveAll(receiver => receiver is T);

    public static T? FindReceiver<T>() => Receivers.OfType<T>().FirstOrDefault();

    [Obsolete("Now use extension method for CanvasGroup.FadeAction", error: true)]
    public static Routine? SceneTransition(bool open, Action? callback, float fade_time) => FadeScreen(open ? 0 : 1, fade_time, callback);

    [Obsolete("Now use extension method for CanvasGroup.FadeAction", error: true)]
    public static void SceneTransition(Node group, bool open, Action? callback, float fade_time)
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The node starts hidden and transparent, so the first darkening begins at 0. This is
        // skipped when the base call has left the agent destroyed.
        if (!IsDestroyed)
            (Node.Alpha, Node.Active) = (0, false);
    }

    private static void Tell(Action<IFadeCallbackReceiver> news)
    {
        // Goes over a copy, since a receiver may add or remove receivers when told, and changing a
        // list breaks its enumeration. Each call has its own guard, so one that throws does not
        // keep the news from the rest.
        foreach (var receiver in Receivers.ToArray())
            CatchedException.Guard(nameof(ServiceFade), () => news(receiver));
    }

    private Routine? Begin(float target, float duration, Action? callback, SKColor color)
    {
        // Comes before the tint, because the interrupted callback may start a fade in another
        // colour, and this call's colour has to be set last.
        FinishJob();
        (Node as FadeScreenView)?.Tint(color);
        if (target > Dark)
        {
            Tell(receiver => receiver.OnScreenBeganToGetDark());
            Node.Active = true;
        }

        // Set before the routine starts. Should Run end within StartRoutine, it clears the field
        // itself; set afterwards, the finished job would stay and be called back again by the next
        // FinishJob.
        _job = new FadeJob(Math.Clamp(target, 0, 1), duration, callback);
        return StartRoutine(Run(_job)) is { IsRunning: true } routine ? routine : null;
    }

    private IEnumerator Run(FadeJob job)
    {
        yield return Utils.FadeAction(Node, job.Target, job.Duration, toggle_object: false);

        // Cleared before the news and the callback, so that a fade started by either does not find
        // this job and call it back a second time.
        _job = null;
        if (job.Target < Clear)
        {
            Node.Active = false;
            Tell(receiver => receiver.OnScreenBecameFullyVisible());
        }

        job.Callback?.Invoke();
    }

    private void SwitchLoadingUI(bool shown)
    {
        foreach (var child in Node.Children)
            child.Active = shown;
    }

    private sealed record FadeJob(float Target, float Duration, Action? Callback);

    private sealed class ReceiverList : List<IFadeCallbackReceiver>;
}
