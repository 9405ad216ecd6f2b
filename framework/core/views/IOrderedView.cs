namespace QOR;

/// <summary>An overlay that shows and hides itself when <see cref="OrderedViewsManager"/> tells it to.</summary>
public interface IOrderedView
{
    void OnVisibilityChanged(bool visible);
}
