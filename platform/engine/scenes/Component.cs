namespace Ondrel.Engine;

/// <summary>A behaviour attached to a node. It lives and dies with that node.</summary>
public abstract class Component : SceneElement
{
    private Node? _node;

    public Node Node
    {
        get => _node ?? throw new InvalidOperationException($"This {GetType().Name} is not attached to a node.");
        internal set => _node = value;
    }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshLiveness();
        }
    } = true;

    private protected override bool ShouldBeLive => Enabled && _node is { IsLive: true };

    private protected override void Detach() => _node?.Remove(this);
}
