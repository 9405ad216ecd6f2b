/*
 * Checks that the views with the highest order are shown, that an advert hides them, and that
 * views which throw, get collected or are switched off uncover the ones below. The main test plays
 * random moves against both the real manager and a dictionary of expected orders, and compares the
 * two after each move. Play applies a move to both sides, and OrdersFromTop walks the manager's
 * linked nodes for the comparison.
 */
using System.Runtime.CompilerServices;
using CsCheck;
using QOR;
using QOR.ADS.Core;

namespace Ondrel.Framework.Tests;

public sealed class OrderedViewsTests
{
    private enum Move { Add, Remove, Advert }

    [Fact]
    public void Whatever_happens_exactly_the_views_of_the_top_order_are_shown() =>
        Gen.Select(Gen.Enum<Move>(), Gen.Int[0, 4], Gen.Int[-2, 3]).Array[1, 40].Sample(moves =>
        {
            using var host = new HeadlessHost();
            var views = Enumerable.Range(0, 5).Select(_ => new View()).ToArray();
            var orders = new Dictionary<View, int>();

            foreach (var (move, index, order) in moves)
            {
                Play(move, views[index], order, orders);
                foreach (var (view, itsOrder) in orders)
                    Assert.Equal(!AdsInterop.isFullscreenAdVisible && itsOrder == orders.Values.Max(), view.Shown);
                Assert.Equal(orders.Values.OrderDescending(), OrdersFromTop());
            }
        });

    [Fact]
    public void A_view_that_throws_is_dropped_and_the_one_below_stays()
    {
        using var host = new CoreHost();
        var below = new View();
        below.AddView();

        new View { OnChange = () => throw new InvalidOperationException("x") }.AddView();

        Assert.Equal((true, below), (below.Shown, OrderedViewsManager.topNode?.value));
        host.AssertErrors("Ordered View InvalidOperationException - x");
    }

    [Fact]
    public void A_view_that_was_collected_uncovers_the_one_below()
    {
        using var host = new CoreHost();
        var below = new View();
        below.AddView();
        AddAndForget();

        GC.Collect();
        // Removing a view that was never added changes no order itself; it gives the manager the
        // occasion to notice the collected one.
        new View().RemoveView();

        Assert.True(below.Shown);
        Assert.Contains(host.Logged, entry => entry.Message.Contains("The view with order 2 was removed from memory"));

        // Kept out of line so that no reference in the caller's frame keeps the view alive during
        // the collection.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static void AddAndForget() => new View().AddView();
    }

    [Fact]
    public void An_ordered_object_comes_back_when_uncovered_and_leaves_when_the_game_switches_it_off()
    {
        using var host = new CoreHost().Start();
        var (below, above) = (new View(), new View());
        below.AddView();
        var node = host.App.Scenes.Active.Add(new Node()).Attach(new OrderedGameObject()).Node;

        above.AddView();
        // Being covered also deactivates the node, yet it keeps its place and returns. Switching
        // it off from outside, as below, takes it out of the order.
        Assert.False(node.Active);
        above.RemoveView();
        Assert.Equal((true, false), (node.Active, below.Shown));
        node.Active = false;
        Assert.True(below.Shown);
    }

    private static void Play(Move move, View view, int order, Dictionary<View, int> orders)
    {
        if (move == Move.Advert)
        {
            // Reuses the random order as a coin: 2 and 3 show the advert, lower values end it.
            AdsInterop.isFullscreenAdVisible = order > 1;
        }
        else if (move == Move.Remove)
        {
            view.RemoveView();
            orders.Remove(view);
        }
        else
        {
            view.AddView(order);
            // Must be worked out before the entry is overwritten. With order 0, a view already on
            // top keeps its order, ties included; another gets the maximum plus one, so beside a 3
            // it becomes 4. An empty dictionary counts as 0, which gives the first view 1.
            var isTop = orders.TryGetValue(view, out var known) && known == orders.Values.Max();
            orders[view] = order != 0 ? order : isTop ? known : orders.Values.DefaultIfEmpty().Max() + 1;
        }
    }

    private static IEnumerable<int> OrdersFromTop()
    {
        for (var node = OrderedViewsManager.topNode; node is not null; node = node.down)
            yield return node.order;
    }

    private sealed class View : IOrderedView
    {
        /// <summary>
        /// Null until the first notification, so a view that was never told anything matches
        /// neither true nor false.
        /// </summary>
        public bool? Shown { get; private set; }
        public Action? OnChange { get; init; }

        public void OnVisibilityChanged(bool visible)
        {
            // Set before OnChange, so the state is recorded even when that callback throws.
            Shown = visible;
            OnChange?.Invoke();
        }
    }
}
