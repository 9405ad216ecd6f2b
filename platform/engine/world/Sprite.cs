using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>A picture in the world. Without one it is a plain rectangle of its tint, or nothing if it has no tint either.</summary>
public class Sprite(Picture? picture = null) : WorldVisual
{
    /// <summary>So many of a picture's own units make one of the world, unless the sprite is given a size.</summary>
    public const float PictureUnitsPerUnit = 100;

    private Vector2? _size;

    public Picture? Picture { get; set => Change(ref field, value); } = picture;

    public Vector2 Size
    {
        get => _size ?? (Picture?.Size / PictureUnitsPerUnit) ?? Vector2.One;
        set => Change(ref _size, value);
    }

    /// <summary>What stands at the sprite's position: (0, 0) is the picture's lower left corner, (1, 1) the upper right.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>Multiplies the picture's colours.</summary>
    public SKColor? Tint { get; set => Change(ref field, value); }

    /// <summary>Found by <see cref="WorldSpace.SpritesAt"/>.</summary>
    public bool IsHitTarget { get; set; }

    protected SKRect Area => Geometry.Rect(-Size * new Vector2(Pivot.X, 1 - Pivot.Y), Size);

    /// <summary>Whether the picture is solid at a world point.</summary>
    public bool Covers(Vector2 worldPoint)
    {
        var point = this.WorldToLocal(worldPoint) * new Vector2(1, -1);
        return Area.Contains(point.X, point.Y) && (Picture?.Mask.Covers(Area, point) ?? true);
    }

    protected override void Paint(Painter painter)
    {
        if (painter.Canvas.QuickReject(Area))
            return;

        if (Picture is not null)
            painter.Draw(Picture, Area, Tint);
        else if (Tint is { } color)
            painter.Canvas.DrawRect(Area, painter.Brush(color));
    }
}
