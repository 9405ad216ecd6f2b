using QOR.ADS.Core;

namespace QOR;

/// <summary>
/// Decides which overlays are on screen: those of the highest order, and none during a full-screen advert.
/// Views are held weakly, and may add and remove views from inside their callback.
/// </summary>
public static class OrderedViewsManager
{
    public static ViewNode? topNode => Nodes.LastOrDefault();
    public static ViewNode? lowestNode => Nodes.FirstOrDefault();
    public static ViewNode? first => lowestNode;
    public static ViewNode? last => topNode;

    /// <summary>From the lowest order to the highest.</summary>
    private static Pile Nodes => Application.Current.Service<Pile>();

    /// <param name="order">0 means one above the present top.</param>
    public static void AddView(this IOrderedView? view, int order = 0)
    {
        if (view is null)
        {
            Log.Error("Ordered Views: You trying add is NULL");
            return;
        }

        Refresh();
        if (Nodes.Find(node => node.Equals(view)) is { } known)
        {
            if (known.order == (order == 0 ? Nodes[^1].order : order))
                return;

            known.Delete();
            Refresh();
        }

        var added = new ViewNode(view, order == 0 ? GetNextOrder() : order);
        Nodes.Insert(Nodes.FindLastIndex(node => node.order <= added.order) + 1, added);
        if (topNode is { } top && top != added)
        {
            Log.Info("Ordered Views: You added new View with low order and call hide.\n"
                + $"Your order: {added.order} < top order: {top.order} of {top.value?.GetType().FullName}");
        }

        // A newcomer has usually shown itself already, so it hears the verdict even when that is "hidden".
        if (!added.TryVisibilityChange(IsDue(added), force: true))
            added.Delete();
        Refresh();
    }

    public static void RemoveView(this IOrderedView? view)
    {
        if (view is null)
        {
            Log.Error("Ordered Views: You trying remove is NULL view");
            return;
        }

        Nodes.RemoveAll(node => node.Equals(view));
        Refresh();
    }

    public static void SetVisibility(bool visible)
    {
        Nodes.Visible = visible;
        Refresh();
    }

    public static bool IsVisibilityAny() => Nodes is { Visible: true, Count: > 0 };

    public static int GetNextOrder() => topNode is { } top ? int.CreateSaturating(top.order + 1L) : 1;

    private static bool IsDue(ViewNode node) => Nodes.Visible && node.order == topNode?.order;

    private static void Refresh()
    {
        // Looks afresh after every callback, since any of them may have changed the pile.
        while (true)
        {
            Nodes.RemoveAll(node => node.IsLost());
            if (Nodes.FindLast(node => node.visible != IsDue(node)) is not { } stale)
                return;

            if (!stale.TryVisibilityChange(!stale.visible))
                stale.Delete();
        }
    }

    /// <summary>One registered view.</summary>
    public sealed class ViewNode
    {
        private readonly WeakReference<IOrderedView> _view;

        internal ViewNode(IOrderedView view, int order) => (_view, this.order) = (new(view), order);

        public int order { get; }

        /// <summary>What the view was told last.</summary>
        public bool visible { get; private set; }

        public IOrderedView? value => _view.TryGetTarget(out var view) ? view : null;
        public ViewNode? up => Neighbour(+1);
        public ViewNode? down => Neighbour(-1);
        public ViewNode? Next => up;
        public ViewNode? Previous => down;

        public bool Equals(IOrderedView view) => ReferenceEquals(value, view);

        public bool IsLost()
        {
            if (value is not null)
                return false;

            Log.Warning($"Ordered Views: The view with order {order} was removed from memory before `this.RemoveView()` was called.\n"
                + "Please check if you forgot to call `this.RemoveView()` in the view's life cycle.");
            return true;
        }

        /// <summary>False when the view is gone or throws.</summary>
        public bool TryVisibilityChange(bool visible, bool force = false)
        {
            if (value is not { } view)
                return false;
            if (visible == this.visible && !force)
                return true;

            this.visible = visible;
            return CatchedException.Guard("Ordered View", () => view.OnVisibilityChanged(visible));
        }

        public ViewNode InsertBefore(IOrderedView view, int order) => InsertAt(0, new ViewNode(view, order));

        public ViewNode InsertAfter(IOrderedView view, int order) => InsertAt(1, new ViewNode(view, order));

        /// <summary>True when this was the top.</summary>
        public bool Delete() => (topNode == this) & Nodes.Remove(this);

        private ViewNode? Neighbour(int step) => Nodes.IndexOf(this) is >= 0 and var index ? Nodes.ElementAtOrDefault(index + step) : null;

        private ViewNode InsertAt(int offset, ViewNode node)
        {
            Nodes.Insert(Nodes.IndexOf(this) + offset, node);
            return node;
        }
    }

    private sealed class Pile : List<ViewNode>
    {
        public Pile() => AdsInterop.OnFullscreenAdVisibilityChanged += advert => SetVisibility(!advert);

        public bool Visible { get; set; } = !AdsInterop.isFullscreenAdVisible;
    }
}
