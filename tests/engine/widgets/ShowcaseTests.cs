/*
 * Lays out and draws the showcase at several screen sizes in both languages, then expects no
 * layout complaints and no logged errors. Pictures are named by width and language, as in
 * showcase-960-ru.png, so a new case needs its own pair.
 */
namespace Ondrel.Engine.Tests;

public sealed class ShowcaseTests
{
    [Theory]
    [InlineData(960, 540, false)]
    [InlineData(960, 540, true)]
    [InlineData(1024, 768, true)]
    [InlineData(2520, 1080, true)]
    [InlineData(2560, 1440, false)]
    public void Every_widget_lays_out_and_draws_at_any_size(int width, int height, bool russian)
    {
        using var host = new HeadlessHost();
        host.App.Scenes.Persistent.Add(new Showcase(russian));
        host.Resize(width, height);
        host.SavePng(Path.Combine(AppContext.BaseDirectory, "pictures", $"showcase-{width}-{(russian ? "ru" : "en")}.png"));

        Assert.Empty(host.AuditLayout());
        Assert.Empty(host.Errors);
    }
}
