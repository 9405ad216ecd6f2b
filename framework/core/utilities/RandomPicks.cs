/*
 * Picks random elements and shuffles lists, with Random.Shared as the source. A search with a
 * predicate starts at a random index and goes once round, so a fitting item that follows a run of
 * misfits is picked more often than the others. Shuffles swap elements in place, on a copy unless
 * the caller declines it.
 */
namespace QOR;

public static class RandomPicks
{
    extension(Utils)
    {
        public static bool RandomBool() => Random.Shared.NextSingle() > 0.5f;

        public static T GetRandomEnum<T>()
            where T : struct, Enum => Utils.GetRandomElement(Enum.GetValues<T>());

        public static T GetRandomElement<T>(IReadOnlyList<T> list) => Utils.GetRandomElement(list, _ => true);

        public static T GetRandomElement<T>(IReadOnlyList<T> list, Predicate<T> predicate) => list[Utils.GetRandomIndex(list, predicate)];

        /// <summary>The first value that is not null, from a random child on.</summary>
        public static T? GetRandomElement<T>(Node container, Func<Node, T?> predicate) =>
            FromRandomStart(container.Children.Count)
                .Select(index => predicate(container.Children[index]))
                .FirstOrDefault(value => value is not null);

        /// <summary>The first fitting item from a random one on; that random one when none fits.</summary>
        public static int GetRandomIndex<T>(IReadOnlyList<T>? list, Predicate<T> predicate)
        {
            // Checked first, because indices.First() below has nothing to return for an empty
            // list.
            if (list is not { Count: > 0 })
                throw new ArgumentException("Get Random Element from empty list");

            var indices = FromRandomStart(list.Count);
            return indices.FirstOrDefault(index => predicate(list[index]), indices.First());
        }

        public static void ShuffleThis<T>(IList<T> list)
        {
            for (var i = list.Count - 1; i > 0; i--)
            {
                // The bound i + 1 lets an element stay where it is, which an even shuffle needs.
                var other = Random.Shared.Next(i + 1);
                (list[i], list[other]) = (list[other], list[i]);
            }
        }

        // With create_copy false, the caller's own list is reordered and returned.
        public static List<T> Shuffle<T>(List<T> list, bool create_copy = true) => Shuffled<List<T>, T>(create_copy ? [.. list] : list);

        public static T[] Shuffle<T>(T[] array, bool create_copy = true) => Shuffled<T[], T>(create_copy ? [.. array] : array);
    }

    private static TList Shuffled<TList, T>(TList list)
        where TList : IList<T>
    {
        Utils.ShuffleThis(list);
        return list;
    }

    private static IEnumerable<int> FromRandomStart(int count)
    {
        // Drawn once, outside the lazy query, so GetRandomIndex can enumerate the result twice and
        // meet the same first index. With count 5 and start 3, the order is 3, 4, 0, 1, 2.
        var start = Random.Shared.Next(count);
        return Enumerable.Range(start, count).Select(index => index % count);
    }
}
