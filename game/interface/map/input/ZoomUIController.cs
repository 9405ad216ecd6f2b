namespace Ondrel.Utils;

/// <summary>The zoom of a map inside a window, which switches it on only while the map shows.</summary>
public sealed class ZoomUIController : ZoomController
{
    public ZoomUIController()
    {
        Rules = TouchRules.Window;
        DisableZooming();
    }

    public void EnableZooming() => CanZoom = true;

    public void DisableZooming() => CanZoom = false;

    public void SetDefaultZoom()
    {
        EndZoom();
        Viewport.Show(Viewport.Centre, scale: 0);
    }
}
