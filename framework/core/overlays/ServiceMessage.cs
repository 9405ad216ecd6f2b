namespace QOR;

/// <summary>The one label on which the framework reports what it is doing. Without its template, every operation does nothing.</summary>
public class ServiceMessage : AgentObject<ServiceMessage>
{
    public const string TemplatePath = "ServiceMessage";

    private Label? View => Node as Label;

    /// <param name="duration">Seconds of game time; 0 leaves it up.</param>
    public static ServiceMessage Show(string message, float duration = 0)
    {
        var label = CheckUIAgent(TemplatePath, first: false) ? Instance! : CheckAgent();
        label.StopRoutines();
        label.View?.Active = true;
        if (duration > 0)
            Hide(duration);
        return label.SetMessage(message);
    }

    public static void Hide(float delay = 0)
    {
        if (Instance is { } label && delay > 0)
            label.StartRoutine(new CoroutineHandler.Wait(Wait.Seconds(delay), label.HideMessage));
        else
            Instance?.HideMessage();
    }

    public ServiceMessage SetMessage(string message) => Change(view => view.Text = message);

    /// <summary>Aligns the text inside the label, which is one line high.</summary>
    public ServiceMessage SetAlligment(Anchor anchor) => Change(view => view.TextAlign = (Align)((int)anchor % 3));

    /// <summary>Places the label on the screen.</summary>
    public ServiceMessage SetPosition(Anchor anchor) => Change(view => view.At(anchor));

    public void HideMessage() => View?.Active = false;

    private ServiceMessage Change(Action<Label> change)
    {
        View?.With(change);
        return this;
    }
}
