using System.Reflection;

namespace QOR.Utility;

/// <summary>The program's own modules, and look-ups of types that never throw.</summary>
public static class UsedAssemblies
{
    /// <summary>The modules that the application named at start-up; the framework is not among them.</summary>
    public static IReadOnlyCollection<Assembly> OfApplication => Application.Current.Service<Modules>();

    public static Type[] TryGetTypes(string assembly_name)
    {
        try
        {
            return Find(assembly_name)?.GetTypes() ?? [];
        }
        catch (ReflectionTypeLoadException)
        {
            return [];
        }
    }

    public static Type? TryGetType(string assembly_name, string type_name) =>
        Array.Find(TryGetTypes(assembly_name), type => type.FullName == type_name);

    internal static void Add(IEnumerable<Assembly> modules) => Application.Current.Service<Modules>().UnionWith(modules);

    private static Assembly? Find(string name) =>
        Array.Find(AppDomain.CurrentDomain.GetAssemblies(), assembly => assembly.GetName().Name == name);

    private sealed class Modules : HashSet<Assembly>;
}
