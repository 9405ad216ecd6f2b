/*
 * Runs one change on the first country's attitude toward the second, then on the reverse, so a
 * delegate passed in must stand being called twice.
 */
namespace Ondrel.Gameplay;

/// <summary>Attitudes and cooldowns always change on both sides alike.</summary>
internal static class Mutual
{
    public static void Apply(Country first, Country second, Action<Diplomacy.Attitude> change)
    {
        change(first.Diplomacy.Relations[second]);
        change(second.Diplomacy.Relations[first]);
    }

    public static void AddAttitude(Country first, Country second, int amount) =>
        Apply(first, second, attitude => attitude.AddValue(amount));
}
