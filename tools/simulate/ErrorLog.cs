namespace Ondrel.Tools.Simulate;

/// <summary>Collects what goes wrong in a game, and nothing else.</summary>
public sealed class ErrorLog : IGameLog
{
    public List<string> Errors { get; } = [];

    public void Info(string message)
    {
    }

    public void Error(string message, Exception? cause = null) => Errors.Add($"{message} {cause}".TrimEnd());
}
