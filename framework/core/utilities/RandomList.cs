namespace QOR.Utility;

/// <summary>Hands out its items in a shuffled cycle. It shuffles again only when its size has changed by two or more.</summary>
public class RandomList<T> : List<T>
{
    private int? _countAtShuffle;

    public RandomList(int capacity = 0)
        : base(capacity)
    {
    }

    public RandomList(IEnumerable<T> source)
        : base(source)
    {
    }

    /// <summary>The position of the item handed out last.</summary>
    public int index { get; set; }

    public T? Get()
    {
        if (Count == 0)
            return default;

        if (_countAtShuffle is not { } count || Math.Abs(count - Count) >= 2)
        {
            Utils.ShuffleThis(this);
            (_countAtShuffle, index) = (Count, 0);
        }

        index = (index + 1) % Count;
        return this[index];
    }

    public void ForceShuffle() => _countAtShuffle = null;
}
