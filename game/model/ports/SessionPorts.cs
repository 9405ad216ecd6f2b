using Ondrel.SaveSystem;

namespace Ondrel;

/// <summary>Everything that a session is handed from outside the rules.</summary>
public sealed record SessionPorts(
    IGamePresenter Presenter,
    ITranslator Translator,
    IRandomSource Random,
    IGameClock Clock,
    ISessionStorage Storage,
    IGameLog Log)
{
    /// <summary>A game that shows, stores and logs nothing, and never waits. Replace single ports with <c>with</c>.</summary>
    public static SessionPorts Screenless(int seed)
    {
        var nowhere = new Nowhere();
        return new SessionPorts(new SilentPresenter(), nowhere, new SeededRandom(seed), new InstantClock(), nowhere, nowhere);
    }

    private sealed class Nowhere : ITranslator, ISessionStorage, IGameLog
    {
        public string Translate(string key) => key;

        public bool SaveGame(GameData game, string path, Action? pay = null) => true;

        public bool SetFlagOnce(string key) => false;

        public void Info(string message)
        {
        }

        public void Error(string message, Exception? cause = null)
        {
        }
    }
}
