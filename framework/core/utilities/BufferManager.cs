/*
 * Works on one dictionary that the current application holds as a service, so values are not tied
 * to a scene.
 */
namespace QOR;

/// <summary>Carries values from one scene to the next.</summary>
public static class BufferManager
{
    private static Values Buffer => Application.Current.Service<Values>();

    public static void SetVar(object key, object? value) => Buffer[key] = value;

    public static void RemoveVar(object key) => Buffer.Remove(key);

    /// <summary>
    /// A missing key, a stored null and a value of another type all give defVal.
    /// </summary>
    public static T? GetVar<T>(object key, T? defVar = default) => Buffer.GetValueOrDefault(key) is T value ? value : defVar;

    private sealed class Values : Dictionary<object, object?>;
}
