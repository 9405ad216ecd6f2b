/*
 * Checks when random events are offered and what accepting them gives. Events arise here in three
 * ways: from SimulateRandomEvents, from moving or swapping troops through game.Rules, and from a
 * constructor called by the test. The tests then take the event from the country's incoming offers
 * or from the presenter's window, accept it, and compare units, walls and gold. Pictures such as
 * "aAB" give the owner of each region, numbered from 1, with a small letter where an army stands.
 * Dice.AboveLowest fixes the draw, so limits can be tested from both sides.
 */
using Ondrel.Gameplay.Events;
using static Ondrel.Rules.Tests.TestWorlds;

namespace Ondrel.Rules.Tests;

public class RandomEventTests
{
    /// <summary>
    /// The rows stand in pairs around a limit: a draw of 50 brings the event and 51 does not, 330
    /// gold is enough and 329 is not, even with a draw of 0. For hiring, five regions with one army
    /// bring the offer at a draw of 99, while four regions, or a second army, prevent it at 0.
    /// </summary>
    [Theory]
    [InlineData("AB", true, 0, 50, typeof(CallEveryoneEvent))]
    [InlineData("AB", true, 0, 51, null)]
    [InlineData("AB", false, 330, 50, typeof(YourOnlyRegionHasNoArmyEvent))]
    [InlineData("AB", false, 329, 0, null)]
    [InlineData("aB", false, 660, 50, typeof(PeopleFromYourRegionAskToBuildTheWallEvent))]
    [InlineData("aB", false, 659, 0, null)]
    [InlineData("aAAAAB", false, 330, 99, typeof(YourPeopleAskHireArmyEvent))]
    [InlineData("aAAAB", false, 330, 0, null)]
    [InlineData("aaAAAB", false, 330, 0, null)]
    public void An_event_comes_when_it_is_due_and_builds_what_it_offers(string picture, bool atWar, int gold, int draw, Type? kind)
    {
        var game = TestGame.On(picture);
        if (atWar)
            game.War('A', 'B');
        game['A'].SetGold(gold);
        game.Dice.AboveLowest = draw;
        // One sum serves all the events, because each adds either one army or one wall level and
        // so raises it by exactly 1.
        int Assets() => game['A'].Army.Troops.Count + game[1].City.WallsLevel;
        var before = Assets();

        game.Session.AI.Events.SimulateRandomEvents();
        // SingleOrDefault throws if two events arrive together, so the rows also prove that at
        // most one comes.
        var offered = game['A'].IncomingOffers.SingleOrDefault();
        offered?.Accept();

        Assert.Equal(kind, offered?.GetType());
        Assert.Equal(kind is null ? (0, 0) : (1, 1), (Assets() - before, game.Shown.Count));
    }

    [Fact]
    public void A_block_is_saved_with_its_game_and_touches_no_other()
    {
        static int EventsOfATurn(TestGame game)
        {
            // Ending the turn clears the answered wall event out of the loaded game, so the count
            // shows new events only. The gold is set afterwards, so that nothing done at the
            // turn's end can change it.
            game['A'].OnTurnEnd();
            game['A'].SetGold(660);
            game.Session.AI.Events.SimulateRandomEvents();
            return game['A'].IncomingOffers.Count;
        }

        var game = TestGame.On("aB");
        var wall = new PeopleFromYourRegionAskToBuildTheWallEvent(game.Session, game['A']);
        wall.BlockThisKindOfEvents();
        var loaded = new TestGame(game.Session.World);
        loaded.Session.LoadSession(game.Session.GetSaveData());

        // This has to be read before EventsOfATurn runs below, since that ends the turn and the
        // restored event is gone.
        Assert.Equal("You_Asked_People_Not_To_Bother_You_About_Wall_Key", ((RandomEvent)loaded['A'].IncomingOffers[0]).GetResponse());
        Assert.Equal([0, 0, 1], new[] { game, loaded, TestGame.On("aB") }.Select(EventsOfATurn));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(1, false)]
    public void The_people_raise_their_army_at_the_front_and_the_panel_opens_only_on_an_army(int armiesLimit, bool raised)
    {
        var game = TestGame.On("aAAAAB");
        game.War('A', 'B');
        game.Session.Balance.SetArmiesLimit(armiesLimit);

        new YourPeopleAskHireArmyEvent(game.Session, game['A']).Accept();

        Assert.Equal(raised, game[5].HasArmy);
        Assert.Equal(raised ? [game[5]] : [], game.Subjects(nameof(IGamePresenter.ShowArmy)));
    }

    /// <summary>
    /// An army starts with two units. With two more it has four, and a volunteer joins up to a draw
    /// of 25; with five units none comes even at a draw of 0.
    /// </summary>
    [Theory]
    [InlineData(2, 25, true)]
    [InlineData(2, 26, false)]
    [InlineData(3, 0, false)]
    public void Volunteers_join_a_small_army_for_nothing(int extraUnits, int draw, bool come)
    {
        var game = TestGame.On("aAB");
        game.War('A', 'B');
        var army = game.Reinforce(1, Pikes, extraUnits);
        game.Dice.AboveLowest = draw;

        game.Rules.MoveTroops(game['A'], army, game[2]);
        // This event is shown without being stored among the offers, so it can only be picked up
        // from the presenter.
        Assert.Empty(game.Session.GetSaveData().Offers);
        (game.Subjects(nameof(IGamePresenter.ShowRandomEventWindow)).SingleOrDefault() as RandomEvent)?.Accept();

        Assert.Equal((2 + extraUnits + (come ? 1 : 0), 240), (army.Units.Count, game['A'].Gold));
    }

    /// <summary>
    /// A treasury at its limit can take no credit, so a gift that went through it would cost the part that was cut; in arcade
    /// mode nothing is charged, so the credit would be a gain. Arcade mode also lifts the army limit for a call to arms.
    /// </summary>
    [Theory]
    [InlineData("a call to arms", false, 2)]
    [InlineData("a call to arms where the one army allowed stands already", false, 0)]
    [InlineData("a call to arms where the one army allowed stands already", true, 2)]
    [InlineData("volunteers", false, 1)]
    [InlineData("volunteers", true, 1)]
    [InlineData("an allied gun", false, 1)]
    [InlineData("an allied gun", true, 1)]
    public void Help_without_pay_leaves_the_treasury_as_it_is(string help, bool arcade, int unitsGained)
    {
        var game = TestGame.On("abAC");
        game.War('A', 'C');
        game.Ally('A', 'B');
        var gold = game.Session.Balance.GoldLimit - (arcade ? 1000 : 0);
        game['A'].SetGold(gold);
        if (arcade)
            game.Session.Arcade.Enable();
        if (help.EndsWith("stands already", StringComparison.Ordinal))
            game.Session.Balance.SetArmiesLimit(1);
        // Units are counted over all armies, because a call to arms founds a new army of two while
        // the other kinds of help add one unit to an army that exists.
        int Units() => game['A'].Army.Troops.Sum(troops => troops.Units.Count);
        var before = Units();

        RandomEvent offered = help switch
        {
            "volunteers" => new YourArmyArrivedInAlliedRegionEvent(game.Session, game['A'], game[1].Defenders),
            "an allied gun" => new YouSwappedPlacesWithAlliedArmyEvent(game.Session, game['A'], game[1].Defenders, game.Reinforce(2, Cannon, 2)),
            _ => new CallEveryoneEvent(game.Session, game['A']),
        };
        offered.Accept();

        Assert.Equal((help, unitsGained, gold), (help, Units() - before, game['A'].Gold));
        game.AssertSound();
    }

    /// <summary>
    /// The ally keeps its last gun: from two it gives one, from one it gives none, so its own count
    /// ends at 1 in both rows.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void An_ally_with_a_gun_to_spare_hands_it_over(int alliedGuns, int given)
    {
        var game = TestGame.On("abC");
        game.Ally('A', 'B');
        game.War('A', 'C');
        var (mine, allied) = (game[1].Defenders, game.Reinforce(2, Cannon, alliedGuns));

        game.Rules.SwapTroops(game['A'], mine, allied);
        game['A'].IncomingOffers.SingleOrDefault()?.Accept();

        Assert.Equal((given, 1), (mine.CountUnits(Cannon.Type), allied.CountUnits(Cannon.Type)));
        game.AssertSound();
    }
}
