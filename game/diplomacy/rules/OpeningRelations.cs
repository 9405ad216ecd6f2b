namespace Ondrel.Gameplay;

/// <summary>The wars, pacts and attitudes that teams and total war give a new game.</summary>
internal static class OpeningRelations
{
    public static void Generate(IReadOnlyList<Country> countries, Balance balance)
    {
        foreach (var country in countries)
            country.Diplomacy.SetCountries(countries);

        // A landless country never gets a turn and cannot be conquered, so a war or a pact with it could never end.
        var living = countries.Where(country => country.IsAlive).ToList();
        foreach (var country in living.Where(country => country.HasTeam || balance.TotalWar))
        {
            foreach (var other in living.Where(other => other != country))
                Introduce(new Standing(country, other), balance);
        }
    }

    /// <summary>Runs from both sides of a pair; each test keeps the second visit from repeating the first.</summary>
    private static void Introduce(Standing s, Balance balance)
    {
        if (balance.TotalWar && balance.DifferentTeamsWar && !s.AtWar)
            GoToWar(s, attitude: -95);
        else if (s.Them.HasTeam && s.Me.TeamId == s.Them.TeamId)
            IntroduceTeammates(s, balance);
        else if (s.Them.HasTeam)
            IntroduceRivals(s, balance);
    }

    private static void IntroduceTeammates(Standing s, Balance balance)
    {
        if (balance.SameTeamGoodAttitudes && s.Attitude < 50)
            Mutual.AddAttitude(s.Me, s.Them, 50);
        if (balance.SameTeamTrading && !s.Trading)
            Sign(s, Pact.Trade, attitude: 15);
        if (balance.SameTeamAlliance && !s.Allied)
            Sign(s, Pact.Alliance, attitude: 35);
    }

    private static void IntroduceRivals(Standing s, Balance balance)
    {
        if (balance.DifferentTeamsBadAttitude && s.Attitude >= -49)
            Mutual.AddAttitude(s.Me, s.Them, -50);
        if (balance.DifferentTeamsWar && !s.AtWar)
            GoToWar(s, attitude: -45);
    }

    private static void Sign(Standing s, Pact pact, int attitude)
    {
        pact.Make(s.Me, s.Them, addAttitude: false, setCooldown: false);
        Mutual.AddAttitude(s.Me, s.Them, attitude);
    }

    private static void GoToWar(Standing s, int attitude)
    {
        WarRules.DeclareWar(s.Me, s.Them, addAttitude: false, setCooldown: false);
        Mutual.AddAttitude(s.Me, s.Them, attitude);
    }
}
