/*
 * Lets a routine be stopped, or followed by a callback, directly on its handle; both calls go
 * through CoroutineHandler.
 */
namespace QOR;

public static class CoroutineExtensions
{
    public static void Kill(this Routine? routine) => CoroutineHandler.Stop(routine);

    public static Routine OnComplete(this Routine routine, Action complete, bool bindOnScene = true) =>
        CoroutineHandler.Start(routine, complete, bindOnScene);
}
