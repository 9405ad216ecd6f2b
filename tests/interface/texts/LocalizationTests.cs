/*
 * Checks which language the game speaks, id 0 being English and 1 Russian, and how the table of
 * texts is read. The language tests mostly start a GameDriver with a system language or a stored
 * SelectedLanguage and look at translated keys, window texts or the preference. The table tests go
 * through TextTable, on small XML given to Read or on the shipped table, whose placeholders Gaps
 * compares.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using Localization;
using Ondrel.Engine;
using Ondrel.Tools;
using Texts = Localization.Controller;

namespace Ondrel.Tests;

public sealed partial class LocalizationTests
{
    /// <summary>
    /// A stored id counts only when it names a language: 7 and -3 fall back to the system's, so
    /// "ru" with 7 says "Да". A system language that is neither of the two, such as "de", gives
    /// English.
    /// </summary>
    [Theory]
    [InlineData("ru", null, "Да")]
    [InlineData("de", null, "Yes")]
    [InlineData("ru", 0, "Yes")]
    [InlineData("en", 1, "Да")]
    [InlineData("ru", 7, "Да")]
    [InlineData("en", -3, "Yes")]
    public void A_sound_stored_language_wins_over_the_systems(string system, int? stored, string yes)
    {
        using var game = new GameDriver(system, prepare: fresh =>
        {
            if (stored is { } id)
                fresh.App.Preferences.SetInt("SelectedLanguage", id);
        });

        Assert.Equal(yes, game.Translate("Yes_Key"));
        // The default of -1 matches neither id, so this fails unless the start has stored the
        // language it settled on, even over a bad id such as 7.
        Assert.Equal(yes == "Yes" ? 0 : 1, game.App.Preferences.GetInt("SelectedLanguage", -1));
    }

    [Theory]
    [InlineData("uk", null, "Do you want to quit")]
    [InlineData("ru", null, "Вы хотите выйти")]
    [InlineData("en", 1, "Вы хотите выйти")]
    public void The_quit_box_speaks_the_games_language_from_the_first_start(string system, int? stored, string question)
    {
        // A null becomes -1 here, which names no language, so the system's decides.
        using var game = new GameDriver(system, prepare: fresh => fresh.App.Preferences.SetInt("SelectedLanguage", stored ?? -1));

        game.Press(Key.Escape);

        Assert.Contains(game.Settle().Texts(), text => text.StartsWith(question, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("ru-RU", "Игра уже запущена.")]
    [InlineData("uk", "The game is running already.")]
    [InlineData("", "The game is running already.")]
    public void A_second_start_speaks_the_systems_language_with_no_application_to_ask(string system, string sentence)
    {
        var (message, inTheWay, dismiss) = GameApp.Refusals(AssetFolder.Find(), CultureInfo.GetCultureInfo(system));

        Assert.StartsWith(sentence, message, StringComparison.Ordinal);
        Assert.Contains(Refusals.Folder, inTheWay, StringComparison.Ordinal);
        Assert.Equal(system.StartsWith("ru", StringComparison.Ordinal) ? "Хорошо" : "Very well", dismiss);
    }

    [Fact]
    public void What_is_on_the_screen_follows_a_change_of_language()
    {
        using var game = new GameDriver();
        game.Windows.ShowConfirmation("Not a key", () => { });
        game.Settle();

        Texts.SetLanguage("ru");

        Assert.Superset(new HashSet<string> { "Not a key", "Да", "Нет" }, game.Texts().ToHashSet());
        Assert.Equal("There is no target localization for xx", Assert.ThrowsAny<Exception>(() => Texts.SetLanguage("xx")).Message);
    }

    [Fact]
    public void The_later_of_two_keys_wins_and_a_missing_translation_gives_the_key()
    {
        var table = Read("""
            <Keys>
              <Key Name="A_Key"><Translates><a>old</a><b>старый</b></Translates></Key>
              <Key Name="A_Key"><Translates><a>new</a></Translates></Key>
            </Keys>
            """);

        // The later row replaces the earlier one whole: "старый" is not kept for column 1, which
        // therefore gives the key.
        Assert.Equal(("new", "A_Key"), (table.Translate("A_Key", 0), table.Translate("A_Key", 1)));
    }

    [Fact]
    public void A_table_with_a_document_type_is_refused() =>
        Assert.Throws<XmlException>(() => Read("""<!DOCTYPE Keys [<!ENTITY x SYSTEM "file:///etc/hostname">]><Keys>&x;</Keys>"""));

    [Fact]
    public void Every_shipped_text_is_there_once_in_both_languages_with_the_same_gaps()
    {
        var assets = AssetFolder.Find();
        var rows = assets.Load(Texts.TableAsset, TextTable.Read).Rows;

        // Rows keeps one entry for a repeated name, so a duplicate makes it smaller than the raw
        // count. The space in "<Key " keeps the root element out.
        Assert.Equal(rows.Count, assets.ReadText(Texts.TableAsset).AsSpan().Count("<Key "));
        Assert.All(rows, row =>
        {
            Assert.Equal(2, row.Value.Count(text => text.Length > 0));
            Assert.Equal(Gaps(row.Value[0]), Gaps(row.Value[1]));
        });
    }

    private static TextTable Read(string xml) => TextTable.Read(new MemoryStream(Encoding.UTF8.GetBytes(xml)));

    /// <summary>
    /// Sorted, since a translation may put its gaps in another order, but repeats are kept: "{a} of
    /// {b}" matches "{b}: {a}" and not "{a}".
    /// </summary>
    private static IEnumerable<string> Gaps(string text) => Gap().Matches(text).Select(match => match.Value).Order();

    [GeneratedRegex(@"\{\w+\}")]
    private static partial Regex Gap();
}
