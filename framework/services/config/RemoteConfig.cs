using System.Collections;
using System.Diagnostics.CodeAnalysis;
using QOR.NimbraServices;
using QOR.SceneManagement;

namespace QOR.Services;

/// <summary>Values that the game's owner sets from afar. A missing or unreadable one gives the caller's default.</summary>
public static class RemoteConfig
{
    /// <summary>Its getters throw when they have no value to give.</summary>
    public interface IService : ILoadable
    {
        event Action? OnUpdated;

        string GetString(string key);

        int GetInt(string key);

        bool GetBool(string key);

        Dictionary<string, object?>? GetDictionary(string key);
    }

    public static bool IsUpdated => Application.Current.Find<IService>() is { isDone: true };

    public static IService GetService() => Application.Current.Find<IService>() ?? Application.Current.Provide(CreateService());

    /// <summary>Calls back once this run's fetch has ended, however it ended; at once if it already has.</summary>
    public static void Update(Action? callback = null)
    {
        var service = GetService();
        if (service.isDone)
            CatchedException.Guard(nameof(RemoteConfig), callback);
        else
            service.OnUpdated += callback;
    }

    /// <summary>Makes the next transition wait for the fetch.</summary>
    public static void UpdateWhileSceneLoading() => SceneLoaderBase.AddLoadable(GetService());

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue = null, bool throwOnNotFound = false) =>
        Ask(service => service.GetString(key), defaultValue, throwOnNotFound);

    public static int GetInt(string key, int defaultValue = 0, bool throwOnNotFound = false) =>
        Ask(service => service.GetInt(key), defaultValue, throwOnNotFound);

    public static bool GetBool(string key, bool defaultValue = false, bool throwOnNotFound = false) =>
        Ask(service => service.GetBool(key), defaultValue, throwOnNotFound);

    /// <summary>A JSON object, whose values are texts, longs, doubles, booleans, lists, dictionaries or null.</summary>
    public static Dictionary<string, object?>? GetDictionary(
        string key, Dictionary<string, object?>? defaultValue = null, bool throwOnNotFound = false) =>
        Ask(service => service.GetDictionary(key), defaultValue, throwOnNotFound);

    private static T Ask<T>(Func<IService, T> question, T defaultValue, bool throwOnNotFound)
    {
        try
        {
            return question(GetService());
        }
        catch (Exception) when (!throwOnNotFound)
        {
            return defaultValue;
        }
    }

    private static IService CreateService()
    {
        IService service = new InvalidService();
        if (Application.Current.Device.IsMobile)
            Log.Guard(() => service = new ConfigService());
        return service;
    }

    /// <summary>Stands by where there is no real service: always done, and without a single value.</summary>
    public sealed class InvalidService : IService
    {
        public event Action? OnUpdated { add { } remove { } }

        public string identifier => "RemoteConfig update";
        public bool isDone => true;
        public float progress => 1;

        public string GetProgressBytesString() => "";

        public IEnumerator GetEnumerator() => Array.Empty<object>().GetEnumerator();

        public string GetString(string key) => throw new KeyNotFoundException(key);

        public int GetInt(string key) => throw new KeyNotFoundException(key);

        public bool GetBool(string key) => throw new KeyNotFoundException(key);

        public Dictionary<string, object?> GetDictionary(string key) => throw new KeyNotFoundException(key);

        public void Dispose()
        {
        }
    }
}
