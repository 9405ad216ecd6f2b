using System.Numerics;

namespace Ondrel.Engine;

/// <summary>Where the nodes that are not widgets stand in the world.</summary>
public static class WorldSpace
{
    public static Vector2 WorldPosition(this Node node) => node.ToWorld().Translation;

    public static void SetWorldPosition(this Node node, Vector2 point) => node.Position = node.Parent?.WorldToLocal(point) ?? point;

    public static Vector2 WorldToLocal(this Node node, Vector2 point) => node.ToWorld().Undo(point);

    /// <summary>The hit targets from this node down that are solid at a world point, the topmost first.</summary>
    public static IEnumerable<Sprite> SpritesAt(this Node root, Vector2 point) => root.FindAll<Sprite>()
        .Where(sprite => sprite is { IsLive: true, IsHitTarget: true } && sprite.Covers(point))
        .OrderBy(sprite => sprite.SortOrder)
        .Reverse();

    internal static Matrix3x2 ToParentSpace(this Node node) =>
        Matrix3x2.CreateScale(node.Scale)
        * Matrix3x2.CreateRotation(-float.DegreesToRadians(node.Rotation))
        * Matrix3x2.CreateTranslation(node.Position);

    private static Matrix3x2 ToWorld(this Node node) => node.ToParentSpace() * (node.Parent?.ToWorld() ?? Matrix3x2.Identity);
}
