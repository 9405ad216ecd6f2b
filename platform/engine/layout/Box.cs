using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>
/// The layout half of a <see cref="Widget"/>. A parent first asks what size a child wants of the room there is, then gives it a slot.
/// Answers are kept until something in the child changes. Unless a subclass says otherwise, children lie on top of one another.
/// </summary>
public abstract class Box : Node
{
    private const int MostAnswersKept = 8;

    private readonly Dictionary<Vector2, Vector2> _answers = [];
    private bool _arranged;

    private protected Box()
    {
    }

    public float? Width { get; set => ChangeLayout(ref field, value); }
    public float? Height { get; set => ChangeLayout(ref field, value); }
    public float MinWidth { get; set => ChangeLayout(ref field, value); }
    public float MinHeight { get; set => ChangeLayout(ref field, value); }
    public float MaxWidth { get; set => ChangeLayout(ref field, value); } = float.PositiveInfinity;
    public float MaxHeight { get; set => ChangeLayout(ref field, value); } = float.PositiveInfinity;
    public Edges Margin { get; set => ChangeLayout(ref field, value); }
    public Edges Padding { get; set => ChangeLayout(ref field, value); }

    /// <summary>Its share of the spare room in a row or column.</summary>
    public float Grow { get; set => ChangeLayout(ref field, value); }

    /// <summary>Its place in the slot that the parent gives it; none leaves that to the parent.</summary>
    public Align? AlignX { get; set => ChangeLayout(ref field, value); }

    /// <inheritdoc cref="AlignX"/>
    public Align? AlignY { get; set => ChangeLayout(ref field, value); }

    /// <summary>Takes no room, and is aligned over the whole parent whatever its layout: a badge, a lock.</summary>
    public bool Floats { get; set => ChangeLayout(ref field, value); }

    /// <summary>Where the layout put it, from the parent's upper left corner.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>Its own rectangle, with the origin at its upper left corner.</summary>
    public SKRect Area => SKRect.Create(Bounds.Size);

    /// <summary>The widget that lays this one out. A canvas has none, wherever it hangs.</summary>
    public Widget? ParentWidget => this is Canvas ? null : Parent as Widget;

    /// <summary>The active children that it lays out and draws.</summary>
    internal IEnumerable<Widget> Widgets => Children.OfType<Widget>().Where(child => child.Active && child is not Canvas);

    /// <summary>Those of them that take room.</summary>
    protected List<Widget> Items => [.. Widgets.Where(child => !child.Floats)];

    /// <summary>The area inside the padding.</summary>
    protected SKRect ContentArea => Insets.Inside(Area);

    private protected virtual Edges Insets => Padding;

    private Vector2 Least => new(Width ?? MinWidth, Height ?? MinHeight);
    private Vector2 Most => Vector2.Max(Least, new Vector2(Width ?? MaxWidth, Height ?? MaxHeight));

    /// <summary>The size it wants, margin included. That is more than the room only when it cannot be any smaller.</summary>
    public Vector2 Measure(Vector2 room)
    {
        if (_answers.TryGetValue(room, out var known))
            return known;
        if (_answers.Count >= MostAnswersKept)
            _answers.Clear();

        var inner = Vector2.Max(Vector2.Clamp(room - Margin.Total, Least, Most) - Insets.Total, Vector2.Zero);
        return _answers[room] = Vector2.Clamp(MeasureContent(inner) + Insets.Total, Least, Most) + Margin.Total;
    }

    /// <summary>Places it in a slot of its parent. The alignments hold where it has none of its own.</summary>
    public void Arrange(SKRect slot, Align x = Align.Stretch, Align y = Align.Stretch)
    {
        (x, y) = (AlignX ?? x, AlignY ?? y);
        var room = Margin.Inside(slot);
        var size = room.Extent();
        if (x != Align.Stretch || y != Align.Stretch)
        {
            var wanted = Vector2.Min(size, Measure(slot.Extent()) - Margin.Total);
            size = new Vector2(x == Align.Stretch ? size.X : wanted.X, y == Align.Stretch ? size.Y : wanted.Y);
        }

        size = Vector2.Clamp(size, Least, Most);
        var resized = Vector2.Distance(size, Bounds.Extent()) > 0.001f;
        Bounds = Geometry.Rect(room.Corner() + new Vector2(x.Offset(room.Width - size.X), y.Offset(room.Height - size.Y)), size);
        if (_arranged && !resized)
            return;

        _arranged = true;
        ArrangeContent(ContentArea);
        foreach (var child in Widgets.Where(child => child.Floats))
            child.Arrange(Area);
    }

    internal void InvalidateLayout()
    {
        for (var box = this; box is not null; box = box.ParentWidget)
            box.ForgetLayout();
        Invalidate();
    }

    private protected void ForgetLayout()
    {
        _answers.Clear();
        _arranged = false;
    }

    protected virtual Vector2 MeasureContent(Vector2 room) =>
        Items.Aggregate(Vector2.Zero, (size, item) => Vector2.Max(size, item.Measure(room)));

    protected virtual void ArrangeContent(SKRect area) => Items.ForEach(item => item.Arrange(area));

    /// <summary>Stores a value that affects the layout; true if it is new.</summary>
    protected bool ChangeLayout<T>(ref T storage, T value)
    {
        if (!Change(ref storage, value))
            return false;

        InvalidateLayout();
        return true;
    }

    protected override void OnChildrenChanged() => InvalidateLayout();
}
