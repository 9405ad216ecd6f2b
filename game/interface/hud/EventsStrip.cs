using Ondrel.Gameplay.Events;

namespace Interface;

/// <summary>The offers that wait for the player, side by side. It scrolls when there are more than fit.</summary>
public sealed class EventsStrip : Widget
{
    private static readonly Surface Tray = Surface.Parchment with { Radius = Theme.Radius, Shadow = Surface.Wood.Shadow };

    private readonly GameInterface _gameInterface;
    private readonly ScrollView _scroll;
    private readonly ItemPool<GameEvent> _events;
    private GameEvent[] _letters = [];
    private Country? _receiver;

    public EventsStrip(GameInterface gameInterface)
    {
        _gameInterface = gameInterface;
        (Background, Padding) = (Tray, new Edges(Theme.SmallGap, Theme.SmallGap, Theme.TinyGap, Theme.TinyGap));
        _scroll = Add(new ScrollView(new Row(Theme.TinyGap), Axis.Horizontal));
        _events = new(_scroll.Content, () => new GameEvent());
    }

    public bool HasEvents => Array.Exists(_letters, item => item.Active);

    public void Show(Country receiver)
    {
        _receiver = receiver;
        _scroll.ScrollToStart();
        if (receiver.IsAlive)
            receiver.Session.Offers.RemoveDuplicates(receiver);
        _events.Show(receiver.IsAlive ? receiver.IncomingOffers : [], (item, offer) => item.SetEvent(_gameInterface, offer));
        _letters = [.. _events.Shown];
    }

    public void Clear()
    {
        Array.ForEach(_letters, item => item.Hide());
        _letters = [];
        _receiver = null;
    }

    /// <summary>
    /// An offer can lapse in the middle of a turn, as when the player destroys the country that made it, or declares war on it.
    /// One whose window was closed without an answer comes back, so the player may look at the map first.
    /// </summary>
    public void Refresh()
    {
        TakeInRaisedEvents();
        foreach (var item in _letters)
        {
            var isPutAside = item.Offer is { HasResponse: false } && !Windows.Instance.BlockerWindowIsActive;
            var stands = item.Offer is { IsOvertakenByWar: false } offer && _receiver?.IncomingOffers.Contains(offer) == true;
            item.Active = (item.Active || isPutAside) && stands;
        }

        _gameInterface.UpdateEventsPanel();
    }

    /// <summary>
    /// An event that the player's own march raises opens at once, and so was never a letter. It becomes one, put aside while
    /// its window is open, so that closing the window by its cross leaves it waiting here like any other.
    /// </summary>
    private void TakeInRaisedEvents()
    {
        if (_receiver is null)
            return;

        // This runs every frame, so the usual case, with nothing new, makes no garbage.
        List<RandomEvent>? raised = null;
        var inbox = _receiver.IncomingOffers;
        for (var i = 0; i < inbox.Count; i++)
        {
            if (inbox[i] is RandomEvent { HasResponse: false } randomEvent && !IsLetter(randomEvent))
                (raised ??= []).Add(randomEvent);
        }

        if (raised is null)
            return;

        var wereShown = _letters.Select(item => item.Active).ToList();
        _events.Show(_letters.Select(item => item.Offer!).Concat(raised), (item, offer) => item.SetEvent(_gameInterface, offer));
        _letters = [.. _events.Shown];
        foreach (var (index, item) in _letters.Index())
            item.Active = index < wereShown.Count && wereShown[index];
    }

    private bool IsLetter(RandomEvent randomEvent)
    {
        foreach (var item in _letters)
        {
            if (item.Offer == randomEvent)
                return true;
        }

        return false;
    }
}
