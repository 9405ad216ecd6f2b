using System.Numerics;

namespace Ondrel.Engine;

/// <summary>
/// The root of a layer of widgets, as large as the screen. It is never less than 1280 units wide or 720 high, whatever the window's
/// size and shape. Canvases of a higher order lie on top.
/// </summary>
public class Canvas(int sortOrder = 0) : Widget
{
    public int SortOrder { get; set => Change(ref field, value); } = sortOrder;

    public float PixelsPerUnit => PixelsPerUnitOn(App.Screen);

    private protected override Matrix3x2 ToParent => base.ToParent * Matrix3x2.CreateScale(PixelsPerUnit);

    public static float PixelsPerUnitOn(Screen screen) =>
        MathF.Min(screen.Width / Theme.ReferenceWidth, screen.Height / Theme.ReferenceHeight);

    internal void FitScreen()
    {
        if (PixelsPerUnit > 0)
            Arrange(Geometry.Rect(Vector2.Zero, new Vector2(App.Screen.Width, App.Screen.Height) / PixelsPerUnit));
    }

    private protected override void SpreadLiveness()
    {
        App.Renderer.Track(this);
        base.SpreadLiveness();
    }
}
