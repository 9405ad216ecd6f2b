/*
 * Connects a widget to SceneLoaderBase.OnLoadProgressChange while the component is enabled. The
 * base class handles the subscription and the cast, so the component must sit on a widget of type
 * T, and each subclass only decides how a value is drawn.
 */
using System.Globalization;

namespace QOR.SceneManagement;

/// <summary>Makes its widget follow the scene loader's progress.</summary>
public abstract class LoadingWidget<T> : Component
    where T : Widget
{
    /// <param name="progress">Null before the first report.</param>
    protected abstract void Show(T widget, float? progress);

    protected override void OnEnabled()
    {
        // Clears what an earlier load left on the widget before the first report comes in.
        Show((T)Node, null);
        SceneLoaderBase.OnLoadProgressChange += Follow;
    }

    protected override void OnDisabled() => SceneLoaderBase.OnLoadProgressChange -= Follow;

    private void Follow(float progress) => Show((T)Node, progress);
}

public sealed class LoadingIndicator : LoadingWidget<Image>
{
    protected override void Show(Image widget, float? progress) => widget.Fill = progress ?? 0;
}

public sealed class LoadingPercent : LoadingWidget<Label>
{
    /// <summary>
    /// A progress of 0.256 shows as 25.6 percent, written in the user's culture.
    /// </summary>
    protected override void Show(Label widget, float? progress) => widget.Text = progress?.ToString("P1", CultureInfo.CurrentCulture) ?? "";
}

public sealed class LoadingProgressRect : LoadingWidget<ProgressBar>
{
    protected override void Show(ProgressBar widget, float? progress) => widget.Value = progress ?? 0;
}
