/*
 * Pictures the pages about the world and its countries: France's own, Poland's, then an ally's and
 * an enemy's. Wars and pacts are made directly through the session's Diplomacy between pictures,
 * so every page has something to show.
 */
namespace Ondrel.Tools.Gallery;

internal sealed class WorldTour : ITour
{
    public void Walk(GameDriver game, Action<string> shoot)
    {
        game.StartSandbox("France");
        var (rules, france, poland) = (game.Session.Diplomacy, game.Player, game.Country("Poland"));
        game.Press("World_Key");
        shoot("world-own");

        // Seven wars and two friendships are in place before Poland's page is opened, to fill its
        // lists.
        foreach (var enemy in new[] { "Muscovy", "Saxony", "Ottomans", "Papal_States", "Crimea", "Sweden", "Netherlands" })
            rules.DeclareWar(poland, game.Country(enemy), addAttitude: true, setCooldown: true);
        foreach (var friend in new[] { "Lithuania", "Hungary" })
        {
            rules.MakeAlliance(poland, game.Country(friend), addAttitude: true, setCooldown: true);
            rules.MakeTradePact(poland, game.Country(friend), addAttitude: true, setCooldown: true);
        }

        game.Press("Poland_Key");
        shoot("world-other");

        game.Press("Diplomacy_Key").Press("Propose_Trade_Key");
        shoot("country-offers");
        game.Press("Country_Relations_Key");
        shoot("country-relations");

        rules.MakeAlliance(france, poland, addAttitude: true, setCooldown: true);
        // Spends all that France has, so that the ally's offers are pictured with an empty
        // treasury.
        france.SpendGold(france.Gold);
        game.Press("Country_Offers_Key");
        shoot("country-ally");

        var enemyOfFrance = game.Country("Ottomans");
        rules.DeclareWar(france, enemyOfFrance, addAttitude: true, setCooldown: true);
        // Opened directly, since the page on screen is still Poland's.
        game.Windows.ShowCountry(enemyOfFrance);
        game.Settle();
        shoot("country-enemy");
    }
}
