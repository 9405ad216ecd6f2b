/*
 * Plays whole games on generated worlds and checks that they stay consistent. Start builds a game
 * from a seed and settings, and Play lets a RandomPlayer move for each player's seat and ends the
 * turns until enough rounds have passed. Invariants.Check finds the faults and game.Errors
 * collects them, which also makes Play stop. One test damages a game on purpose, to show that the
 * checker would notice.
 */
using System.Text.Json;
using Ondrel.Gameplay;
using static Ondrel.Gameplay.Balance.DifficultyType;

namespace Ondrel.Rules.Tests;

public class WholeGameTests
{
    [Theory]
    [InlineData(EASY, 1, 0, false)]
    [InlineData(MIDDLE, 2, 0, false)]
    [InlineData(HARD, 3, 0, false)]
    [InlineData(HARD, 1, 3, false)]
    [InlineData(EASY, 3, 2, false)]
    [InlineData(MIDDLE, 1, 0, true)]
    [InlineData(HARD, 2, 3, true)]
    public async Task A_game_is_sound_after_every_turn(Balance.DifficultyType difficulty, int seats, int teams, bool totalWar)
    {
        for (var seed = 1; seed <= 3; seed++)
        {
            var game = Start(seed, difficulty, seats, teams, totalWar);
            // Checks at each change of turn, so faults that arise between two computers' turns are
            // caught too, not just those left when the player is back.
            game.Session.OnCurrentCountryChanged += _ => game.Errors.AddRange(Invariants.Check(game.Session));

            await Play(game, seed, rounds: 50);

            game.AssertSound();
            // Guards against a game in which nothing happens, which would be sound without proving
            // anything: some region must have changed hands.
            Assert.Contains(game.Session.Regions, region => region.Owner != region.FirstOwner);
        }
    }

    [Fact]
    public async Task A_seed_repeats_its_game_and_another_seed_does_not()
    {
        static async Task<string> Outcome(int seed)
        {
            // The world and the player's moves use seed 1 in every run. Only the game's dice take
            // the seed under test, so a difference in outcome can come from nowhere else.
            var game = new TestGame(TestWorlds.Generate(1), new Balance(HARD), new SeededRandom(seed)).Start("AC");
            await Play(game, seed: 1, rounds: 20);
            return JsonSerializer.Serialize(game.LastSave);
        }

        Assert.Equal(await Outcome(5), await Outcome(5));
        Assert.NotEqual(await Outcome(5), await Outcome(6));
    }

    [Fact]
    public async Task On_autopilot_the_computer_plays_and_answers_for_the_player()
    {
        var game = Start(seed: 1, HARD, seats: 1, teams: 0, totalWar: false);
        game.Session.Autopilot = true;
        // Nobody moves for the player here, so A's pacts and city levels below must be the
        // computer's work.
        while (game.Session.Round < 10)
            await game.Session.EndPlayerTurn();

        game.AssertSound();
        Assert.NotEmpty(game['A'].Diplomacy.NonAggressionPact);
        Assert.Contains(game['A'].Regions, region => region.City.GeneralLevel > 1);
        Assert.Empty(game.Subjects(nameof(IGamePresenter.ShowOffer)));
    }

    [Fact]
    public void The_checker_notices_a_broken_game()
    {
        // Each entry breaks one rule, often by doing half of a two-sided change: A counts B as an
        // enemy but not the reverse, or A gains a vassal that has no owner. 10001 is one coin over
        // the limit.
        Action<TestGame>[] damages =
        [
            game => game['A'].Diplomacy.AddEnemy(game['B']),
            game => game['A'].Diplomacy.AddEnemy(game['A']),
            game => game['A'].AddVassal(game['B']),
            game => game['B'].SetOwner(game['A']),
            game => game['A'].SetGold(10001),
            game => game[1].ResetTroops(),
            game => game[1].SetOwner(game['B']),
            game => game[1].Troops!.Units[0].RangLevelUp(),
        ];

        Assert.All(damages, damage =>
        {
            // A new game for each damage, checked as sound first, so the fault found afterwards
            // can only be the one just made.
            var game = TestGame.On("aB");
            game.AssertSound();
            damage(game);
            Assert.NotEmpty(Invariants.Check(game.Session));
        });
    }

    /// <summary>The third seat, where there is one, takes a landless country.</summary>
    private static TestGame Start(int seed, Balance.DifficultyType difficulty, int seats, int teams, bool totalWar)
    {
        var balance = new Balance(difficulty);
        balance.SetTotalWar(totalWar);
        // The seed also picks the trading rules: seed 2 plays with realistic trade, seed 3 with
        // trade inside teams, and seed 1 with neither.
        balance.SetRealTrade(seed == 2);
        balance.SetSameTeamTrading(seed == 3);
        var world = TestWorlds.Generate(seed, teams: teams);
        return new TestGame(world, balance, new SeededRandom(seed), regionsToWin: 40).Start("AFR"[..seats]);
    }

    private static async Task Play(TestGame game, int seed, int rounds)
    {
        // One player serves all human seats, since it acts for whichever country has the turn.
        var player = new RandomPlayer(game.Session, seed);
        while (game.Session.Round <= rounds && game.Errors.Count == 0)
        {
            player.Play();
            // Checked between the player's moves and the computers' turns, so a failure tells
            // which of the two caused it.
            game.AssertSound();
            await game.Session.EndPlayerTurn();
        }
    }
}
