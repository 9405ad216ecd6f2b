/*
 * Checks that a running game survives being saved and loaded. Json turns a session's save data
 * into text, and tests compare that text before and after a round trip, or read it for its member
 * names. The first test goes through an encrypted file on a test disk, while the proposals test
 * passes the JSON straight to a new session. The last one saves in the middle of the computers'
 * turns and verifies whatever was stored.
 */
using System.Text;
using System.Text.RegularExpressions;
using Ondrel.Gameplay;
using Ondrel.Gameplay.Offers;
using Ondrel.SaveSystem;
using static Ondrel.Gameplay.Balance.DifficultyType;
using static Ondrel.Gameplay.Offers.Offer.ReasonType;

namespace Ondrel.Rules.Tests;

public sealed class SavedGameTests
{
    private const string Path = Controller.SandboxGamePath;

    [Theory]
    [InlineData(1, EASY, "A", false)]
    [InlineData(2, MIDDLE, "AF", true)]
    [InlineData(3, HARD, "AFR", false)]
    public async Task At_every_turn_a_loaded_game_saves_the_same_and_plays_on(
        int seed, Balance.DifficultyType difficulty, string seats, bool totalWar)
    {
        var world = TestWorlds.Generate(seed, teams: seed);
        var saves = new Installation(world.Map).Start();
        var balance = new Balance(difficulty);
        balance.SetTotalWar(totalWar);
        var game = new TestGame(world, balance, new SeededRandom(seed)).Start(seats);

        for (var turn = 0; turn < 60; turn++)
        {
            // The turn number seeds a new player each time, so a failing turn can be repeated with
            // the same moves.
            new RandomPlayer(game.Session, turn).Play();
            // Taken after the random moves and before the save, so it covers whatever the player
            // has just changed.
            var before = Json(game);
            Assert.True(saves.SaveObject(game.Session.GetSaveData(), Path));
            Assert.True(saves.LoadObject(Path, out GameData read));

            // No balance is passed, so difficulty and total war have to come from the save. If
            // they were lost, the comparison below would fail, since the balance is part of the
            // JSON.
            game = new TestGame(world, random: new SeededRandom(turn));
            game.Session.LoadSession(read);
            Assert.Equal(before, Json(game));

            // The loaded game, not the one that was saved, plays the computers' turns and is the
            // one saved next. A flaw in loading can thus surface many turns later.
            await game.Session.EndPlayerTurn();
            game.AssertSound();
        }
    }

    [Fact]
    public void Answered_waiting_and_lapsed_proposals_come_back_where_they_were()
    {
        var game = TestGame.On("ABC", players: "AB");
        // Three proposals in three states. The alliance lapses when B's turn ends, the trade pact
        // is rejected and so goes back to A as an answer, and the request for gold still waits
        // with B. The order matters: ending B's turn later would reach the other two as well.
        game.Offers.CountryAsksForAlliance(game['A'], game['B'], NO_REASON);
        game['B'].OnTurnEnd();
        game.Offers.CountryAsksForTradePact(game['A'], game['B'], NO_REASON)!.Reject();
        game.Offers.CountryAsksForGold(game['A'], game['B']);

        var loaded = new TestGame(game.Session.World);
        loaded.Session.LoadSession(SaveJson.Read<GameData>(Json(game)));

        Assert.True(Assert.IsType<MakeTradePact>(Assert.Single(loaded['A'].IncomingOffers)).HasResponse);
        Assert.IsType<AskGold>(Assert.Single(loaded['B'].IncomingOffers));
        // The waiting request must be found at both ends, in B's incoming and A's outgoing list.
        // The lapsed alliance is in neither.
        Assert.Equal(loaded['B'].IncomingOffers, loaded['A'].OutcomingOffers);
    }

    [Fact]
    public void The_members_of_a_saved_game_keep_their_names_and_order()
    {
        // The lower-case "a" gives A an army and the declared war gives the game an offer. Without
        // them the members of armies and offers would not be written, and their names would go
        // unchecked.
        var game = TestGame.On("aB", players: "AB");
        game.Offers.CountryDeclaresWar(game['A'], game['B']);

        var names = Regex.Matches(Json(game), "\"(\\w+)\":").Select(match => match.Groups[1].Value);

        // Each name where it first appears. Players' saved games depend on them, odd spellings included.
        const string Format = """
            Balance Difficulty TotalWar SameTeamGoodAttitudes SameTeamTrading SameTeamAlliance DifferentTeamsBadAttitude DifferentTeamsWar
            ArmiesCountLimit GoldLimit RealisticTrading RandomEvents AIDiplomacyStartTurn NonNeutralAIWarsDeclareStartTurn
            AllCountriesPeaceDeclareStartTurn Events CallEveryoneBlocked PeopleFromYourRegionBlocked YourArmyArrivedInAlliedRegionBlocked
            YourOnlyRegionHasNoArmyBlocked YourPeopleAskHireArmyBlocked YouSwappedPlacesWithAlliedArmyBlocked
            State GameMode Round CurrentCountryTurn RoundInitiator PlayerCountries
            Countries Id IsAlive Gold RegionsProfitMultiplier TeamId ReligionId OwnerOfVassal
            Diplomacy Enemies Allies Trading NonAggressionPact ArmyPassPact Relations Country AttitudeValue AttitudeChangeCooldown
            WarStateChangeCooldown AllianceChangeCooldown TradingChangeCooldown NonAggressionChangeCooldown ArmyPassChangeCooldown
            AskGoldCooldown SendGoldCooldown
            Regions NativeOwner FirstOwner Owner GeneralCityLevel WallsLevel GarrisonLevel
            Garrison Style Dislocation MovesAvailable Units Rang Army
            Offers Type Reason Initiator Reciever IncomingContries OutcomingContries HasResponse Response AdditionalData
            """;
        // Distinct keeps the order of first appearance, so a renamed, moved, added or dropped
        // member fails here. A repeated name is listed once: Owner stands with the regions and is
        // left out of the garrison that follows.
        Assert.Equal(Format.Split(' ', '\n'), names.Distinct());
    }

    [Fact]
    public async Task A_game_is_not_saved_in_a_computers_turn_from_which_it_could_not_resume()
    {
        var game = TestGame.On("AB");
        // Runs in every pause of the loop, so it asks for a save at many points of the computer's
        // turn. A save may be refused, in which case LastSave is still the earlier one, and that
        // must verify too.
        game.DuringPause = () =>
        {
            game.Session.Arcade.SaveGame();
            GameDataCheck.Verify(game.LastSave!, game.Session.World.Map);
            return Task.CompletedTask;
        };

        await game.Session.EndPlayerTurn();

        game.AssertSound();
        // At least one pause has to refuse the save, or the test would not have reached the state
        // it is about.
        Assert.Contains("Game_Not_Saved_Key", game.Subjects(nameof(IGamePresenter.ShowToast)));
    }

    private static string Json(TestGame game) => Encoding.UTF8.GetString(SaveJson.Write(game.Session.GetSaveData()));
}
