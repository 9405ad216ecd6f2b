namespace Ondrel;

/// <summary>Every draw of a game comes from here, so that a seed repeats the game exactly.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer from <paramref name="min"/> up to, but not including, <paramref name="maxExclusive"/>.</summary>
    int Range(int min, int maxExclusive);
}
