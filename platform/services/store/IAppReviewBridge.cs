namespace Ondrel.Services;

/// <summary>The store's own rating dialogue.</summary>
public interface IAppReviewBridge
{
    void Launch(IAppReviewListener listener);
}

/// <summary>Hears exactly one of the two for each launch, on the bridge's own thread.</summary>
public interface IAppReviewListener
{
    void onComplete();

    void onFailed();
}
