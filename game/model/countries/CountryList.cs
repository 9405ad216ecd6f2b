/*
 * Pairs an ordered list with a count per country index, so that Contains reads one array slot
 * instead of searching. Add, Remove and Clear change both, which must stay in step.
 */
using System.Collections;

namespace Ondrel.Gameplay;

/// <summary>Countries in the order they were added, with a membership test in constant time.</summary>
public sealed class CountryList : IReadOnlyList<Country>
{
    private readonly List<Country> _items = [];
    /// <summary>
    /// Counts, not flags: a country added twice is still contained after one Remove.
    /// </summary>
    private readonly int[] _occurrences;

    internal CountryList(int countriesInGame) => _occurrences = new int[countriesInGame];

    public int Count => _items.Count;

    public Country this[int index] => _items[index];

    public bool Contains(Country country) => _occurrences[country.Index] > 0;

    public int CountSharedWith(CountryList other)
    {
        var shared = 0;
        foreach (var country in _items)
        {
            if (other.Contains(country))
                shared++;
        }

        return shared;
    }

    public List<Country>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<Country> IEnumerable<Country>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(Country country)
    {
        _items.Add(country);
        _occurrences[country.Index]++;
    }

    internal void Remove(Country country)
    {
        // The count drops only if an entry really went; otherwise it could reach -1, and the next
        // Add would leave Contains false.
        if (_items.Remove(country))
            _occurrences[country.Index]--;
    }

    internal void Clear()
    {
        _items.Clear();
        Array.Clear(_occurrences);
    }
}
