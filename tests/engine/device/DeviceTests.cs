/*
 * Checks, on a headless device that records opened links, which links are let through and in what
 * form, and that the reported platform follows the settings last read.
 */
namespace Ondrel.Engine.Tests;

public sealed class DeviceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("https://example.org/a?b=c%3Dd&e", "https://example.org/a?b=c%3Dd&e")]
    [InlineData("market://details?id=a.b&referrer=x%3Dy", "market://details?id=a.b&referrer=x%3Dy")]
    [InlineData("http://example.org/a \"b\"", "http://example.org/a%20%22b%22")]
    [InlineData("file:///bin/sh", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    [InlineData("", null)]
    public void Only_web_and_store_links_are_opened(string link, string? opened)
    {
        // A null expectation means refusal: OpenLink returns false and nothing is recorded.
        // SingleOrDefault also fails the test if a link was opened twice.
        Assert.Equal(opened is not null, _host.Device.OpenLink(link));
        Assert.Equal(opened, _host.Device.OpenedLinks.SingleOrDefault());
    }

    [Fact]
    public void The_reported_platform_is_a_setting()
    {
        using var folder = new TemporaryFolder();
        DurableFile.Write(folder["settings/device.json"], """{ "platform": "iOS" }""");

        _host.Device.ReadSettings(new AssetFolder(folder.Path));
        Assert.Equal(Platform.IOS, _host.Device.Platform);

        // The second read must replace the iOS left by the first, so a platform does not linger
        // from earlier settings.
        _host.Device.ReadSettings(_host.App.Assets);
        Assert.Equal(Platform.Android, _host.Device.Platform);
    }
}
