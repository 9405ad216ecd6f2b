using System.Collections;
using QOR.Utility;

namespace QOR;

internal static class LoadSteps
{
    /// <summary>Flattens a loadable's routine into its waits. A nested routine that throws is logged, and its caller goes on.</summary>
    public static IEnumerator Guarded(IEnumerator routine)
    {
        var stack = new Stack<IEnumerator>([routine]);
        while (stack.TryPeek(out var top))
        {
            var goesOn = false;
            QORDebug.SceneLoader.Guard("Loadable", () => goesOn = top.MoveNext());
            if (!goesOn)
                stack.Pop();
            else if (top.Current is IEnumerator nested)
                stack.Push(nested);
            else
                yield return top.Current;
        }
    }
}
