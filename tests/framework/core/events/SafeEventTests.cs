/*
 * Checks what SafeEvent does when its handlers throw, repeat or change the event during a call.
 * Handlers append letters to _calls, so the string shows both order and count.
 */
using QOR;

namespace Ondrel.Framework.Tests;

public sealed class SafeEventTests : IDisposable
{
    private readonly CoreHost _host = new();
    private SafeEvent<Action> _event = new();
    private string _calls = "";

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_handler_that_throws_is_logged_and_dropped_and_the_rest_run_once_each()
    {
        // A is added twice but runs once per call, giving "AB" each time. The single logged error
        // shows that the thrower was gone by the second call.
        _event = _event + A + (() => throw new InvalidOperationException("x")) + B + A;

        _event.Invoke();
        _event.Invoke();

        Assert.Equal("ABAB", _calls);
        _host.AssertErrors("SafeEvent InvalidOperationException - x");
        Assert.Contains(nameof(SafeEventTests), _host.Errors[0].Exception!.StackTrace);
    }

    [Fact]
    public void A_handler_may_remove_itself_and_its_successor_and_add_another()
    {
        _event = _event + Rewire + A + B;

        _event.Invoke();

        Assert.Equal(("BC", 2), (_calls, _event.Count));

        void Rewire() => _event = _event - Rewire - A + (() => _calls += "C");
    }

    [Fact]
    public void Clearing_while_invoking_keeps_what_was_added_meanwhile()
    {
        // B, added during the call, is kept for later and not run, unlike "C" in the test above.
        _event = _event + A + (() => _event += B);

        _event.InvokeAndClear();

        Assert.Equal("A", _calls);
        Assert.Equal([B], _event.GetInvocationList());
    }

    private void A() => _calls += "A";

    private void B() => _calls += "B";
}
