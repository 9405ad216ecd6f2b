namespace Ondrel.Gameplay;

/// <summary>Passes the turn from one human player, through the computer countries, to the next.</summary>
internal sealed class TurnLoop(GameSession session)
{
    /// <summary>Never fails: nobody awaits the loop, so an error that escaped would only leave the game hanging.</summary>
    public async Task RunToNextPlayer()
    {
        try
        {
            await PlayComputerTurns();
            await HandOver();
        }
        catch (OperationCanceledException) when (session.IsAbandoned)
        {
            session.Ports.Log.Info("The turn loop stopped because its game was left.");
        }
        catch (Exception error)
        {
            session.Ports.Log.Error("The turn loop failed.", error);
        }
    }

    private async Task PlayComputerTurns()
    {
        var turnInitiator = session.CurrentCountryTurn;
        await session.Pause(AISimulator.TURN_SIMULATION_DELAY);
        if (session.Autopilot)
            await PlayGuarded(turnInitiator, session.AI.SimulateCountryTurn);

        Country country;
        do
        {
            session.CurrentCountryTurnId = (session.CurrentCountryTurnId + 1) % session.Countries.Count;
            country = session.CurrentCountryTurn;
            if (country == session.RoundInitiator)
                session.OnNewRoundStart();

            if (!country.IsAlive)
                continue;
            if (session.PlayerCountries.Contains(country))
                return;

            await PlayGuarded(country, computer => session.OnCountryTurn(computer, firstTurn: false));
        }
        while (country != turnInitiator); // With no other player left, the turn comes back even to a dead one, who then learns of it.
    }

    /// <summary>One country's mishap costs it the rest of its turn, and no more.</summary>
    private async Task PlayGuarded(Country country, Func<Country, Task> turn)
    {
        try
        {
            await turn(country);
        }
        catch (Exception error) when (!session.IsAbandoned)
        {
            session.Ports.Log.Error($"The turn of {country.Name} failed.", error);
        }
    }

    private async Task HandOver()
    {
        await session.OnCountryTurn(session.CurrentCountryTurn, firstTurn: false);
        session.Presenter.UpdateMap();
        session.AI.Events.SimulateRandomEvents();
        session.CheckGameResult();
        session.SaveAndAnnounce();
        await session.Pause(AISimulator.TURN_SIMULATION_DELAY);
    }
}
