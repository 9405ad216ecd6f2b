namespace Ondrel.Gameplay;

/// <summary>Free play: while it is on, a human player pays nothing, meets no limits and is never refused.</summary>
public sealed class ArcadeMode(GameSession session)
{
    public bool Enabled { get; private set; }

    public void Enable() => Switch(true);

    public void Disable() => Switch(false);

    public void Toggle() => Switch(!Enabled);

    /// <summary>Whether the rules waive their requirements for this country.</summary>
    public bool Exempts(Country country) => Enabled && session.IsPlayerCountry(country);

    private void Switch(bool enabled)
    {
        Enabled = enabled;
        session.Presenter.UpdateRegionPanel();
        session.Presenter.UpdateArmyPanel();
    }
}
