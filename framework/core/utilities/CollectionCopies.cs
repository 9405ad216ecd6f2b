/*
 * Copies collections shallowly: the source stays unchanged, and reference elements are shared with
 * the result.
 */
namespace QOR;

public static class CollectionCopies
{
    extension(Utils)
    {
        public static T[] CopyArray<T>(T[] array) => [.. array];

        public static List<T> CopyList<T>(IEnumerable<T> collection) => [.. collection];

        // A null array counts as empty, so the result then holds just the element.
        public static T[] CopyAndAddToEnd<T>(T[]? array, T element) => [.. array ?? [], element];

        /// <summary>An index outside the array gives a plain copy.</summary>
        public static T[] CopyAndRemoveAt<T>(T[] array, int index) => [.. array.Where((_, i) => i != index)];
    }
}
