namespace Interface;

/// <summary>The offers that wait for the player, side by side. It scrolls when there are more than fit.</summary>
public sealed class EventsStrip : Widget, ILateUpdatable
{
    private static readonly Surface Tray = Surface.Parchment with { Radius = Theme.Radius, Shadow = Surface.Wood.Shadow };

    private readonly GameInterface _gameInterface;
    private readonly ScrollView _scroll;
    private readonly ItemPool<GameEvent> _events;
    private Country? _receiver;

    public EventsStrip(GameInterface gameInterface)
    {
        _gameInterface = gameInterface;
        (Background, Padding) = (Tray, new Edges(Theme.SmallGap, Theme.SmallGap, Theme.TinyGap, Theme.TinyGap));
        _scroll = Add(new ScrollView(new Row(Theme.TinyGap), Axis.Horizontal));
        _events = new(_scroll.Content, () => new GameEvent());
    }

    public bool HasEvents => _events.Shown.Any();

    public void Show(Country receiver)
    {
        _receiver = receiver;
        _scroll.ScrollToStart();
        if (receiver.IsAlive)
            receiver.Session.Offers.RemoveDuplicates(receiver);
        _events.Show(receiver.IsAlive ? receiver.IncomingOffers : [], (item, offer) => item.SetEvent(_gameInterface, offer));
    }

    public void Clear()
    {
        foreach (var item in _events.Shown)
            item.Hide();
    }

    /// <summary>An offer can lapse in the middle of a turn, as when the player destroys the country that made it.</summary>
    public void LateUpdate()
    {
        foreach (var item in _events.Shown.Where(item => _receiver?.IncomingOffers.Contains(item.Offer) != true))
        {
            item.Hide();
            _gameInterface.UpdateEventsPanel();
        }
    }
}
