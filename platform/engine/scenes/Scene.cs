namespace Ondrel.Engine;

/// <summary>The root of a tree of nodes. Whatever is added comes to life at once, so nodes are created in the order of adding.</summary>
public sealed class Scene : Node
{
    internal Scene(string name, int buildIndex)
        : base(name)
    {
        BuildIndex = buildIndex;
        Create();
        RefreshLiveness();
    }

    /// <summary>Its place among the registered scenes; -1 for a scene made at run time.</summary>
    public int BuildIndex { get; }
}
