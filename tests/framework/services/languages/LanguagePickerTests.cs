/*
 * Drives the language picker through a headless services host: each test adds a picker to a live
 * scene, clicks or steps time, and reads back toggles, texts and positions. Show starts the host
 * and steps once, so tests receive a picker that has been through a frame. Language settings are
 * shared through QORSettings and must be changed before Show.
 */
using QOR;
using QOR.Localization;
using SkiaSharp;
using static Languages;

namespace Ondrel.Framework.Tests;

public sealed class LanguagePickerTests : IDisposable
{
    private readonly ServicesHost _host = new();
    private readonly SKImage _pixel = SKImage.Create(new SKImageInfo(3, 2));

    public void Dispose()
    {
        // The host goes first, because its scene can still hold pictures made from the pixel.
        _host.Dispose();
        _pixel.Dispose();
    }

    [Fact]
    public void A_player_opens_the_list_and_picks_a_language()
    {
        var picker = Show();
        var button = picker.FindAll<LangButton>().Single();
        Assert.Single(_host.LiveControls());

        _host.Click(nameof(LangButton));
        _host.Run(0.3);
        Assert.Equal([true, false], picker.FindAll<Toggle>().Select(toggle => toggle.IsOn));
        _host.Click("Russian");

        Assert.Equal((30, "Играть"), (_host.App.Preferences.GetInt(settings_lang_pref), LocalizationManager.GetString("play_btn")));
        Assert.Equal(("Язык: Русский", "art/languages/russian.svg"), (button.language_text!.Text, button.GetButtonImage()?.Picture?.Name));
        Assert.Empty(_host.AuditLayout());

        // The language is changed from code here, not by a click, so the toggles must follow a
        // change made outside the picker.
        SetLanguage(Language.English);
        Assert.Equal([true, false], picker.FindAll<Toggle>().Select(toggle => toggle.IsOn));
        _host.AssertComplaints();
    }

    [Fact]
    public void The_list_opens_at_the_current_language_and_turns_back_from_where_it_stands()
    {
        Language[] five = [Language.Czech, Language.Dutch, Language.English, Language.French, Language.German];
        QORSettings.settings.available_languages = five;
        // Thai has a flag but is not available. English is third of the five others, so the list
        // opens at 2/4 = 0.5 of its range; a listed Thai would shift that.
        var panel = Show([Flag("Thai"), .. five.Select(lang => Flag(lang.ToString()))]).FindAll<SlidingPanel>().Single();

        panel.ShowMenu();
        _host.Run(0.1);
        var halfway = panel.Node.Position.Y;
        Assert.Equal(0.5, panel.scroller!.Offset / panel.scroller.Range, precision: 3);
        // The second call comes in mid-slide. After one step the panel must be a little below
        // halfway: neither carried on nor jumped to 0.
        panel.ShowMenu();
        _host.Step();
        Assert.InRange(panel.Node.Position.Y, 1, halfway - 1);

        _host.RunUntil(() => !panel.isMoving);
        _host.Step();
        Assert.Equal((0, 0), (panel.Node.Position.Y, panel.Rotator!.Rotation));
    }

    [Fact]
    public void With_one_language_there_is_no_picker()
    {
        QORSettings.settings.available_languages = [Language.English];

        Assert.False(Show().Active);
    }

    [Fact]
    public void A_flag_that_names_no_language_and_a_language_without_a_flag_are_reported()
    {
        // The null entry adds no complaint, and "russian" is accepted in lower case, so only the
        // bad name and the missing English flag are reported.
        Show([Flag("Flag_RU"), null, Flag("russian")]);

        _host.AssertComplaints("Icon Key should be language name, but is: Flag_RU", "Language icon not found for name: English");
    }

    private Picture Flag(string name) => new(_pixel, name);

    private LanguagePicker Show(Picture?[]? flags = null)
    {
        var picker = _host.Start().App.Scenes.Active.Add(new Canvas()).Add(new LanguagePicker(flags).At(Anchor.Center));
        _host.Step();
        return picker;
    }
}
