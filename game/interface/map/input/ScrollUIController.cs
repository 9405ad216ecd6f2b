namespace Ondrel.Utils;

/// <summary>The pan of a map inside a window, which switches it on only while the map shows.</summary>
public sealed class ScrollUIController : ScrollController
{
    public ScrollUIController()
    {
        Rules = TouchRules.Window;
        DisableScrolling();
    }

    public void EnableScrolling() => Enabled = true;

    public void DisableScrolling() => Enabled = false;

    public void SetDefaultPosition() => Viewport.Show(Data.Map.Center, Viewport.Scale);
}
