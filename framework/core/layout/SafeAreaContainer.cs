/*
 * Turns the safe pixel rectangle into widget margins and into world corners. As a component it
 * sets the margins again on creation and on each update, so a changed safe area is followed; the
 * static Refresh does the same for any widget.
 */
using System.Numerics;
using SkiaSharp;

namespace QOR.Utility;

/// <summary>Keeps a widget that fills its canvas inside the part of the screen that no notch hides.</summary>
public sealed class SafeAreaContainer : Component, IUpdatable
{
    /// <summary>In pixels, from the upper left corner.</summary>
    public static SKRect SafeArea => Screen.UnsafeEdges.Inside(SKRect.Create(Screen.Width, Screen.Height));

    public static Vector2 MinSafeAreaWorld => CornersFor(GetScreen.View).Min;
    public static Vector2 MaxSafeAreaWorld => CornersFor(GetScreen.View).Max;
    public static Vector2 CenterSafeAreaWorld => GetScreen.ScreenToWorldPoint(SafeArea.Middle());
    public static float left => MinSafeAreaWorld.X;
    public static float right => MaxSafeAreaWorld.X;
    public static float bottom => MinSafeAreaWorld.Y;
    public static float top => MaxSafeAreaWorld.Y;

    public bool ignoreX { get; set; }
    public bool ignoreY { get; set; }

    private static Screen Screen => Application.Current.Screen;

    public static void Refresh(Widget rect, bool IgnoreX = false, bool IgnoreY = false) => Refresh(SafeArea, rect, IgnoreX, IgnoreY);

    public static void Refresh(SKRect safeArea, Widget rect, bool IgnoreX = false, bool IgnoreY = false)
    {
        if (rect.FindAbove<Canvas>()?.PixelsPerUnit is not (> 0 and var pixels))
        {
            // Without a canvas scale no margin can be worked out, so the call is put off to the
            // next frame, where SafeArea is read afresh. A destroyed widget ends the retries.
            if (!rect.IsDestroyed)
                NextFrameCall.Add(() => Refresh(rect, IgnoreX, IgnoreY));
            return;
        }

        // Margins are in canvas units: at 2 pixels per unit, a safe area that starts 100 pixels
        // down gives a top margin of 50. An ignored axis gets margins of 0.
        var (x, y) = (IgnoreX ? 0 : 1 / pixels, IgnoreY ? 0 : 1 / pixels);
        rect.Margin = new(safeArea.Left * x, safeArea.Top * y, (Screen.Width - safeArea.Right) * x, (Screen.Height - safeArea.Bottom) * y);
    }

    public void Update()
    {
        // Checks the scale first, as Refresh would otherwise queue another retry on each update.
        if (Node is Widget widget && widget.FindAbove<Canvas>()?.PixelsPerUnit > 0)
            Refresh(widget, ignoreX, ignoreY);
    }

    /// <summary>
    /// Pixel Y grows downwards and world Y upwards, so the lower left pixel corner becomes the
    /// minimum.
    /// </summary>
    internal static (Vector2 Min, Vector2 Max) CornersFor(Camera camera) =>
        (camera.ScreenToWorld(new(SafeArea.Left, SafeArea.Bottom)), camera.ScreenToWorld(new(SafeArea.Right, SafeArea.Top)));

    protected override void OnCreated()
    {
        if (Node is not Widget)
            Log.Error($"Cannot apply safe area - no RectTransform found on {Node.Name}");
        Update();
    }
}
