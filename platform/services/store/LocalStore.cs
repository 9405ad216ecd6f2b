namespace Ondrel.Services;

/// <summary>A store with no update to offer and no rating to ask for. Like a real one, it answers from a thread of its own.</summary>
public sealed class LocalStore : IAppUpdateBridge, IAppReviewBridge
{
    // The answer is awaited, or every start would flash the message that an update is downloading.
    public void Check(IAppUpdateListener listener) => Answer(listener.onSkippedAppUpdate).Join();

    public void Launch(IAppReviewListener listener) => Answer(listener.onComplete);

    private static Thread Answer(ThreadStart answer)
    {
        var thread = new Thread(answer) { Name = "Store", IsBackground = true };
        thread.Start();
        return thread;
    }
}
