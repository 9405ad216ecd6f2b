namespace Ondrel.Rules.Tests;

/// <summary>Always draws the lowest value of a range, unless told otherwise, and notes the ranges.</summary>
internal sealed class LoadedDice : IRandomSource
{
    public int AboveLowest { get; set; }

    /// <summary>Each as "min-max", the upper bound excluded.</summary>
    public List<string> Draws { get; } = [];

    public int Range(int min, int maxExclusive)
    {
        Draws.Add($"{min}-{maxExclusive}");
        return Math.Min(min + AboveLowest, maxExclusive - 1);
    }

    public override string ToString() => string.Join(' ', Draws);
}
