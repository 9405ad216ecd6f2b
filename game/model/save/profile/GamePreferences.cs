namespace Ondrel;

/// <summary>Which actions the game asks the player to confirm. All of them, until the player says otherwise.</summary>
public sealed class GamePreferences(IPreferenceStore preferences)
{
    public const string TURN_END_KEY = "TURN_END";
    public const string ARMY_DISBAND_KEY = "ARMY_DISBAND";
    public const string SQUAD_DISBAND_KEY = "SQUAD_DISBAND";

    public bool ConfirmTurnEnd
    {
        get => IsOn(TURN_END_KEY);
        set => Switch(TURN_END_KEY, value);
    }

    public bool ConfirmArmyDisband
    {
        get => IsOn(ARMY_DISBAND_KEY);
        set => Switch(ARMY_DISBAND_KEY, value);
    }

    public bool ConfirmSquadDisband
    {
        get => IsOn(SQUAD_DISBAND_KEY);
        set => Switch(SQUAD_DISBAND_KEY, value);
    }

    private bool IsOn(string key) => preferences.GetInt(key, 1) == 1;

    private void Switch(string key, bool on) => preferences.SetInt(key, on ? 1 : 0);
}
