using QOR.Utility;

namespace QOR;

/// <summary>Makes new settings records. A running application never writes them to disk.</summary>
public static class DataAssets
{
    extension(Utils)
    {
        /// <returns>Null when asked to confirm and a file is there, since nobody can confirm replacing it.</returns>
        public static T? CreateScriptableAsset<T>(string path, bool askCreateAsset = false)
            where T : class, new() => askCreateAsset && File.Exists(path) ? null : new T();

        /// <summary>Of the application's type of that name when it is a <typeparamref name="T"/>; otherwise a plain one.</summary>
        public static T CreateScriptableAsset<T>(string path, string typeName)
            where T : class, new() =>
            Make<T>(UsedAssemblies.OfApplication.Select(module => module.GetType(typeName)).FirstOrDefault(type => type is not null));

        public static T CreateScriptableAssetWithType<T>(string path, string fullTypeName)
            where T : class, new() => Make<T>(Type.GetType(fullTypeName));

        [Obsolete("Moved to EditorBridge.TryReplaceScriptLinkInAsset<T>()")]
        public static T? TryReplaceScriptLinkInAsset<T>(string path, string scriptInfo)
            where T : class => EditorBridge.TryReplaceScriptLinkInAsset<T>(path, scriptInfo);
    }

    private static T Make<T>(Type? type)
        where T : class, new() =>
        type is { IsAbstract: false } && type.IsAssignableTo(typeof(T)) && type.GetConstructor([]) is { } constructor
            ? (T)constructor.Invoke([])
            : new T();
}
