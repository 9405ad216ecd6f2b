/*
 * Verifies how settings are read from a file, how asset paths are built from them and which
 * language the application starts in. There is no shared host here: each test creates its own,
 * since files have to exist before the host starts, while device and settings values are changed
 * on it afterwards. Results are read through static members, so a host must be alive when they are
 * called.
 */
using QOR;
using static Languages;

namespace Ondrel.Framework.Tests;

public sealed class SettingsTests
{
    /// <summary>
    /// Null content means that no file is written. In the third case the duration of 2 is readable,
    /// but the null language list makes the whole file fall back, giving 0.5. An unknown key does
    /// no such harm.
    /// </summary>
    [Theory]
    [InlineData(null, 0.5f)]
    [InlineData("{ not json", 0.5f)]
    [InlineData("""{ "transition_duration": 2, "available_languages": null }""", 0.5f)]
    [InlineData("""{ "transition_duration": 2, "unknown": 1 }""", 2)]
    public void What_the_file_does_not_readably_say_keeps_its_default(string? content, float duration)
    {
        // Declared before the host, so it is disposed after it and the folder outlives its user.
        using var assets = new TemporaryFolder();
        Directory.CreateDirectory(assets["settings"]);
        File.WriteAllText(assets["settings/device.json"], "{}");
        if (content is not null)
            File.WriteAllText(assets[QORSettings.AssetName], content);
        using var host = new HeadlessHost(assets: new AssetFolder(assets.Path));

        Assert.Equal((duration, "MainMenu"), (QORSettings.settings.transition_duration, QORSettings.settings.first_scene_name));
        Assert.True(IsAvailable(Language.Russian));
    }

    [Fact]
    public void A_path_is_remote_unless_its_language_ships_with_the_application()
    {
        using var host = new CoreHost();
        host.Settings.global_bundle_storage_path = "https://files.example/texts/Text";
        host.Settings.localized_local_storage = [Language.Russian];
        host.Settings.custom_global_assets_version = 0;
        host.Device.AppVersion = "1.2.10";
        var path = new PathInfo(".json", unique: false);

        // The storage path is a plain prefix, so its last part "Text" runs straight into what
        // follows. With a custom version of 0, the version folder is the application's version
        // without dots: 1.2.10 gives 1210. A shipped language uses the local root and no version.
        Assert.Equal("https://files.example/texts/TextAndroidBundles/1210/english.json", path.Path(Language.English));
        Assert.Equal($"{host.App.Assets.Root}/AndroidBundles/russian.json", path.Path(Language.Russian));
        Assert.Equal("https://files.example/texts/Textenglish.json", path.PathResource(Language.English, true, false));
        Assert.Equal("texts/Textrussian.json", path.PathResource(Language.Russian, true, false));
        Assert.Equal((true, false), (path.IsHttps(Language.English, true), path.IsHttps(Language.Russian, true)));
    }

    /// <summary>
    /// A stored language wins if it is available; French in the eighth row is not, so the device's
    /// Russian is taken. Next comes the device's language or a related one, as uk leads to Russian
    /// and ca to Spanish. Otherwise English is chosen even when listed second, then the first
    /// available language, and with an empty list English again.
    /// </summary>
    [Theory]
    [InlineData("uk", Language.None, Language.Russian, Language.English, Language.Russian)]
    [InlineData("de", Language.None, Language.English, Language.Russian, Language.English)]
    [InlineData("de", Language.None, Language.Russian, Language.Russian, Language.French)]
    [InlineData("ca", Language.None, Language.Spanish, Language.English, Language.Spanish)]
    [InlineData("nb", Language.None, Language.Norwegian, Language.English, Language.Norwegian)]
    [InlineData("hi", Language.None, Language.Hindi, Language.English, Language.Hindi)]
    [InlineData("en", Language.Russian, Language.Russian, Language.English, Language.Russian)]
    [InlineData("ru", Language.French, Language.Russian, Language.English, Language.Russian)]
    [InlineData("ru", Language.None, Language.English)]
    public void The_start_language_is_the_stored_one_then_the_devices_then_a_fallback(
        string device, Language stored, Language expected, params Language[] available)
    {
        using var host = new CoreHost();
        host.Device.SpokenLanguage = new(device);
        host.Settings.available_languages = available;
        SaveSetting(stored);

        Assert.Equal(expected, DetectLanguage(checkAvailable: true));
    }
}
