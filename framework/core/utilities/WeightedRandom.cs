namespace QOR;

[Obsolete("Please use QOR.Utility.RandomList instead.")]
public static class WeightedRandom
{
    /// <summary>The running sum of the weights, scaled to end at 1.</summary>
    public static float[] CalcLookups(float[] weights)
    {
        var (total, sum) = (weights.Sum(), 0f);
        return Array.ConvertAll(weights, weight => (sum += weight) / total);
    }

    public static int RandomW(float[] weights) => PrecalculatedRandomW(CalcLookups(weights));

    public static int PrecalculatedRandomW(float[] lookups) => lookups.Length == 0 ? -1 : BinarySearch(Random.Shared.NextSingle(), lookups);

    /// <summary>The first entry that reaches the needle.</summary>
    public static int BinarySearch(float needle, float[] lookups)
    {
        var index = Array.BinarySearch(lookups, needle);
        return index >= 0 ? index : Math.Min(~index, Math.Max(lookups.Length - 1, 0));
    }
}
