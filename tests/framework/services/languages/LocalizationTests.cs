/*
 * Checks how the game chooses, loads and announces its language, and how texts and sounds are
 * looked up in it. Most tests start a services host, switch with SetLanguage, and read the result
 * from the static LocalizationManager or from labels. The constructor collects each announced
 * language in order, so a test can compare the whole sequence. The last test needs no start and
 * feeds tables straight to the parser.
 */
using System.Globalization;
using QOR;
using QOR.Localization;
using static Languages;

namespace Ondrel.Framework.Tests;

public sealed class LocalizationTests : IDisposable
{
    private readonly ServicesHost _host = new();
    private readonly List<Language> _announced = [];

    public LocalizationTests() => OnLangChange += _announced.Add;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_first_start_takes_the_language_of_the_device_and_has_its_texts_by_the_menu()
    {
        _host.Device.SpokenLanguage = CultureInfo.GetCultureInfo("ru");
        _host.Start("InitScene");
        // No table is loaded yet at this point, so the caller's default comes back and one
        // complaint is logged, which the end of the test expects.
        Assert.Equal("early", LocalizationManager.GetString("quit_dialogue", "early"));

        _host.RunUntil(_host.IsInMenu);

        Assert.Equal("Вы хотите выйти из игры?", LocalizationManager.GetString("quit_dialogue"));
        Assert.Equal(30, _host.App.Preferences.GetInt(settings_lang_pref));
        Assert.Equal([Language.Russian], _announced);
        _host.AssertComplaints("You try to get the string [quit_dialogue] early.");
    }

    [Fact]
    public void Every_shipped_language_has_every_text()
    {
        _host.Start();
        // The keys of the starting language are the yardstick. Sequences are compared, so the
        // other tables must have the same keys in the same order.
        var keys = LocalizationManager.localization_text!.data.Select(entry => entry.key).ToList();
        Assert.Contains("quit_dialogue", keys);
        Assert.All(available_languages, lang =>
        {
            SetLanguage(lang);
            // The keys alone would not do: main texts standing in for a missing table would have
            // the same keys.
            Assert.Equal(lang, LocalizationManager.loaded_text_lang);
            Assert.Equal(keys, LocalizationManager.localization_text!.data.Select(entry => entry.key));
        });
    }

    [Fact]
    public void Labels_follow_a_switch_and_catch_up_when_they_come_back()
    {
        var (play, quit, unknown) = (new Label(), new Label(), new Label("As built"));
        // This label is given no key, yet it must show the play text. The unknown key below must
        // leave its label as built.
        play.Attach(new LanguageText());
        quit.Attach(new LanguageTextKey { text_key = "quit_dialogue" });
        unknown.Attach(new LanguageTextKey { text_key = "nonesuch" });
        _host.Start().App.Scenes.Active.Add(new Canvas { play, quit, unknown });

        // An inactive label keeps its old English text through the switch and is brought up to
        // date at the moment it is activated, with no step of the host between.
        quit.Active = false;
        SetLanguage(Language.Russian);
        Assert.Equal(("Играть", "Do you want to quit ?", "As built"), (play.Text, quit.Text, unknown.Text));

        quit.Active = true;
        Assert.Equal("Вы хотите выйти из игры?", quit.Text);
    }

    [Fact]
    public void An_unavailable_language_is_refused_and_one_without_a_table_gets_the_main_texts()
    {
        QORSettings.settings.available_languages = [Language.Russian, Language.English, Language.German];
        _host.Start();
        // Choosing Russian twice announces it twice. French is not available, so it is neither set
        // nor announced. German is available but has no table, so it is announced while the texts
        // come from the main language.
        SetLanguage(Language.Russian);
        SetLanguage(Language.Russian);
        SetLanguage(Language.French);
        SetLanguage(Language.German);

        Assert.Equal([Language.English, Language.Russian, Language.Russian, Language.German], _announced);
        Assert.Equal((Language.German, "Play"), (GetLanguage(), LocalizationManager.GetString("play_btn")));
        Assert.Equal("####", LocalizationManager.GetString("nonesuch", ""));
        _host.AssertComplaints("not available for project French", "Text file for German not found !", "Text with key 'nonesuch'");
    }

    [Fact]
    public void A_sound_of_the_language_comes_before_a_common_one_and_leaves_with_the_language()
    {
        using var folder = new TemporaryFolder();
        // The two names differ in their first letter's case, so the Name of a found sound tells
        // which folder it came from, while lookups ignore case. The click only supplies valid
        // sound data.
        foreach (var name in new[] { "NonLanguage/Hello", "MultiLanguage/English/hello" })
            DurableFile.Write(folder[$"Sounds/{name}.ogg"], _host.App.Assets.ReadBytes("sound/click.ogg"));
        using var host = new ServicesHost(assets: new AssetFolder(folder.Path));
        // Asked before Initialize on purpose, to draw the "early" complaint.
        LocalizationManager.GetSound("HELLO");
        LocalizationManager.Initialize(new LocalizationResources());

        Assert.Equal("hello", LocalizationManager.GetSound("HELLO")?.Name);
        // This sound is already registered, so adding it as a common one is refused. Were it
        // accepted, "hello" would outlive the switch to Russian below.
        LocalizationManager.AddSound(LocalizationManager.GetSound("HELLO"), multilanguage: false);
        SetLanguage(Language.Russian);
        Assert.Equal("Hello", LocalizationManager.GetSound("HELLO")?.Name);
        Assert.Null(LocalizationManager.GetSound("bye"));
        host.AssertComplaints("get the AudioClip [HELLO] early", "Can't add sound [hello]", "Sound [bye] not found!");
    }

    /// <summary>
    /// A null text means the table is refused; "default" means it is read but lacks the key. The
    /// first of two equal keys wins. In the Obsolete format the first header must be Keys and at
    /// least one row must follow; blank and short rows are skipped, keys are trimmed, quotes
    /// protect a comma, a backslash is dropped, and 1.50 becomes 1.5. XML with a document type is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(TextFormat.JsonSeveralRoot, """{ "v": 1, "data": [{ "key": "k", "text": "a" }, { "key": "k", "text": "b" }] }""", "a")]
    [InlineData(TextFormat.JsonSingleRoot, "{}", "default")]
    [InlineData(TextFormat.JsonSingleRoot, """{ "data": [5] }""", null)]
    [InlineData(TextFormat.XmlSingleRoot, """<LocalizationText><data><String key="k" text="&amp;"/></data></LocalizationText>""", "&")]
    [InlineData(TextFormat.XmlSeveralRoot, "<html/>", null)]
    [InlineData(TextFormat.XmlSingleRoot, """<!DOCTYPE a [<!ENTITY e SYSTEM "secret">]><LocalizationText/>""", null)]
    [InlineData(TextFormat.Obsolete, "Keys,English\r\n\r\n k ,\"a, \\b\"", "a, b")]
    [InlineData(TextFormat.Obsolete, "Keys,English\nk,1.50\nshort", "1.5")]
    [InlineData(TextFormat.Obsolete, "Names,English\nk,a", null)]
    [InlineData(TextFormat.Obsolete, "Keys,English", null)]
    public void A_table_is_read_in_its_format_or_refused(TextFormat format, string content, string? text) =>
        Assert.Equal(text, LocalizationText.TryParse(content, format, out var table, "English") ? table["k", "default"] : null);
}
