using System.Collections;
using System.Numerics;

namespace Ondrel.Engine;

/// <summary>
/// An object in a scene's tree. Later children are drawn over earlier ones. A node is built detached, usually with a collection
/// initialiser, and comes to life when it joins a scene: parents before their components, those before the children.
/// </summary>
public class Node(string name = "") : SceneElement, IEnumerable<Node>
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public Scene? Scene => this as Scene ?? Parent?.Scene;

    /// <summary>An inactive node and all below it are not drawn, laid out, hit or updated.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            RefreshLiveness();
            Parent?.OnChildrenChanged();
        }
    } = true;

    /// <summary>The offset from the parent's origin; for a widget, from where the layout put it.</summary>
    public Vector2 Position { get; set => Change(ref field, value); }

    public float Scale { get; set => Change(ref field, value); } = 1;

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>The opacity of this node together with all below it.</summary>
    public float Alpha { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    private protected override bool ShouldBeLive => Active && (this is Scene || Parent is { IsLive: true });

    /// <summary>Appends a child, taking it from its former parent.</summary>
    public T Add<T>(T child)
        where T : Node => Insert(int.MaxValue, child);

    public T Insert<T>(int index, T child)
        where T : Node
    {
        child.Detach();
        child.Parent = this;
        _children.Insert(Math.Min(index, _children.Count), child);
        if (IsCreated)
            child.CreateTree();
        child.RefreshLiveness();
        OnChildrenChanged();
        return child;
    }

    public T Attach<T>(T component)
        where T : Component
    {
        component.Node = this;
        _components.Add(component);
        if (IsCreated)
            component.Create();
        component.RefreshLiveness();
        return component;
    }

    public void BringToFront() => Parent?.Add(this);

    /// <summary>Moves this node out of its scene, so that it outlives scene changes.</summary>
    public void KeepAcrossScenes() => App.Scenes.Persistent.Add(this);

    public void DestroyChildren() => _children.ToList().ForEach(child => child.Destroy());

    /// <summary>Every node or component of a kind, from this node down, in tree order, inactive ones included.</summary>
    public IEnumerable<T> FindAll<T>() =>
        _components.Prepend<SceneElement>(this).OfType<T>().Concat(_children.SelectMany(child => child.FindAll<T>()));

    /// <summary>The nearest node or component of a kind, from this node up.</summary>
    public T? FindAbove<T>()
        where T : class => this as T ?? _components.OfType<T>().FirstOrDefault() ?? Parent?.FindAbove<T>();

    /// <summary>A new tween of this node, which plays from this frame on.</summary>
    public Tween Animate() => App.Tweens.Start(this);

    public void StopTweens() => App.Tweens.Stop(this);

    public IEnumerator<Node> GetEnumerator() => _children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Name.Length > 0 ? $"{GetType().Name} '{Name}'" : GetType().Name;

    internal void Remove(Component component) => _components.Remove(component);

    internal void CreateTree()
    {
        Create();

        // Over copies, since a creation step may add, move or destroy things.
        _components.ToList().ForEach(component => component.Create());
        _children.ToList().ForEach(child => child.CreateTree());
    }

    /// <summary>Stores a value that affects the picture; true if it is new.</summary>
    protected bool Change<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return false;

        storage = value;
        Invalidate();
        return true;
    }

    /// <summary>Asks for a new picture, unless this node cannot be in it.</summary>
    protected void Invalidate()
    {
        if (IsLive)
            App.Invalidate();
    }

    /// <summary>A child was added, removed, moved, or switched on or off.</summary>
    protected virtual void OnChildrenChanged() => Invalidate();

    private protected override void SpreadLiveness()
    {
        _components.ToList().ForEach(component => component.RefreshLiveness());
        _children.ToList().ForEach(child => child.RefreshLiveness());
    }

    private protected override void DestroyContent()
    {
        _components.ToList().ForEach(component => component.Destroy());
        DestroyChildren();
    }

    private protected override void Detach()
    {
        var parent = Parent;
        Parent = null;
        parent?._children.Remove(this);
        parent?.OnChildrenChanged();
    }
}
