/*
 * Describes a religion; being a record, it compares by value.
 */
namespace Ondrel.Data;

public sealed record Religion(string Id, Religion.ParentType Parent, string NameKey)
{
    public enum ParentType
    {
        CHRISTIANITY = 0,
        ISLAM = 1,
    }
}
