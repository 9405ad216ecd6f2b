/*
 * Walks the scenes into a flat list of visuals, each with its finished transform and opacity, then
 * draws them by SortOrder. Masks are held back from that order and applied to each visual that
 * they cut. The flat list lets a visual be sorted apart from its parent while still moving and
 * fading with it.
 */
using System.Numerics;

namespace Ondrel.Engine;

/// <summary>Draws the visuals of all scenes through a camera.</summary>
internal static class WorldPainter
{
    /// <summary>
    /// The camera's view turns y over; this turns it back within each visual, which paints with y
    /// growing downwards.
    /// </summary>
    private static readonly Matrix3x2 Upright = Matrix3x2.CreateScale(1, -1);

    public static void Draw(Painter painter, Camera camera)
    {
        List<Placed> visuals = [];
        foreach (var scene in camera.App.Scenes.Roots)
            Collect(scene, camera.View, 1, visuals);

        var masks = visuals.FindAll(placed => placed.Visual is SpriteMask);
        // OrderBy is stable, so equals keep the order of the walk, parents before children.
        foreach (var placed in visuals.Where(placed => placed.Visual is not SpriteMask).OrderBy(placed => placed.Visual.SortOrder))
        {
            if (!placed.Visual.IsCutByMasks || masks.Count == 0)
            {
                Draw(painter, placed);
                continue;
            }

            // The layer confines the masks' erasing to this one visual.
            painter.Canvas.SaveLayer();
            Draw(painter, placed);
            masks.ForEach(mask => Draw(painter, mask));
            painter.Canvas.Restore();
        }

        painter.Opacity = 1;
    }

    private static void Collect(Node node, Matrix3x2 parentToScreen, float opacity, List<Placed> visuals)
    {
        if (!node.IsLive || node.Alpha == 0 || node is Widget)
            return;

        // The node's own transform comes first, as Matrix3x2 multiplies row vectors.
        var toScreen = node.ToParentSpace() * parentToScreen;
        opacity *= node.Alpha;
        if (node is WorldVisual visual)
            visuals.Add(new Placed(visual, toScreen, opacity));
        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], toScreen, opacity, visuals);
    }

    private static void Draw(Painter painter, Placed placed)
    {
        var depth = painter.Canvas.Save();
        painter.Canvas.Concat((Upright * placed.ToScreen).ToSkia());
        painter.Opacity = placed.Opacity;
        Log.Guard((placed.Visual, painter), static call => call.Visual.Draw(call.painter));
        painter.Canvas.RestoreToCount(depth);
    }

    private readonly record struct Placed(WorldVisual Visual, Matrix3x2 ToScreen, float Opacity);
}
