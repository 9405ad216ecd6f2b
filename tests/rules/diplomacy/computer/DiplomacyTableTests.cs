/*
 * Pins the thresholds in the computer's diplomacy tables. A test row goes to AssertSpan, which
 * builds a fresh game from the situation words for each attitude it tries and asks whether the
 * rule fires. For the computer's own moves, Acts runs one AIOffers rule with A acting towards B,
 * and Sent reads the offer that B received. Agrees turns this round and has B put a request to A.
 * A few tests skip the spans, to check refusals, a sequence of two calls or a whole diplomacy
 * phase.
 */
using Ondrel.Gameplay;
using Ondrel.Gameplay.AI;
using Ondrel.Gameplay.Offers;
using static Ondrel.Gameplay.Offers.Offer.ReasonType;

namespace Ondrel.Rules.Tests;

/// <summary>Each case names a situation and the exact span of attitudes in which a row of a table fires.</summary>
public class DiplomacyTableTests
{
    /// <summary>
    /// The ends of the attitude scale. AssertSpan tries nothing beyond them, so a span that reaches
    /// Min or Max has no silent neighbour to check on that side.
    /// </summary>
    private const int Min = -100;
    private const int Max = 100;

    /// <summary>
    /// The shape shared by the AIOffers methods under test. The result tells whether the rule
    /// acted, and the helpers pass A as me and B as them.
    /// </summary>
    private delegate bool Rule(Country me, Country them);

    /// <summary>
    /// The draw is the text of the range asked of the dice: "-30--15" runs from -30 to -15. Tuple
    /// members are evaluated from left to right, so Sent has already run the rule when game.Dice is
    /// read; swapping the two would read the dice too early. The first row must fire at -29 and 100
    /// and be silent at -30.
    /// </summary>
    [Theory]
    [InlineData("borders victim liked=10", -29, Max, "-30--15", YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY)]
    [InlineData("mayBorder allied victim liked=60", -29, 59, "-40--20", YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY)]
    [InlineData("borders allied victim victim", -49, Max, "-45--25", YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY)]
    [InlineData("allied backsEnemy tradesEnemy", -19, Max, "-35--20", YOU_TRADE_WITH_THEIR_ENEMY_AND_YOU_ARE_ALLY_OF_THEIR_ENEMY)]
    [InlineData("allied backsEnemy", 1, Max, "-24--12", YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY)]
    [InlineData("borders backsEnemy tradesEnemy", -9, Max, "-25--15", YOU_TRADE_WITH_THEIR_ENEMY_AND_YOU_ARE_ALLY_OF_THEIR_ENEMY)]
    [InlineData("borders backsEnemy", 11, Max, "-16--8", YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY)]
    [InlineData("borders infidel tradesEnemy", 20, Max, "-12--6", YOU_TRADE_WITH_THEIR_ENEMY)]
    [InlineData("middle borders heretic tradesEnemy", 20, Max, "-18--9", YOU_TRADE_WITH_THEIR_ENEMY)]
    public void Attitude_is_lowered(string situation, int from, int to, string draw, Offer.ReasonType reason) =>
        AssertSpan(situation, from, to, game =>
            (Sent<AttitudeLowered>(game, ai => ai.AttitudeLoweredOffers), $"{game.Dice}") == (reason, draw));

    /// <summary>
    /// Most spans start at Min and differ in where they end, but a common enemy that trades with
    /// the enemy fires only from -50 to 19. A word given twice counts twice: two common allies
    /// raise the end from the 39 of the row before to 49.
    /// </summary>
    [Theory]
    [InlineData("borders", Min, 14, "15-30", NO_REASON)]
    [InlineData("borders enemy ally mine=11", Min, 34, "9-20", YOU_ARE_NEIGHBOURS)]
    [InlineData("borders commonEnemy tradesEnemy", -50, 19, "15-30", YOU_HAVE_SAME_ENEMY)]
    [InlineData("borders commonAlly tradesAlly", Min, 39, "20-35", YOU_TRADE_WITH_THEIR_ALLY_AND_YOU_HAVE_SAME_ALLY)]
    [InlineData("borders commonAlly commonAlly", Min, 49, "20-35", YOU_HAVE_SAME_ALLY)]
    [InlineData("borders heretic enemy", Min, 20, "8-16", YOU_ARE_NEIGHBOURS)]
    [InlineData("", Min, -1, "10-20", YOU_HAVE_NO_REASON_TO_FEUD)]
    public void Attitude_is_raised(string situation, int from, int to, string draw, Offer.ReasonType reason) =>
        AssertSpan(situation, from, to, game =>
            (Sent<AttitudeIncreased>(game, ai => ai.AttitudeIncreasedOffers), $"{game.Dice}") == (reason, draw));

    /// <summary>
    /// Each span starts at Min, so the number is the highest attitude at which the alliance still
    /// ends. Backing one enemy ends it up to 60 and backing two up to 80, while a common enemy
    /// brings 60 down to 30. With liked=90 the last attitude is 89, one below that number.
    /// </summary>
    [Theory]
    [InlineData("trading backsEnemy backsEnemy", 80, YOU_ARE_ALLY_OF_THEIR_ENEMY)]
    [InlineData("trading backsEnemy", 60, YOU_ARE_ALLY_OF_THEIR_ENEMY)]
    [InlineData("trading backsEnemy commonEnemy", 30, YOU_ARE_ALLY_OF_THEIR_ENEMY)]
    [InlineData("trading victim victim", 60, YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY)]
    [InlineData("trading victim liked=90", 89, YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY)]
    [InlineData("", 50, YOU_HAVE_BAD_ATTITUDES)]
    [InlineData("commonEnemy", -16, YOU_HAVE_BAD_ATTITUDES)]
    [InlineData("middle ally infidel mine=4 theirs=5", 35, YOU_HAVE_BAD_ATTITUDES)]
    [InlineData("middle ally heretic mine=4 theirs=7", 19, YOU_HAVE_BAD_ATTITUDES)]
    [InlineData("hard heretic mine=4 theirs=7", 19, YOU_HAVE_BAD_ATTITUDES)]
    [InlineData("trading vassalVictim", Max, NO_REASON)]
    public void An_alliance_is_ended(string situation, int upTo, Offer.ReasonType reason) =>
        AssertSpan($"allied {situation}", Min, upTo, game => Sent<TerminateAlliance>(game, ai => ai.AllianceTerminationOffers) == reason);

    /// <summary>
    /// Rows that share words show how causes add up. Backing one enemy ends trade up to 30 and two
    /// up to 50; trading with an enemy as well lifts these to 60 and Max, and changes the reason.
    /// On middle with an infidel, a second tradesEnemy moves the end from 25 to 35.
    /// </summary>
    [Theory]
    [InlineData("backsEnemy backsEnemy tradesEnemy", Max, YOU_TRADE_WITH_THEIR_ENEMY_AND_YOU_ARE_ALLY_OF_THEIR_ENEMY)]
    [InlineData("backsEnemy tradesEnemy", 60, YOU_TRADE_WITH_THEIR_ENEMY_AND_YOU_ARE_ALLY_OF_THEIR_ENEMY)]
    [InlineData("backsEnemy backsEnemy", 50, YOU_ARE_ALLY_OF_THEIR_ENEMY)]
    [InlineData("backsEnemy", 30, YOU_ARE_ALLY_OF_THEIR_ENEMY)]
    [InlineData("victim victim", 30, YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY)]
    [InlineData("allied victim liked=70", 69, YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY)]
    [InlineData("victim", 49, YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY)]
    [InlineData("infidel", 4, YOU_HAVE_BAD_ATTITUDES)]
    [InlineData("commonEnemy", -8, YOU_HAVE_BAD_ATTITUDES)]
    [InlineData("allied", -6, YOU_HAVE_BAD_ATTITUDES)]
    [InlineData("middle infidel tradesEnemy", 25, YOU_HAVE_BAD_ATTITUDES)]
    [InlineData("hard heretic tradesEnemy", 24, YOU_HAVE_BAD_ATTITUDES)]
    [InlineData("middle infidel tradesEnemy tradesEnemy", 35, YOU_HAVE_BAD_ATTITUDES)]
    [InlineData("hard heretic tradesEnemy tradesEnemy", 34, YOU_HAVE_BAD_ATTITUDES)]
    [InlineData("middle infidel", 15, YOU_HAVE_BAD_ATTITUDES)]
    [InlineData("hard heretic", 14, YOU_HAVE_BAD_ATTITUDES)]
    [InlineData("realTrade allied commonEnemy", Max, YOU_HAVE_NO_SEA_OR_LAND_BORDERS_FOR_THE_TRADING)]
    public void Trade_is_ended(string situation, int upTo, Offer.ReasonType reason) =>
        AssertSpan($"trading {situation}", Min, upTo, game => Sent<TerminateTradePact>(game, ai => ai.TradeTerminationOffers) == reason);

    /// <summary>
    /// Two things differ from the alliance and trade tables. A victim gives the reason
    /// YOU_ARE_ALLY_OF_THEIR_ENEMY here, and liked=40 includes 40 itself, where liked=70 for trade
    /// stops at 69.
    /// </summary>
    [Theory]
    [InlineData("backsEnemy tradesEnemy", 35, YOU_TRADE_WITH_THEIR_ENEMY_AND_YOU_ARE_ALLY_OF_THEIR_ENEMY)]
    [InlineData("backsEnemy backsEnemy", 50, YOU_ARE_ALLY_OF_THEIR_ENEMY)]
    [InlineData("victim liked=40", 40, YOU_ARE_ALLY_OF_THEIR_ENEMY)]
    [InlineData("victim trading", 25, YOU_ARE_ALLY_OF_THEIR_ENEMY)]
    [InlineData("victim victim", 75, YOU_ARE_ALLY_OF_THEIR_ENEMY)]
    [InlineData("commonEnemy", 35, YOU_HAVE_BAD_ATTITUDES)]
    [InlineData("commonEnemy trading", 28, YOU_HAVE_BAD_ATTITUDES)]
    public void An_army_pass_is_ended(string situation, int upTo, Offer.ReasonType reason) =>
        AssertSpan($"pass {situation}", Min, upTo, game =>
            Sent<TerminateArmyPassPact>(game, ai => ai.ArmyPassPactTerminationOffers) == reason);

    /// <summary>
    /// Both ends lie inside the scale, so all four edges are tried. Two victims already end a
    /// trading alliance up to 60 in the theory above, with another reason; this row takes over at
    /// 61 with NO_REASON and stops at 89, one below liked=90. Without the check of the reason the
    /// lower end could not be told.
    /// </summary>
    [Fact]
    public void An_ally_that_fights_two_dearer_allies_is_dropped_for_a_war() =>
        AssertSpan("borders allied trading victim victim liked=90", 61, 89, game =>
            Sent<TerminateAlliance>(game, ai => ai.AllianceTerminationOffers) == NO_REASON);

    [Fact]
    public void Non_aggression_is_ended_at_an_attitude_of_20() =>
        AssertSpan("nonAggression", Min, 20, game => Acts(game, ai => ai.NonAggressionPactTerminationOffers));

    /// <summary>
    /// Acts must stand first, because it is the call that makes the war the second condition looks
    /// for. Many rows have a near twin in the next test that must stay quiet: on hard, mine=10
    /// against theirs=4 leads to war and mine=9 does not.
    /// </summary>
    [Theory]
    [InlineData("vassalVictim", Max)]
    [InlineData("borders army mine=1 theirs=1", 29)]
    [InlineData("middle mayBorder heretic army mine=5 theirs=5", Max)]
    [InlineData("borders victim liked=30 mine=1 theirs=3", 69)]
    [InlineData("mayBorder victim mine=1 theirs=5", 69)]
    [InlineData("borders heretic mine=4 theirs=3", Max)]
    [InlineData("hard borders heretic ally ally theirEnemy theirEnemy", 30)]
    [InlineData("hard mayBorder infidel ally ally theirEnemy theirEnemy", 30)]
    [InlineData("borders infidel army theirAlly mine=2 theirs=1", 19)]
    [InlineData("hard borders army mine=10 theirs=4", Max)]
    [InlineData("hard mayBorder army theirAlly mine=10 theirs=4", Max)]
    [InlineData("lateWars teams vassalVictim", Max)]
    public void War_is_declared(string situation, int upTo) =>
        AssertSpan(situation, Min, upTo, game => Acts(game, ai => ai.WarOffers) && game['B'].Diplomacy.IsInWar(game['A']));

    /// <summary>
    /// These are tried at Min, where each span of the test above begins, so a refusal comes from
    /// the situation and not from too good an attitude. When a limit in the war table moves, look
    /// for its row here and for the matching one above.
    /// </summary>
    [Theory]
    [InlineData("borders mine=1 theirs=1")]
    [InlineData("mayBorder heretic army mine=5 theirs=5")]
    [InlineData("middle mayBorder heretic army mine=6 theirs=6")]
    [InlineData("borders victim mine=1 theirs=6")]
    [InlineData("borders heretic mine=5 theirs=4")]
    [InlineData("borders heretic enemy mine=9")]
    [InlineData("middle borders heretic ally ally theirEnemy theirEnemy")]
    [InlineData("borders infidel army theirAlly theirAlly mine=3 theirs=1")]
    [InlineData("hard borders army mine=9 theirs=4")]
    [InlineData("borders heretic overlord mine=9")]
    [InlineData("lateWars vassalVictim")]
    public void War_is_not_declared(string situation) => Assert.False(Acts(Situation.Of(situation, Min), ai => ai.WarOffers));

    [Fact]
    public void A_non_aggression_pact_is_ended_a_turn_before_the_war()
    {
        var game = Situation.Of("borders heretic nonAggression mine=9");

        Assert.False(Acts(game, ai => ai.WarOffers));
        Assert.IsType<TerminateNonAggressionPact>(Assert.Single(game['B'].IncomingOffers));
        // The same game is asked again. The first call only sent the end of the pact and reported
        // false; the state it left in the game lets the second one act, although Acts creates a
        // new AIOffers each time.
        Assert.True(Acts(game, ai => ai.WarOffers));
    }

    /// <summary>
    /// The upper end is Max unless a row gives its own. Two infidel rows stop at 45, because a
    /// different reason counts as silence: from 46 an infidel can be offered trade with NO_REASON,
    /// as the row with backsEnemy shows.
    /// </summary>
    [Theory]
    [InlineData("allied", 6, YOU_ARE_ALLIES)]
    [InlineData("commonEnemy", 1, YOU_HAVE_SAME_ENEMY)]
    [InlineData("", 11, NO_REASON)]
    [InlineData("heretic nonAggression", 11, NO_REASON)]
    [InlineData("infidel backsEnemy", 46, NO_REASON)]
    [InlineData("infidel commonAlly tradesAlly", 10, YOU_TRADE_WITH_THEIR_ALLY, 45)]
    [InlineData("infidel commonAlly", 15, YOU_HAVE_SAME_ALLY, 45)]
    public void Trade_is_proposed(string situation, int from, Offer.ReasonType reason, int to = Max) =>
        AssertSpan($"borders {situation}", from, to, game => Sent<MakeTradePact>(game, ai => ai.TradeOffers) == reason);

    [Theory]
    [InlineData("overlord commonAlly", Min, YOU_HAVE_SAME_ALLY)]
    [InlineData("nextToEnemy", 16, THEY_WANT_TO_REACH_THEIR_ENEMY_THROUGH_YOUR_REGIONS)]
    [InlineData("borders trading infidel", 26, YOU_HAVE_GOOD_ATTITUDES)]
    public void An_army_pass_is_proposed(string situation, int from, Offer.ReasonType reason) =>
        AssertSpan(situation, from, Max, game => Sent<MakeArmyPassPact>(game, ai => ai.ArmyPassPactOffers) == reason);

    [Theory]
    [InlineData("commonEnemy mine=5", -10, YOU_HAVE_SAME_ENEMY)]
    [InlineData("trading mine=8", 26, NO_REASON)]
    [InlineData("ally ally", 45, YOU_HAVE_GOOD_ATTITUDES)]
    [InlineData("trading tradesEnemy", 40, YOU_HAVE_GOOD_ATTITUDES)]
    [InlineData("lateAlliances teams", 45, YOU_HAVE_GOOD_ATTITUDES)]
    public void An_alliance_is_proposed(string situation, int from, Offer.ReasonType reason) =>
        AssertSpan($"borders {situation}", from, Max, game => Sent<MakeAlliance>(game, ai => ai.AllianceOffers) == reason);

    /// <summary>
    /// The number is the lowest attitude at which peace is offered, and war is added to each
    /// situation. Standing next to an enemy raises it from -80 to -35, while the last two rows
    /// offer peace even at Min.
    /// </summary>
    [Theory]
    [InlineData("", -80, YOU_HAVE_NO_REASON_TO_FEUD)]
    [InlineData("borders theirs=1", -80, YOU_HAVE_NO_REASON_TO_FEUD)]
    [InlineData("borders nextToEnemy", -35, YOU_HAVE_NO_REASON_TO_FEUD)]
    [InlineData("backsEnemy theirs=3", Min, NO_REASON)]
    [InlineData("victim commonEnemy mine=5", Min, YOU_HAVE_SAME_ENEMY)]
    public void Peace_is_proposed(string situation, int from, Offer.ReasonType reason) =>
        AssertSpan($"war {situation}", from, Max, game => Sent<DeclarePeace>(game, ai => ai.PeaceOffers) == reason);

    [Theory]
    [InlineData("borders mine=7", typeof(MakeNonAggressionPact), true)]
    [InlineData("borders mine=8", typeof(MakeNonAggressionPact), false)]
    [InlineData("borders mine=8 enemy enemy", typeof(MakeNonAggressionPact), true)]
    [InlineData("borders lateAlliances", typeof(MakeAlliance), false)]
    [InlineData("borders overlord", typeof(MakeTradePact), false)]
    [InlineData("war", typeof(DeclarePeace), true)]
    [InlineData("war latePeace", typeof(DeclarePeace), false)]
    [InlineData("war totalWar", typeof(DeclarePeace), false)]
    public void The_whole_phase_respects_sizes_vassals_and_starting_rounds(string situation, Type kind, bool proposed)
    {
        var game = Situation.Of(situation, Max);

        // Runs A's whole phase instead of a single table, so limits outside the rules count too.
        // Other offers may arrive in the same phase, which is why the check looks for one kind
        // among them and does not ask for a single offer.
        new AIOffers(game.Session).SimulateDiplomacyOffers(game['A']);

        Assert.Equal(proposed, game['B'].IncomingOffers.Any(kind.IsInstanceOfType));
    }

    /// <summary>
    /// A is the one asked, and the number is the lowest attitude at which it agrees. Several rows
    /// sit exactly on a limit whose other side is in the next test: 500 gold with an overlord is
    /// enough and 499 is not, and theirs=4 allows a non-aggression pact where theirs=3 does not.
    /// </summary>
    [Theory]
    [InlineData("gold", "gold=500 overlord victim", Min)]
    [InlineData("gold", "gold=1250", Min)]
    [InlineData("gold", "gold=750 allied commonEnemy", Min)]
    [InlineData("gold", "gold=2250 allied infidel theirGold=9000", 35)]
    [InlineData("gold", "gold=1000 allied theirEnemy theirEnemy theirGold=1750", 45)]
    [InlineData("gold", "gold=1500 allied trading theirGold=750", 25)]
    [InlineData("gold", "gold=2500 allied trading heretic theirEnemy theirEnemy theirGold=750", 28)]
    [InlineData("alliance", "trading heretic mine=3", 31)]
    [InlineData("alliance", "", 31)]
    [InlineData("alliance", "enemy mine=5", 25)]
    [InlineData("alliance", "commonEnemy mine=6", 45)]
    [InlineData("peace", "war enemy victim victim enemy enemy mine=1", Min)]
    [InlineData("peace", "war borders victim mine=4", Min)]
    [InlineData("peace", "war mine=20", Min)]
    [InlineData("trade", "theirVassal victim", Min)]
    [InlineData("trade", "infidel tradesEnemy", 16)]
    [InlineData("trade", "heretic", 6)]
    [InlineData("trade", "commonEnemy", -14)]
    [InlineData("trade", "borders nonAggression", -5)]
    [InlineData("nonAggression", "backsEnemy mine=5", -25)]
    [InlineData("nonAggression", "theirs=4", -35)]
    [InlineData("pass", "infidel commonEnemy", 20)]
    [InlineData("pass", "infidel", 35)]
    [InlineData("pass", "", 10)]
    [InlineData("pass", "infidel trading nextToTheirEnemy", 10)]
    [InlineData("pass", "victim overlordIsTheirAlly", Min)]
    [InlineData("pass", "victim allyIsTheirOverlord", Min)]
    [InlineData("region", "infidel theirHome", 20)]
    [InlineData("region", "infidel theirHome mine=6 theirs=5", 50)]
    [InlineData("region", "allied victim", 5)]
    [InlineData("region", "infidel", 50)]
    [InlineData("region", "heretic", 15)]
    [InlineData("arms", "allied heretic enemy enemy enemy enemy enemy", 70)]
    [InlineData("arms", "allied mine=1", 50)]
    [InlineData("arms", "allied", 30)]
    public void The_computer_agrees(string request, string situation, int from) =>
        AssertSpan(situation, from, Max, game => Agrees(game, request));

    [Theory]
    [InlineData("gold", "gold=499 overlord")]
    [InlineData("gold", "gold=1249")]
    [InlineData("gold", "gold=9000 backsEnemy")]
    [InlineData("gold", "gold=2500 allied trading heretic theirEnemy theirEnemy theirGold=1751")]
    [InlineData("alliance", "commonEnemy backsEnemy")]
    [InlineData("alliance", "theirVassal")]
    [InlineData("alliance", "mine=3")]
    [InlineData("peace", "war overlord")]
    [InlineData("peace", "war borders mine=5")]
    [InlineData("trade", "theirVassal realTrade")]
    [InlineData("trade", "tradesEnemy tradesEnemy")]
    [InlineData("nonAggression", "theirs=3")]
    [InlineData("pass", "war")]
    [InlineData("region", "victim")]
    public void The_computer_refuses_unless_arcade_mode_is_on(string request, string situation)
    {
        // Max rules out a poor attitude as the cause of the refusal. The same game is then asked
        // again with arcade mode on, so each row shows that the mode alone turns the answer.
        var game = Situation.Of(situation, Max);

        Assert.False(Agrees(game, request));
        game.Session.Arcade.Enable();
        Assert.True(Agrees(game, request));
    }

    /// <summary>
    /// Translates the request word of a row into the matching question from B to A. Gold is always
    /// asked for in an amount of 500, so the gold limits in the rows hold for that amount only. A
    /// misspelt word throws and fails its row instead of passing as a refusal.
    /// </summary>
    private static bool Agrees(TestGame game, string request) => request switch
    {
        "gold" => game.Rules.GetAskGoldResponse(game['B'], game['A'], 500),
        "alliance" => game.Rules.GetMakeAllianceResponse(game['B'], game['A'], true),
        "peace" => game.Rules.GetAskPeaceResponse(game['B'], game['A'], true),
        "trade" => game.Rules.GetMakeTradePactResponse(game['B'], game['A'], true),
        "nonAggression" => game.Rules.GetMakeNonAggressionPactResponse(game['B'], game['A'], true),
        "pass" => game.Rules.GetMakeArmyPassPactResponse(game['B'], game['A'], true),
        "region" => game.Offers.CountryAsksBackRegion(game['B'], game[1]).Response,
        "arms" => game.Offers.TryInviteAllyToTheWar(game['B'], game['L'], game['A']),
        _ => throw new ArgumentException(request),
    };

    private static bool Acts(TestGame game, Func<AIOffers, Rule> rule) => rule(new AIOffers(game.Session))(game['A'], game['B']);

    /// <summary>
    /// Gives null when the rule did not act, which equals no reason and so reads as silence in
    /// AssertSpan. If it did act, B must hold exactly one offer of exactly type T; anything else
    /// fails the test at once.
    /// </summary>
    private static Offer.ReasonType? Sent<T>(TestGame game, Func<AIOffers, Rule> rule)
        where T : Offer => Acts(game, rule) ? Assert.IsType<T>(Assert.Single(game['B'].IncomingOffers)).Reason : null;

    private static void AssertSpan(string situation, int from, int to, Func<TestGame, bool> fires)
    {
        // Tries only the two ends and their outer neighbours, not the attitudes between. For Min
        // to 14 the edges are -100, 14 and 15, since -101 is off the scale, and the rule must fire
        // at the first two alone. Each edge gets a new game, because an offer sent at one attitude
        // would still be there at the next.
        int[] edges = [.. new[] { from - 1, from, to, to + 1 }.Where(attitude => attitude is >= Min and <= Max)];
        Assert.Equal([from, to], edges.Where(attitude => fires(Situation.Of(situation, attitude))));
    }
}
