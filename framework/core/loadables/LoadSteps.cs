using System.Collections;
using QOR.Utility;

namespace QOR;

internal static class LoadSteps
{
    /// <summary>Flattens a loadable's routine into its waits. A nested routine that throws is logged, and its caller goes on.</summary>
    /// <param name="failed">Hears of each routine that threw.</param>
    public static IEnumerator Guarded(IEnumerator routine, Action? failed = null)
    {
        var stack = new Stack<IEnumerator>([routine]);
        while (stack.TryPeek(out var top))
        {
            var goesOn = false;
            if (!QORDebug.SceneLoader.Guard("Loadable", () => goesOn = top.MoveNext()))
                failed?.Invoke();
            if (!goesOn)
                stack.Pop();
            else if (top.Current is IEnumerator nested)
                stack.Push(nested);
            else
                yield return top.Current;
        }
    }
}
