/*
 * Lets the player change the language, the sound and which actions ask for confirmation, and
 * writes each choice straight to where it is kept. Show and most handlers call UpdateScreen, which
 * reads the stored values back into the toggles, so a refused choice springs back. The
 * confirmation toggles skip that step and just store their own state. There is nothing to save on
 * closing, so Accept merely closes the window.
 */
using Ondrel;
using Ondrel.Data;
using QOR.Localization;

namespace Interface.Popups;

/// <summary>Language, sound and confirmations. It keeps nothing itself: every toggle mirrors a stored value.</summary>
public sealed class SettingsWindow : Window
{
    private const float FlagWidth = 39;
    private const float SwitchWidth = 96;

    /// <summary>
    /// A toggle's position in this group has to equal its language's Id, since UpdateScreen selects
    /// by Id and SetLanguage uses the Id as an index into Texts.Languages.
    /// </summary>
    private readonly ToggleGroup _languages = new();
    private readonly ToggleGroup _music = new();
    private readonly ToggleGroup _sounds = new();
    private readonly GameToggle _confirmTurn;
    private readonly GameToggle _confirmArmy;
    private readonly GameToggle _confirmSquad;

    public SettingsWindow()
    {
        _confirmTurn = Choice(look: null, "Confirm_Turn_End_Key", ChangeTurnConfirmationState);
        _confirmArmy = Choice(look: null, "Confirm_Army_Disband_Key", ChangeArmyConfirmationState);
        _confirmSquad = Choice(look: null, "Confirm_Squad_Disband_Key", ChangeSquadConfirmationState);
        Content = Titled("Settings_Key").Holding(
            new Heading(new Text("Language_Key")),
            new Grid(Texts.Languages.Count).Holding(Texts.Languages.Select(LanguageToggle)),
            new Heading(new Text("Sound_Key")),
            OnOff(_music, "music", "Music_Key", ChangeMusicState),
            OnOff(_sounds, "sound", "Sounds_Key", ChangeSoundsState),
            new Heading(new Text("Ask_Before_Key")),
            new Column(0) { _confirmTurn, _confirmArmy, _confirmSquad },
            CustomUIButton.Main("Done_Key", Accept).AtLeast(Theme.FieldWidth).Aligned(Align.Center));
    }

    private static GamePreferences Confirmations => DataController.Instance.Confirmations;

    private static Audio.Controller Sound => Audio.Controller.Instance;

    public override void Show()
    {
        // The values are read on each opening, as they may have changed while the window was
        // closed.
        base.Show();
        UpdateScreen();
    }

    public void UpdateScreen()
    {
        // The framework also hears of a choice that the game refuses: the game's holds.
        FrameworkLanguage.FollowGame();
        _languages.SelectedIndex = Texts.Language.Id;
        // The index is the toggle's place in the group, where On was added first: on is 0 and off
        // is 1. This is the reverse of the state that ChangeMusicState takes.
        _music.SelectedIndex = Sound.MusicEnabled ? 0 : 1;
        _sounds.SelectedIndex = Sound.SoundsEnabled ? 0 : 1;
        _confirmTurn.IsOn = Confirmations.ConfirmTurnEnd;
        _confirmArmy.IsOn = Confirmations.ConfirmArmyDisband;
        _confirmSquad.IsOn = Confirmations.ConfirmSquadDisband;
    }

    public void Accept() => Close();

    public void SetLanguage(int id)
    {
        // The id must be a valid position in the list. A language that is not active leaves the
        // current one in force and brings up a message.
        if (Texts.Languages[id] is { IsActive: true } language)
            Texts.SetLanguage(language);
        else
            Windows.Instance.ShowMessage("Language_Not_Yet_Available_Key");
        // Needed after a refusal too, to move the selection from the clicked toggle back to the
        // language in use.
        UpdateScreen();
    }

    /// <summary>
    /// Takes its value from the toggle, which must already have switched when this runs. The same
    /// holds for the two below.
    /// </summary>
    public void ChangeTurnConfirmationState() => Confirmations.ConfirmTurnEnd = _confirmTurn.IsOn;

    public void ChangeArmyConfirmationState() => Confirmations.ConfirmArmyDisband = _confirmArmy.IsOn;

    public void ChangeSquadConfirmationState() => Confirmations.ConfirmSquadDisband = _confirmSquad.IsOn;

    /// <param name="state">1 for on, 0 for off.</param>
    public void ChangeMusicState(int state)
    {
        Sound.SetMusicState(state == 1);
        UpdateScreen();
    }

    /// <inheritdoc cref="ChangeMusicState"/>
    public void ChangeSoundsState(int state)
    {
        Sound.SetSoundsState(state == 1);
        UpdateScreen();
    }

    /// <summary>
    /// The toggle's own argument is dropped: the handlers either read IsOn or are given a fixed
    /// value by the button.
    /// </summary>
    private static GameToggle Choice(ButtonLook? look, string key, Action chosen) => new(look, key, _ => chosen());

    /// <summary>
    /// Pressing On for music calls change(1), which enables it, and UpdateScreen then selects index
    /// 0. Swapping the two Add calls would make the toggles show the opposite of what is stored.
    /// </summary>
    private static Row OnOff(ToggleGroup group, string glyph, string key, Action<int> change) => new Row(Theme.SmallGap)
    {
        Icons.Glyph(glyph),
        new Text(key).Growing(),
        group.Add(Choice(ButtonLook.Small, "On_Key", () => change(1))).Sized(SwitchWidth).Named($"{glyph} on"),
        group.Add(Choice(ButtonLook.Small, "Off_Key", () => change(0))).Sized(SwitchWidth).Named($"{glyph} off"),
    };

    private GameToggle LanguageToggle(LanguageInfo language)
    {
        var spoken = FrameworkLanguage.Of(language);
        var toggle = _languages.Add(Choice(ButtonLook.Plain, language.LanguageNameKey, () => SetLanguage(language.Id)));
        toggle.Insert(0, Icons.Flag(FlagWidth, $"art/languages/{spoken.ToString().ToLowerInvariant()}.svg"));
        toggle.Attach(new LangToggle(spoken));
        return toggle;
    }
}
