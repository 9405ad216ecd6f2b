/*
 * Pairs a name with a value that its constructors limit to long, double or string, the types that
 * AnalyticsFile tells apart when writing.
 */
namespace Ondrel.Services;

/// <summary>A named integer, real number or text.</summary>
public sealed record AnalyticsParameter
{
    public AnalyticsParameter(string name, long value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, double value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, string value) => (Name, Value) = (name, value);

    public string Name { get; }

    public object Value { get; }
}
