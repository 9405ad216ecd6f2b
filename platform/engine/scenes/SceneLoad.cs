namespace Ondrel.Engine;

/// <summary>A scene on its way in or out.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which a loaded scene waits for <see cref="AllowActivation"/>.</summary>
    public const float Held = 0.9f;

    private readonly Task _preparation;
    private readonly Func<Scene> _finish;

    internal SceneLoad(Task preparation, Func<Scene> finish) => (_preparation, _finish) = (preparation, finish);

    public bool AllowActivation { get; set; } = true;
    public float Progress { get; private set; }
    public bool IsDone => Scene is not null;
    public Scene? Scene { get; private set; }

    internal void Advance()
    {
        if (!_preparation.IsCompleted)
            return;

        Progress = Held;
        if (!AllowActivation)
            return;

        Log.Guard(_preparation.GetAwaiter().GetResult);
        Scene = _finish();
        Progress = 1;
    }
}
