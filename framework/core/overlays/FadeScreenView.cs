using QOR.SceneManagement;
using SkiaSharp;

namespace QOR;

/// <summary>The template "FadeScreen": the bare desk, and on it an hourglass over a progress bar.</summary>
public class FadeScreenView : Widget
{
    public FadeScreenView()
    {
        Name = ServiceFade.TemplatePath;
        Tint(default);
        Add(new Column
        {
            Image.Icon("art/icons/hourglass.svg", Theme.LargeIcon * 2).Aligned(Align.Center),
            new ProgressBar().With(bar => bar.Attach(new LoadingProgressRect())),
            new Label().Centered().With(label => label.Attach(new LoadingPercent())),
        }.Sized(Theme.SidePanelWidth).At(Anchor.Center).Inactive());
        Attach(new ServiceFade());
    }

    /// <param name="color">All zero stands for the desk's own colour.</param>
    public virtual void Tint(SKColor color) =>
        Background = Surface.Flat(color == default ? Theme.DarkWood : color) with { Ink = Inks.OnWood };
}
