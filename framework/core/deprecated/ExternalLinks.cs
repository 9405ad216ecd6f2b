/*
 * Keeps the older external-link types beside the ordered views that replace them. The component
 * registers itself as an ordered view while enabled and passes visibility changes on to its two
 * events.
 */
namespace QOR;

[Obsolete("Better use Ordered Game Object instead.")]
public sealed class ExternalLinkComponent : Component, IOrderedView
{
    /// <summary>
    /// Static links register with this order, the others with 0.
    /// </summary>
    private const int StaticOrder = -100;

    public event Action? OnExternalLinkShow;

    public event Action? OnExternalLinkHide;

    public bool is_static { get; set; }
    public bool IsStatic => is_static;

    public void Show(bool visible) => (visible ? OnExternalLinkShow : OnExternalLinkHide)?.Invoke();

    public void OnVisibilityChanged(bool visible) => Show(visible);

    /// <summary>
    /// The order is read at this moment; changing is_static later has no effect on it until the
    /// component is enabled again.
    /// </summary>
    protected override void OnEnabled() => this.AddView(is_static ? StaticOrder : 0);

    protected override void OnDisabled() => this.RemoveView();
}

/// <summary>
/// With error set to true, using this type from code that is not itself obsolete stops the build.
/// </summary>
[Obsolete("Deprecated. Use IOrderedView instead!", error: true)]
public interface IExternalLink
{
    bool IsStatic { get; }

    void Show(bool param);
}

[Obsolete("Deprecated. Use IOrderedView instead!", error: true)]
public interface IExternalLinkView : IExternalLink;

/// <summary>
/// The methods do nothing; the attribute turns a call into a build error that names the
/// replacement.
/// </summary>
[Obsolete("Deprecated! Use OrderedViewManager instead.", error: true)]
public static class ExternalLinksManager
{
    public static void AddLink(IExternalLink link)
    {
    }

    public static void DeleteLink(IExternalLink link)
    {
    }
}
