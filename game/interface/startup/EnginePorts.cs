namespace Ondrel;

/// <summary>The engine's clock and log and the game's texts, as the rules see them.</summary>
internal sealed class EnginePorts : IGameClock, IGameLog, ITranslator
{
    public double Now => Time.Now;

    public Task Delay(int milliseconds) => Time.Delay(milliseconds / 1000.0);

    public string Translate(string key) => Texts.GetTranslate(key);

    public void Info(string message) => Log.Info(message);

    public void Error(string message, Exception? cause = null)
    {
        if (cause is null)
            Log.Error(message);
        else
            Log.Exception(cause, message);
    }
}
