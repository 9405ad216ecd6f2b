namespace Interface.Elements;

/// <summary>The repeated items of a list. They are made as they are needed, and hidden and reused after that.</summary>
public sealed class ItemPool<T>(Widget parent, Func<T> make)
    where T : Widget
{
    private readonly List<T> _items = [];

    public IEnumerable<T> Shown => _items.Where(item => item.Active);

    /// <summary>Shows one item for each value, in order, and hides the rest.</summary>
    public void Show<TValue>(IEnumerable<TValue> values, Action<T, TValue> fill)
    {
        var count = 0;
        foreach (var value in values)
        {
            if (count == _items.Count)
                _items.Add(parent.Add(make()));

            var item = _items[count++];
            item.Active = true;
            fill(item, value);
        }

        foreach (var spare in _items.Skip(count))
            spare.Active = false;
    }
}
