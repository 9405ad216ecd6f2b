/*
 * Turns enums, collections and hashes into text, parses enums and strips character references,
 * keeping no state between calls. The list form of ConvertToString puts a count before the lines
 * that EnumerableToString builds; the dictionary form writes keys in place of indices.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace QOR;

public static class TextConversions
{
    extension(Utils)
    {
        // Stores just the member's name, so equal names from two enum types count as one entry,
        // and the second add returns false.
        public static bool Add(ISet<string> set, Enum value) => set.Add(value.ToString());

        /// <summary>The member of that name, whatever the case, or of that number.</summary>
        public static T ToEnum<T>(string? value, T defaultValue = default)
            where T : struct, Enum => Enum.TryParse<T>(value, ignoreCase: true, out var member) ? member : defaultValue;

        /// <summary>Removes numeric character references. One that never reaches its ";" stays as it is.</summary>
        public static string UnencodeHtml(string text)
        {
            var plain = new StringBuilder();
            var from = 0;
            while (text.IndexOf("&#", from, StringComparison.Ordinal) is >= 0 and var start && text.IndexOf(';', start) is >= 0 and var end)
            {
                // Keeps the text before the reference, then moves past its semicolon. For
                // "a&#39;b", start is 1 and end is 5, so "a" is kept and from becomes 6.
                plain.Append(text, from, start - from);
                from = end + 1;
            }

            return plain.Append(text.AsSpan(from)).ToString();
        }

        // Gives 32 lower-case hex digits, taken over the UTF-8 bytes of the text.
        public static string Md5Sum(string text) => Fingerprint(text);

        public static string ConvertToString<T>(IList<T> list) => $"Length = {list.Count}\n{Utils.EnumerableToString(list)}";

        public static string ConvertToString<TKey, TValue>(IDictionary<TKey, TValue> dictionary) =>
            $"Length = {dictionary.Count}\n{string.Concat(dictionary.Select(entry => $"{entry.Key}:\t{entry.Value}\n"))}";

        public static string EnumerableToString<T>(IEnumerable<T> collection) =>
            string.Concat(collection.Select((item, index) => $"{index}:\t{item}\n"));
    }

    [SuppressMessage("Security", "CA5351", Justification = "A fingerprint for names; it guards nothing.")]
    private static string Fingerprint(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
