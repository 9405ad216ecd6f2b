/*
 * Checks the country panel: which offers it shows or disables in each state of relations, what
 * sending an envoy brings about, and whom the second page lists. The tests set relations through
 * the diplomacy controller, the owners of countries or the panel's own buttons. They then call
 * Open, which shows the panel afresh, and read it back with Offers, Fact and Listed. France is at
 * the controls throughout. Poland's answers stay open until a test gives them, while Hungary's
 * come at once.
 */
using Interface.Popups;
using Ondrel.Engine;
using Ondrel.Gameplay;
using Ondrel.Gameplay.Offers;

namespace Ondrel.Tests;

/// <summary>France and Poland are both played by people; Hungary is the computer's.</summary>
public sealed class CountryPanelTests : PlayingTest
{
    /// <summary>
    /// Button names without their "_Key" ending, in the order the panel shows them. Offers() builds
    /// the same form and the whole strings are compared, so a button out of place fails too.
    /// </summary>
    private const string AtPeace =
        "Propose_War Propose_Alliance Propose_Trade Propose_Non_Aggression Propose_Army_Pass Ask_Gold Send_Gold";

    public CountryPanelTests() => Game.StartSandbox("France", "Poland");

    private Country France => Game.Country("France");
    private Country Poland => Game.Country("Poland");
    private Country Hungary => Game.Country("Hungary");
    private DiplomacyController Rules => Game.Session.Diplomacy;

    [Fact]
    public void Each_of_the_twelve_offers_reaches_the_other_player_and_a_proposal_is_not_made_twice()
    {
        // In this order each offer, once accepted, makes room for a later one.
        (string Button, Type Kind, bool AwaitsAnswer)[] offers =
        [
            ("Propose_Trade_Key", typeof(MakeTradePact), true),
            ("End_Trade_Key", typeof(TerminateTradePact), false),
            ("Propose_Non_Aggression_Key", typeof(MakeNonAggressionPact), true),
            ("End_Non_Aggression_Key", typeof(TerminateNonAggressionPact), false),
            ("Propose_Army_Pass_Key", typeof(MakeArmyPassPact), true),
            ("End_Army_Pass_Key", typeof(TerminateArmyPassPact), false),
            ("Propose_Alliance_Key", typeof(MakeAlliance), true),
            ("End_Alliance_Key", typeof(TerminateAlliance), false),
            ("Ask_Gold_Key", typeof(AskGold), true),
            ("Send_Gold_Key", typeof(SendGold), false),
            ("Propose_War_Key", typeof(DeclareWar), false),
            ("Propose_Peace_Key", typeof(DeclarePeace), true),
        ];

        foreach (var (button, kind, awaitsAnswer) in offers)
        {
            // Opened again on each pass, because accepting the last offer changed the relations,
            // and with them the buttons. Once the trade pact is accepted, for example,
            // End_Trade_Key can be pressed.
            Open(Poland);
            Game.Press(button).Press("Send_Envoy_Key");

            // A new offer goes to the end of the receiver's list, so the last one is the one just
            // sent.
            var offer = Poland.IncomingOffers[^1];
            Assert.Equal((kind, France, awaitsAnswer), (offer.GetType(), offer.Initiator, Game.ShowsText("Offer_Sent_Key")));
            if (awaitsAnswer)
            {
                Assert.False(Game.Shows(button), button);
                // A proposal waiting in Poland must hide the button for Poland alone; Hungary
                // still gets the full list.
                Open(Hungary);
                Assert.Equal(AtPeace, Offers());
                // Only proposals need an answer. The notices, such as the end of a pact, have
                // taken effect by the next pass without one.
                offer.Accept();
            }
        }
    }

    [Fact]
    public void The_offers_follow_war_alliance_vassalage_and_the_treasury()
    {
        Open(Hungary);
        Assert.Equal((AtPeace, "Peace"), (Offers(), Fact("Status")));

        Rules.MakeAlliance(France, Hungary, addAttitude: true, setCooldown: false);
        // Leaves France one coin short of a gift: with a gift of 500 it keeps 499, so Send_Gold is
        // shown but disabled.
        France.SpendGold(France.Gold - (Game.Session.Balance.SendGoldAmount - 1));
        Open(Hungary);
        Assert.Equal("Propose_War End_Alliance Propose_Trade (End_Non_Aggression) (End_Army_Pass) Ask_Gold (Send_Gold)", Offers());
        AssertStatusBarIsTrue();

        Rules.DeclareWar(France, Hungary, addAttitude: true, setCooldown: false);
        // The one missing coin brings the treasury to exactly the price, which must be enough to
        // enable the button.
        France.AddGold(1);
        Open(Hungary);
        Assert.Equal(("Propose_Peace Send_Gold", "War"), (Offers(), Fact("Status")));

        // As a vassal of Poland, Hungary can no longer make its own peace, though it can still be
        // sent gold.
        Hungary.SetOwner(Poland);
        Open(Hungary);
        Assert.Equal("(Propose_Peace) Send_Gold", Offers());

        // Venice is a vassal too, but at peace with France, so only the alliance is barred.
        Game.Country("Venice").SetOwner(Poland);
        Open(Game.Country("Venice"));
        Assert.Equal(AtPeace.Replace("Propose_Alliance", "(Propose_Alliance)", StringComparison.Ordinal), Offers());

        // Without land France has nothing to offer anyone, and the list comes out as an empty
        // string.
        Give("Spain", France.Regions);
        Open(Hungary);
        Assert.Equal("", Offers());
    }

    [Fact]
    public void An_envoy_needs_a_choice_goes_once_and_the_panel_shows_what_came_of_it()
    {
        var gold = France.Gold;
        Open(Hungary);
        var attitude = Fact("Attitude");
        Assert.False(CanPress("Send_Envoy_Key"));

        // Turning to the other page and back drops the chosen offer, so the envoy is disabled
        // again.
        Game.Press("Propose_War_Key").Press("Country_Relations_Key").Press("Country_Offers_Key");
        Assert.False(CanPress("Send_Envoy_Key"));

        // Both clicks land on the same spot. The gift must be paid once, so the treasury falls by
        // 500 and not by 1000.
        Game.Press("Send 500 gold").DoubleClick(Game.Find("Send_Envoy_Key").ClickPoint()!.Value);
        Game.Settle();
        Assert.Equal(gold - 500, France.Gold);
        Assert.NotEqual(attitude, Fact("Attitude"));
        // Attitudes have a direction: the panel shows what Hungary thinks of France.
        Assert.Equal($"{Hungary.Diplomacy.GetAttitudeTo(France)!.AttitudeValue}", Fact("Attitude"));

        Open(Hungary);
        Game.Press("Propose_Trade_Key").Press("Send_Envoy_Key");
        // The computer answers at once, and its reply reaches France as an offer that already has
        // a response. Nothing is left waiting, so the "offer sent" text must not appear.
        Assert.True(France.IncomingOffers[^1] is MakeTradePact { HasResponse: true });
        Assert.False(Game.ShowsText("Offer_Sent_Key"));
        Assert.IsNotType<CountryPanel>(Game.OpenWindows[^1]);
    }

    [Fact]
    public void The_second_page_lists_every_enemy_ally_and_partner_of_the_country_shown()
    {
        Rules.MakeAlliance(Hungary, Poland, addAttitude: false, setCooldown: false);
        Rules.MakeTradePact(Hungary, France, addAttitude: false, setCooldown: false);
        // ToList settles the choice before the wars begin, so the same countries in the same order
        // are compared with the panel later.
        var enemies = Game.Session.Countries.Where(it => it.IsAlive).Except([France, Poland, Hungary]).Take(12).ToList();
        foreach (var enemy in enemies)
            Rules.DeclareWar(Hungary, enemy, addAttitude: false, setCooldown: false);

        Open(Hungary);
        Game.Press("Country_Relations_Key");
        Assert.Equal(enemies.Select(enemy => enemy.Name), Listed("Country_Enemies_Key"));
        Assert.Equal(["Poland"], Listed("Country_Allies_Key"));
        Assert.Equal(["France"], Listed("Country_Partners_Key"));

        Open(Poland);
        Game.Press("Country_Relations_Key");
        Assert.Equal(["Hungary"], Listed("Country_Allies_Key"));
        // An empty list shows the word "Nobody" in place of names.
        Assert.Equal(["Nobody"], Listed("Country_Partners_Key"));
    }

    /// <summary>
    /// Shows the panel directly instead of through a tap on the map, so it works for a country
    /// whatever land it holds. Settle lets the screen catch up before it is read.
    /// </summary>
    private void Open(Country country)
    {
        Game.CloseWindows().Windows.ShowCountry(country);
        Game.Settle();
    }

    private string Fact(string name) => ((Label)Game.Find(name)).Text;

    /// <summary>The offers on show, the disabled ones in brackets.</summary>
    private string Offers() => string.Join(' ', Game.Showing().OfType<Button>()
        .Where(button => button.FindAbove<CountryPanel>() is not null && button.FindAbove<ScrollView>() is not null)
        .Select(button => button.IsUsable ? button.Name[..^4] : $"({button.Name[..^4]})"));

    /// <summary>
    /// Takes the labels that lie anywhere inside the named list and skips the first, which is its
    /// heading. A heading followed by "France" gives just "France".
    /// </summary>
    private IEnumerable<string> Listed(string list) =>
        Game.Showing().OfType<Label>().Where(label => label.Lineage.Any(it => it.Name == list)).Skip(1).Select(label => label.Text);
}
