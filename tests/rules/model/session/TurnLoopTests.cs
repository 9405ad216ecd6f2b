/*
 * Checks the loop that EndPlayerTurn runs: computers play in seat order until a living player's
 * turn comes, with pauses, adverts, saves and end-of-game windows on the way. Tests set up a small
 * map, end one or more turns and then read what the presenter was shown, the round number or the
 * last save. Turns records who got the turn. DuringPause lets a test step in while the loop is
 * waiting, to leave the game or to hold the loop still.
 */
using Ondrel.Gameplay;
using static Ondrel.Gameplay.Balance.DifficultyType;

namespace Ondrel.Rules.Tests;

public class TurnLoopTests
{
    /// <summary>
    /// One region earns 120. That is what players get at each difficulty, while the computer's
    /// share grows, up to 180 or half as much again on HARD.
    /// </summary>
    [Theory]
    [InlineData(EASY, 120)]
    [InlineData(MIDDLE, 159)]
    [InlineData(HARD, 180)]
    public void A_game_starts_with_one_income_each_and_a_save(Balance.DifficultyType difficulty, int computerIncome)
    {
        var game = TestGame.On("ABC", players: "BC", difficulty: difficulty);

        Assert.Equal([computerIncome, 120, 120], game.Session.Countries.Select(country => country.Gold));
        Assert.Equal((1, 1), (game.LastSave?.Round, game.LastSave?.CurrentCountryTurn));
    }

    [Fact]
    public async Task The_turn_goes_round_and_stops_at_each_living_player()
    {
        var game = TestGame.On("A.B.CC.D.E", players: "ACE");
        // Region 6 is the only one E has, so E is out of the game although a player sits there.
        // The loop must pass over that seat.
        game.Rules.ConquerorRegion(game[6], game['D']);
        game.Trade('A', 'C');
        var turns = Turns(game);

        await game.Session.EndPlayerTurn();
        // From A the turn goes to the computer B and stops at the player C, still in round 1. The
        // next call runs through D, skips E and comes back to A, which opens round 2.
        Assert.Equal(("BC", 1), (string.Concat(turns), game.Session.Round));
        await game.Session.EndPlayerTurn();

        Assert.Equal(("BCDA", 2), (string.Concat(turns), game.Session.Round));
        // The income at the start, the income of round 2, and 2 * 60 on top with the trade pact in
        // force.
        Assert.Equal(120 + 120 + 2 * 60, game['A'].Gold);
        Assert.Equal([game['C'], game['A']], game.Subjects(nameof(IGamePresenter.ShowCountryTurnWindow)));
    }

    [Fact]
    public async Task A_defeat_is_announced_once()
    {
        var game = TestGame.On("AB");
        // B takes A's only region, so the player has lost before the turn ends. The loop still
        // runs two full rounds, and the loss window must not come up again in the second.
        game.Rules.ConquerorRegion(game[1], game['B']);

        await game.Session.EndPlayerTurn();
        await game.Session.EndPlayerTurn();

        Assert.Equal([game['A']], game.Subjects(nameof(IGamePresenter.ShowLossWindow)));
        Assert.Equal(3, game.Session.Round);
    }

    [Theory]
    [InlineData("AA.B", 'A', true)]
    [InlineData("A.BB", 'B', false)]
    public async Task Whoever_holds_enough_regions_wins(string picture, char winner, bool playerWon)
    {
        var game = new TestGame(TestWorlds.Draw(picture), regionsToWin: 2).Start("A");
        var rewarded = false;
        // Stays false unless the event is raised, so the same variable shows that a computer's
        // victory brings no reward.
        game.Session.OnPlayerWon += _ => rewarded = true;

        await game.Session.EndPlayerTurn();

        Assert.Equal([(game[winner], playerWon)], game.Subjects(nameof(IGamePresenter.ShowVictoryWindow)));
        // The result is saved whoever wins, so that a reload finds the game decided.
        Assert.Equal((playerWon, (int)GameSession.State.HAS_RESULT), (rewarded, game.LastSave?.State));
    }

    [Theory]
    [InlineData(false, "Game_Saved_Key")]
    [InlineData(true, "Game_Not_Saved_Key")]
    public async Task The_player_is_told_whether_the_game_was_saved(bool diskIsFull, string toast)
    {
        var game = TestGame.On("AB");
        // Set after the start, so the opening save has already succeeded and only the one made in
        // the loop is refused.
        game.DiskIsFull = diskIsFull;

        await game.Session.EndPlayerTurn();

        Assert.Equal([toast], game.Subjects(nameof(IGamePresenter.ShowToast)));
    }

    /// <summary>
    /// The limit is inclusive: at 300 seconds the first game is still free of adverts, at 301 it is
    /// not. In any later game an advert may come at second 0.
    /// </summary>
    [Theory]
    [InlineData(true, 300, false)]
    [InlineData(true, 301, true)]
    [InlineData(false, 0, true)]
    public async Task Only_the_first_minutes_of_the_first_game_are_free_of_adverts(bool firstEver, int seconds, bool advert)
    {
        var game = new TestGame(TestWorlds.Draw("AB"), firstEver: firstEver).Start("A");
        game.Now = seconds;

        await game.Session.EndPlayerTurn();

        Assert.Equal(advert, game.Subjects(nameof(IGamePresenter.ShowInterstitial)).Any());
    }

    [Fact]
    public async Task An_error_in_a_computer_turn_is_logged_and_the_game_goes_on()
    {
        var game = TestGame.On("A.B.C");
        var turns = Turns(game);
        // Throws only while the computer is simulating. B's data also changes at other times, such
        // as when income is paid, and an exception there would test something else.
        game['B'].OnDataChanged += _ =>
        {
            if (game.Session.AI.Simulating)
                throw new InvalidOperationException("Mutiny");
        };

        await game.Session.EndPlayerTurn();

        Assert.Contains("Mutiny", Assert.Single(game.Errors));
        // B's turn breaks off, but C still gets its turn and play returns to A. Both simulation
        // flags must be down again, or the game would stay locked.
        Assert.Equal("BCA", string.Concat(turns));
        Assert.False(game.Session.IsSimulating || game.Session.AI.Simulating);
    }

    [Fact]
    public async Task A_game_that_is_left_in_any_pause_stops_without_saving_or_showing_anything()
    {
        // One pause opens the loop, four belong to the computer's turn, and two hand the turn back.
        for (var pause = 1; pause <= 7; pause++)
        {
            var game = TestGame.On("A.B.C", players: "AC");
            game.DuringPause = () =>
            {
                // The count includes the pause now running, so the game is left in exactly the
                // pause under test.
                if (game.Pauses.Count == pause)
                {
                    game.Session.Abandon();
                    // What was shown and saved up to this moment is wiped. Anything found after
                    // the loop ends must therefore have come after the game was left.
                    game.Shown.Clear();
                    game.LastSave = null;
                }

                return Task.CompletedTask;
            };

            await game.Session.EndPlayerTurn();

            // An unchanged count means the loop entered no further pause once it was left.
            Assert.Equal((pause, null), (game.Pauses.Count, game.LastSave));
            Assert.Empty(game.Shown);
            Assert.Empty(game.Errors);
        }
    }

    [Fact]
    public async Task Ending_the_turn_twice_starts_one_loop()
    {
        var game = TestGame.On("AB");
        var pause = new TaskCompletionSource();
        // The pause stays open until SetResult, so the second call surely arrives while the first
        // loop is still waiting.
        game.DuringPause = () => pause.Task;

        Task[] clicks = [game.Session.EndPlayerTurn(), game.Session.EndPlayerTurn()];
        pause.SetResult();
        await Task.WhenAll(clicks);

        Assert.Equal(2, game.Session.Round);
    }

    /// <summary>
    /// Must be called before the turn is ended, as it hears only later changes. The list it returns
    /// goes on filling, so a test can read it again after each turn.
    /// </summary>
    private static List<Country> Turns(TestGame game)
    {
        List<Country> turns = [];
        game.Session.OnCurrentCountryChanged += turns.Add;
        return turns;
    }
}
