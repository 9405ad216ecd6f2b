/*
 * Plays wars, trade offers, gold demands and events through the game's windows, then checks both
 * the session's state and what is left on screen. Each test starts its own sandbox, and the
 * countries named there are the ones with a human player. Some windows are reached by clicks
 * alone, while others are raised by building the offer or event in code. Game.Player follows the
 * turn, so a check after PassTheTurn looks at the next player's side. Settle comes before a lookup
 * wherever a window may still be changing.
 */
using Interface;
using Interface.Popups;
using Ondrel.Engine;
using Ondrel.Gameplay;
using Ondrel.Gameplay.Events;
using Ondrel.Gameplay.Offers;

namespace Ondrel.Tests;

public sealed class WarAndOfferTests : PlayingTest
{
    [Fact]
    public void A_march_on_a_neutral_becomes_a_war_a_conquest_and_a_vassal_each_once_however_often_it_is_clicked()
    {
        Game.StartSandbox(session => session.Balance.SetRandomEvents(false), "France");
        var (france, spain, geneva) = (Game.Player, Game.Country("Spain"), Game.Region("Geneva"));
        var army = Game.Region("Lyon").Troops!;
        // Geneva is held by Spain but native to Savoy, so marching in means war with Spain, and
        // taking it leaves Savoy to be restored as a vassal.
        geneva.SetOwner(spain);
        geneva.SetNativeOwner(Game.Country("Savoy"));
        // Fills the army with the type of the highest multiplier until it takes no more, so that
        // the attack below is won.
        while (army.CanHireUnit)
            army.AddUnit(Configurator.Map.ArmyUnits.MaxBy(type => type.BattleMultiplier)!);

        // Answering no must leave the peace as it was and the proposal still on screen, since the
        // next step presses it again.
        Game.Tap("Lyon").Press("Go_To_Army_Key").Press("Move_Army_Key").Tap("Geneva").Press("Propose_War_Key").Press("No_Key");
        Assert.False(france.Diplomacy.IsInWar(spain));
        Game.Press("Propose_War_Key").Press("Yes_Key").Press("Ok_Key").Tap("Geneva").Press("Cancel_Key");
        // Cancelling the attack does not end the march: the moving mode must still be on for the
        // next tap on Geneva to count.
        Assert.True(france.Diplomacy.IsInWar(spain) && GameInterface.TroopsMovingModeEnabled);

        Game.Tap("Geneva");
        ClickTwice("Attack_Key");
        // A highest rank of 1 is what one victory gives, so the second click must not have fought
        // again.
        Assert.Equal((france, 1), (geneva.Owner, army.Units.Max(unit => unit.Rang)));
        ClickTwice("Make_Vassal_Key");

        // The whole list is compared, so Savoy entered twice would fail as well as Savoy missing.
        Assert.Equal([Game.Country("Savoy")], france.Vassals);
        Assert.Empty(Game.OpenWindows);
    }

    [Theory]
    [InlineData("Accept_Key", "They_Accepted_Your_Trade_Pact_Offer_Key", true)]
    [InlineData("Reject_Key", "They_Rejected_Your_Trade_Pact_Offer_Key", false)]
    public void An_offer_travels_to_the_other_player_who_may_put_it_aside_and_its_answer_comes_back(
        string answer, string told, bool trading)
    {
        Game.StartSandbox("France", "Spain");
        Game.Press("World_Key").Press("Spain_Key").Press("Diplomacy_Key").Press("Propose_Trade_Key").Press("Send_Envoy_Key");
        Assert.True(Game.ShowsText("Offer_Sent_Key"));

        PassTheTurn();
        // Opened, closed and opened again: closing must neither answer the offer nor take its icon
        // away.
        Open<MakeTradePact>("France");
        Game.Press("Close");
        Open<MakeTradePact>("France");
        Game.Press(answer);
        // The answer belongs to the sender, so it must not appear on the strip of the player who
        // has just given it.
        Assert.DoesNotContain(Game.Showing().OfType<GameEvent>(), icon => icon.Offer is MakeTradePact { HasResponse: true });
        PassTheTurn();
        // It is France's turn again, and the answered offer still has France as its initiator, so
        // the same lookup finds it.
        Open<MakeTradePact>("France");

        Assert.True(Game.ShowsText(told) && !Game.Shows("Reject_Key"));
        Assert.Equal(trading, Game.Player.Diplomacy.HasTradingPartner(Game.Country("Spain")));
    }

    [Fact]
    public void Gold_that_the_player_lacks_cannot_be_promised()
    {
        // One coin short of the 500 asked for, the nearest amount that must still be refused.
        Game.StartSandbox("France").Player.SetGold(499);
        new AskGold(Game.Session, Game.Country("Spain"), Game.Player, 500).ShowWindow();

        Assert.False(Game.Settle().Find("Accept_Key").IsUsable);
        Assert.Equal(499, Game.Press("Reject_Key").Player.Gold);
    }

    [Fact]
    public void A_war_of_eighteen_countries_shows_them_all()
    {
        var (session, france, ottomans) = (Game.StartSandbox("France").Session, Game.Player, Game.Country("Ottomans"));
        var others = session.Countries.Where(country => country is { IsAlive: true, HasTeam: false } && country != ottomans);
        foreach (var (index, ally) in others.Take(16).Index())
        {
            // Indexes 0 to 7 join France and 8 to 15 the Ottomans, so 16 allies and two leaders
            // make the eighteen countries.
            var leader = index < 8 ? france : ottomans;
            session.Diplomacy.MakeAlliance(leader, ally, addAttitude: false, setCooldown: false);
            // The goodwill is raised in both directions, because the alliance is made without any
            // and the allies are to answer the call.
            leader.Diplomacy.GetAttitudeTo(ally)!.AddValue(200);
            ally.Diplomacy.GetAttitudeTo(leader)!.AddValue(200);
        }

        new DeclareWar(session, ottomans, france).ShowWindow();
        Game.Settle().Press("Ask_For_Help_Key");

        // One mark for each ally of both sides, 8 and 8; a row left out of the window would lower
        // the count.
        Assert.Equal(16, Game.FindAll(Game.Translate("Joined_Key")).Count());
        Assert.False(Game.Find("Ask_For_Help_Key").IsUsable);
    }

    [Fact]
    public void An_accepted_event_acts_and_tells_what_came_of_it_over_the_panel_that_it_opened()
    {
        Game.StartSandbox("Brittany").Player.SetGold(1000);
        var asked = new PeopleFromYourRegionAskToBuildTheWallEvent(Game.Session, Game.Player);
        asked.ShowWindow();
        Game.Settle().Press("Accept");

        Assert.Equal(1, Game.Player.Regions[0].City.WallsLevel);
        Assert.True(Game.ShowsText(asked.GetResponse()));
        // Ok closes only the answer, which leaves the region's panel as the one open window.
        Assert.IsType<RegionPanel>(Assert.Single(Game.Press("Ok_Key").OpenWindows));
    }

    [Fact]
    public void An_event_raised_by_a_march_and_closed_by_its_cross_waits_on_the_strip_until_it_is_answered()
    {
        Game.StartSandbox("France");
        var raised = new YourArmyArrivedInAlliedRegionEvent(Game.Session, Game.Player, Game.Region("Paris").Troops!);
        // Creating the event is enough to open its window, and while that is open the strip must
        // not show it too.
        Assert.DoesNotContain(Game.Settle().Showing().OfType<GameEvent>(), icon => icon.Offer == raised);

        // Single both finds the icon to click and proves that closing the window put just one
        // there.
        Game.Press("Close").Click(Assert.Single(Game.Showing().OfType<GameEvent>(), icon => icon.Offer == raised));
        Assert.True(Game.Settle().ShowsText(raised.GetMessageKey()));
        Game.Press("Reject").Press("Ok_Key");
        Assert.DoesNotContain(Game.Showing().OfType<GameEvent>(), icon => icon.Offer == raised);
    }

    /// <summary>
    /// Both clicks go to the point found beforehand, so the second lands there even if the first
    /// has already changed the window.
    /// </summary>
    private void ClickTwice(string name)
    {
        Game.DoubleClick(Game.Find(name).ClickPoint()!.Value);
        Game.Settle();
    }

    /// <summary>
    /// Only for games with several human players, where the next one has to press Begin_Turn_Key
    /// before the screen is theirs.
    /// </summary>
    private void PassTheTurn() => Game.CloseWindows().Press("End_Turn_Key").Press("Yes_Key").WaitForTurn().Press("Begin_Turn_Key");

    /// <summary>
    /// Single fails on no match as on two, so opening an offer also checks that the strip holds it
    /// exactly once.
    /// </summary>
    private void Open<T>(string initiator)
        where T : Offer
    {
        var from = Game.Country(initiator);
        Game.Click(Game.Showing().OfType<GameEvent>().Single(icon => icon.Offer is T && icon.Offer.Initiator == from));
        Game.Settle();
    }
}
