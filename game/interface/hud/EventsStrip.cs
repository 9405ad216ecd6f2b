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
    }

    /// <summary>
    /// An offer can lapse in the middle of a turn, as when the player destroys the country that made it, or declares war on it.
    /// One whose window was closed without an answer comes back, so the player may look at the map first.
    /// </summary>
    public void Refresh()
    {
        foreach (var item in _letters)
        {
            var isPutAside = item.Offer is { HasResponse: false } && !Windows.Instance.BlockerWindowIsActive;
            var stands = item.Offer is { IsOvertakenByWar: false } offer && _receiver?.IncomingOffers.Contains(offer) == true;
            item.Active = (item.Active || isPutAside) && stands;
        }

        _gameInterface.UpdateEventsPanel();
    }
}
