using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>Looks straight down on the world, whose y grows upwards. Its position is the middle of the screen.</summary>
public class Camera(string name = "Main Camera") : Node(name)
{
    /// <summary>The camera that the world is drawn through: the first live one.</summary>
    public static Camera? Main => Application.Current.Renderer.Cameras.FirstOrDefault();

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set => Change(ref field, value); } = 5;

    public SKColor Background { get; set => Change(ref field, value); } = Theme.DarkWood;

    public float Aspect => (float)App.Screen.Width / App.Screen.Height;
    public float PixelsPerUnit => App.Screen.Height / (2 * Size);

    /// <summary>The world point in the lower left corner of the screen.</summary>
    public Vector2 Min => ScreenToWorld(new Vector2(0, App.Screen.Height));

    /// <summary>The world point in the upper right corner of the screen.</summary>
    public Vector2 Max => ScreenToWorld(new Vector2(App.Screen.Width, 0));

    internal Matrix3x2 View =>
        Matrix3x2.CreateTranslation(-this.WorldPosition())
        * Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
        * Matrix3x2.CreateTranslation(App.Screen.Width / 2f, App.Screen.Height / 2f);

    public Vector2 ScreenToWorld(Vector2 pixel) => View.Undo(pixel);

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, View);

    private protected override void SpreadLiveness()
    {
        App.Renderer.Cameras.Remove(this);
        if (IsLive)
            App.Renderer.Cameras.Add(this);
        App.Invalidate();
        base.SpreadLiveness();
    }
}
