/*
 * Paints a flat rule through the middle of its area; the ornate form leaves a gap there and fills
 * it with a turned brass square.
 */
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>A thin rule: across a column, or upright in a row. An ornate one has a lozenge in its middle.</summary>
public sealed class Divider : Widget
{
    private const float Lozenge = 3.2f;

    private readonly bool _ornate;

    public Divider(bool ornate = false)
    {
        _ornate = ornate;
        // The lozenge's square has a side of 6.4 and a diagonal of about 9.1, so 9.6 holds it when
        // turned.
        MinWidth = MinHeight = ornate ? Lozenge * 3 : Theme.Hairline;
        AlignX = AlignY = Align.Stretch;
    }

    protected override void Paint(Painter painter)
    {
        var (canvas, thickness) = (painter.Canvas, painter.Snap(Theme.Hairline));
        // The longer side decides the direction; a square area gets a horizontal rule.
        var along = Area.Width >= Area.Height ? Axis.Horizontal : Axis.Vertical;
        var size = along.Vector(along.Along(Area.Extent()), thickness);
        var rule = painter.SnapWhole(Geometry.Rect(Area.Middle() - (size / 2), size));
        if (!_ornate)
        {
            canvas.DrawRect(rule, painter.Brush(Theme.Rule));
            return;
        }

        canvas.DrawRect(rule with { Right = rule.MidX - (Lozenge * 3) }, painter.Brush(Theme.Rule));
        canvas.DrawRect(rule with { Left = rule.MidX + (Lozenge * 3) }, painter.Brush(Theme.Rule));
        // Widget.Draw restores the canvas after painting, so the shift and turn are not undone
        // here.
        canvas.Translate(rule.MidX, rule.MidY);
        canvas.RotateDegrees(45);
        canvas.DrawRect(new SKRect(-Lozenge, -Lozenge, Lozenge, Lozenge), painter.Brush(Theme.Brass));
    }
}
