/*
 * Plays wars, offers and events through the game's own windows and checks both the resulting state
 * and what the player is shown. A test starts a sandbox, sets up owners, gold or alliances
 * directly on the model, then presses keys by name. PassTheTurn hands the game to the next player
 * and Open finds an offer's icon by type and initiator, so an offer can be followed from sender to
 * receiver and back. Dispose closes a test by requiring that the driver recorded no errors.
 */
using Interface;
using Interface.Popups;
using Ondrel.Engine;
using Ondrel.Gameplay;
using Ondrel.Gameplay.Events;
using Ondrel.Gameplay.Offers;
using Ondrel.Tools;

namespace Ondrel.Tests;

public sealed class WarAndOfferTests : IDisposable
{
    private readonly GameDriver _game = new();

    public void Dispose()
    {
        Assert.Empty(_game.Errors);
        _game.Dispose();
    }

    [Fact]
    public void A_march_on_a_neutral_becomes_a_war_a_conquest_and_a_vassal_each_once_however_often_it_is_clicked()
    {
        _game.StartSandbox(session => session.Balance.SetRandomEvents(false), "France");
        var (france, spain, geneva) = (_game.Player, _game.Country("Spain"), _game.Region("Geneva"));
        var army = _game.Region("Lyon").Troops!;
        // Owner and native owner differ on purpose: the war is declared on Spain, which holds
        // Geneva, while the vassal made after the conquest is Savoy.
        geneva.SetOwner(spain);
        geneva.SetNativeOwner(_game.Country("Savoy"));
        // Fills the army to its limit with the unit of the highest multiplier, so that the
        // conquest does not hang on a weak army.
        while (army.CanHireUnit)
            army.AddUnit(Configurator.Map.ArmyUnits.MaxBy(type => type.BattleMultiplier)!);

        _game.Tap("Lyon").Press("Go_To_Army_Key").Press("Move_Army_Key").Tap("Geneva").Press("Propose_War_Key").Press("No_Key");
        Assert.False(france.Diplomacy.IsInWar(spain));
        // Cancelling after the declaration must leave the war and the moving mode standing, since
        // the next tap on Geneva relies on both to offer the attack.
        _game.Press("Propose_War_Key").Press("Yes_Key").Press("Ok_Key").Tap("Geneva").Press("Cancel_Key");
        Assert.True(france.Diplomacy.IsInWar(spain) && GameInterface.TroopsMovingModeEnabled);

        _game.Tap("Geneva");
        ClickTwice("Attack_Key");
        // The owner alone would look the same after a second battle, so the highest Rang is
        // checked with it.
        Assert.Equal((france, 1), (geneva.Owner, army.Units.Max(unit => unit.Rang)));
        ClickTwice("Make_Vassal_Key");

        Assert.Equal([_game.Country("Savoy")], france.Vassals);
        Assert.Empty(_game.OpenWindows);
    }

    [Theory]
    [InlineData("Accept_Key", "They_Accepted_Your_Trade_Pact_Offer_Key", true)]
    [InlineData("Reject_Key", "They_Rejected_Your_Trade_Pact_Offer_Key", false)]
    public void An_offer_travels_to_the_other_player_who_may_put_it_aside_and_its_answer_comes_back(string answer, string told, bool trading)
    {
        _game.StartSandbox("France", "Spain");
        _game.Press("World_Key").Press("Spain_Key").Press("Diplomacy_Key").Press("Propose_Trade_Key").Press("Send_Envoy_Key");
        Assert.True(_game.ShowsText("Offer_Sent_Key"));

        PassTheTurn();
        // The initiator stays France throughout: Spain opens the offer here, and after the next
        // turn France opens the same kind of icon to read the answer.
        Open<MakeTradePact>("France");
        // Closing is not answering, so the icon must still be there to open again.
        _game.Press("Close");
        Open<MakeTradePact>("France");
        _game.Press(answer);
        Assert.DoesNotContain(_game.Showing().OfType<GameEvent>(), icon => icon.Offer is MakeTradePact { HasResponse: true });
        PassTheTurn();
        Open<MakeTradePact>("France");

        Assert.True(_game.ShowsText(told) && !_game.Shows("Reject_Key"));
        Assert.Equal(trading, _game.Player.Diplomacy.HasTradingPartner(_game.Country("Spain")));
    }

    [Fact]
    public void Gold_that_the_player_lacks_cannot_be_promised()
    {
        // One coin short of the 500 asked for, so accepting is barred while rejecting still works
        // and costs nothing.
        _game.StartSandbox("France").Player.SetGold(499);
        new AskGold(_game.Session, _game.Country("Spain"), _game.Player, 500).ShowWindow();

        Assert.False(_game.Settle().Find("Accept_Key").IsUsable);
        Assert.Equal(499, _game.Press("Reject_Key").Player.Gold);
    }

    [Fact]
    public void A_war_of_eighteen_countries_shows_them_all()
    {
        var (session, france, ottomans) = (_game.StartSandbox("France").Session, _game.Player, _game.Country("Ottomans"));
        // The query is lazy: HasTeam is read as the loop reaches a country, after the earlier
        // alliances have been made.
        var others = session.Countries.Where(country => country is { IsAlive: true, HasTeam: false } && country != ottomans);
        foreach (var (index, ally) in others.Take(16).Index())
        {
            // Indexes 0 to 7 join France and 8 to 15 the Ottomans: sixteen allies and two leaders
            // make the eighteen.
            var leader = index < 8 ? france : ottomans;
            session.Diplomacy.MakeAlliance(leader, ally, addAttitude: false, setCooldown: false);
            // Raised in both directions, since leader and ally hold separate attitudes to one
            // another.
            Array.ForEach([leader.Diplomacy.GetAttitudeTo(ally)!, ally.Diplomacy.GetAttitudeTo(leader)!], attitude => attitude.AddValue(200));
        }

        new DeclareWar(session, ottomans, france).ShowWindow();
        _game.Settle().Press("Ask_For_Help_Key");

        Assert.Equal(16, _game.FindAll(_game.Translate("Joined_Key")).Count());
        Assert.False(_game.Find("Ask_For_Help_Key").IsUsable);
    }

    [Fact]
    public void An_accepted_event_acts_and_tells_what_came_of_it_over_the_panel_that_it_opened()
    {
        _game.StartSandbox("Brittany").Player.SetGold(1000);
        var asked = new PeopleFromYourRegionAskToBuildTheWallEvent(_game.Session, _game.Player);
        asked.ShowWindow();
        _game.Settle().Press("Accept");

        Assert.Equal(1, _game.Player.Regions[0].City.WallsLevel);
        Assert.True(_game.ShowsText(asked.GetResponse()));
        // Ok closes only the answer, and the region panel must be the single window left beneath
        // it.
        Assert.IsType<RegionPanel>(Assert.Single(_game.Press("Ok_Key").OpenWindows));
    }

    private void ClickTwice(string name)
    {
        // The point is taken once, before the first click, so the second lands on the same spot
        // even if the button has gone by then.
        _game.DoubleClick(_game.Find(name).ClickPoint()!.Value);
        _game.Settle();
    }

    private void PassTheTurn() => _game.CloseWindows().Press("End_Turn_Key").Press("Yes_Key").WaitForTurn().Press("Begin_Turn_Key");

    /// <summary>
    /// Single makes this fail when no icon matches, and also when the same offer is shown twice.
    /// </summary>
    private void Open<T>(string initiator)
        where T : Offer
    {
        var from = _game.Country(initiator);
        _game.Click(_game.Showing().OfType<GameEvent>().Single(icon => icon.Offer is T && icon.Offer.Initiator == from));
        _game.Settle();
    }
}
