/*
 * Turns a short text such as "army borders gold=500" into a ready game, so that tests of the
 * computer's decisions can state their case in one line. Of first draws a map from the words, then
 * applies the rest one by one: ApplyToPair handles those about A and B, and what it doesn't know
 * goes to ApplyToThird with a country of its own. Attitude and gold are set at the end. Subject
 * makes one country the vassal of another for both.
 */
using System.Globalization;
using Ondrel.Gameplay;

namespace Ondrel.Rules.Tests;

/// <summary>Sets up, from a few words, how the computer country A ("I") and the player's country B ("they") stand.</summary>
internal static class Situation
{
    /// <summary>Each word about a third country takes a new one, far away. "mine=" and "theirs=" are sizes, 2 by default.</summary>
    public static TestGame Of(string description, int attitude = 0)
    {
        var words = description.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Reads a "name=number" word: with "mine=3" the name "mine" gives 3, and without such a
        // word the fallback. The "=" is part of the match, so a longer name can't be taken for a
        // shorter one.
        int Number(string name, int fallback) =>
            words.FirstOrDefault(word => word.StartsWith(name + "=", StringComparison.Ordinal)) is { } found
                ? int.Parse(found[(name.Length + 1)..], CultureInfo.InvariantCulture)
                : fallback;

        // "army mine=3" gives "aAA", the small letter marking the region with the army. PadRight
        // never shortens, so a size of 0 still leaves one region.
        var mine = (words.Contains("army") ? "a" : "A").PadRight(Number("mine", 2), 'A');
        // Without any words this is "AA.BBC.D.E" and so on. "borders" drops the dot between A and
        // B. C stands right behind B, and the countries from D on are set apart by dots.
        var picture = $"{mine}{(words.Contains("borders") ? "" : ".")}{new string('B', Number("theirs", 2))}C.D.E.F.G.H.I.J.K.L";
        // M goes in front, next to A. The same word comes up again in ApplyToPair, which starts
        // the war between B and M.
        if (words.Contains("nextToTheirEnemy"))
            picture = $"M{picture}";
        var theirReligion = words.Contains("infidel") ? TestWorlds.Sunni
            : words.Contains("heretic") ? TestWorlds.Orthodox
            : TestWorlds.Catholic;
        var world = TestWorlds.Draw(picture, religionOf: name => name == 'B' ? theirReligion : TestWorlds.Catholic);
        var game = new TestGame(world).Start("B");

        // Starts at D because C and M are kept for the words about neighbours. The letters up to L
        // leave room for nine third countries.
        var third = 'D';
        // Words already used for the map or the religion are passed over, and so are the numbers.
        // The rest are applied in the order written, so the first word about a third country gets
        // D, the next one E.
        foreach (var word in words.Where(word => !word.Contains('=') && word is not ("army" or "borders" or "infidel" or "heretic")))
        {
            if (!ApplyToPair(game, word))
                ApplyToThird(game, word, third++, Number("liked", 0));
        }

        // Set after all ties, so the values asked for stand whatever the ties did to them. Gold
        // that isn't mentioned becomes 0, which removes the income paid at the start.
        game.SetAttitude('A', 'B', attitude);
        game['A'].SetGold(Number("gold", 0));
        game['B'].SetGold(Number("theirGold", 0));
        return game;
    }

    /// <summary>
    /// Returns false for an unknown word without touching the game, and the caller then tries it as
    /// a word about a third country.
    /// </summary>
    private static bool ApplyToPair(TestGame game, string word)
    {
        // The switch only chooses an action, and nothing runs until Invoke below. "theirVassal"
        // makes A the vassal of B, and "mayBorder" lets A's armies pass through C, which lies next
        // to B.
        Action? apply = word switch
        {
            "middle" => () => game.Session.Balance.SetDifficulty(Balance.DifficultyType.MIDDLE),
            "hard" => () => game.Session.Balance.SetDifficulty(Balance.DifficultyType.HARD),
            "realTrade" => () => game.Session.Balance.SetRealTrade(true),
            "totalWar" => () => game.Session.Balance.SetTotalWar(true),
            "lateWars" => () => game.Session.Balance.SetNonNeutralAIWarsStartTurn(2),
            "lateAlliances" => () => game.Session.Balance.SetAIDiplomacyStartTurn(2),
            "latePeace" => () => game.Session.Balance.SetAllCountriesPeaceStartTurn(2),
            "teams" => () => Array.ForEach([game['A'], game['B']], country => country.SetTeam(0)),
            "war" => () => game.War('A', 'B'),
            "allied" => () => game.Ally('A', 'B'),
            "trading" => () => game.Trade('A', 'B'),
            "nonAggression" => () => game.Rules.MakeNonAggressionPact(game['A'], game['B'], false, false),
            "pass" => () => game.Rules.MakeArmyPassPact(game['A'], game['B'], false, false),
            "mayBorder" => () => game.Rules.MakeArmyPassPact(game['A'], game['C'], false, false),
            "nextToEnemy" => () => game.War('A', 'C'),
            "nextToTheirEnemy" => () => game.War('B', 'M'),
            "theirHome" => () => game[1].SetNativeOwner(game['B']),
            "theirVassal" => () => Subject(game, 'A', 'B'),
            _ => null,
        };
        apply?.Invoke();
        return apply is not null;
    }

    /// <param name="liked">My attitude toward the third country.</param>
    private static void ApplyToThird(TestGame game, string word, char third, int liked)
    {
        // Fills the side of a tie that has nothing to do, so both sides can be called without a
        // check.
        Action<char, char> none = (_, _) => { };
        (Action<char, char> Mine, Action<char, char> Theirs) ties = word switch
        {
            "enemy" => (game.War, none),
            "ally" => (game.Ally, none),
            "theirEnemy" => (none, game.War),
            "theirAlly" => (none, game.Ally),
            "victim" => (game.Ally, game.War),
            "backsEnemy" => (game.War, game.Ally),
            "tradesEnemy" => (game.War, game.Trade),
            "tradesAlly" => (game.Ally, game.Trade),
            "commonEnemy" => (game.War, game.War),
            "commonAlly" => (game.Ally, game.Ally),
            "overlord" => ((me, other) => Subject(game, me, other), none),
            "overlordIsTheirAlly" => ((me, other) => Subject(game, me, other), game.Ally),
            "allyIsTheirOverlord" => (game.Ally, (them, other) => Subject(game, them, other)),
            "vassalVictim" => ((me, other) => Subject(game, other, me), (them, other) =>
                game.Rules.CountryWarDeclaringProcess(game[them], game[other], false, false)),
            _ => throw new ArgumentException($"Unknown word: {word}"),
        };
        // A's tie is made before B's. With "vassalVictim" the third country is therefore already
        // A's vassal when B declares war on it, and with "victim" it is already A's ally.
        ties.Mine('A', third);
        ties.Theirs('B', third);
        game.SetAttitude('A', third, liked);
    }

    /// <summary>
    /// Both halves belong together: the overlord lists its vassal and the vassal names its owner.
    /// With only one of them the game counts as broken, as the checker's test shows.
    /// </summary>
    private static void Subject(TestGame game, char vassal, char overlord)
    {
        game[overlord].AddVassal(game[vassal]);
        game[vassal].SetOwner(game[overlord]);
    }
}
