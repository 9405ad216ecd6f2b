/*
 * Takes the game's messages, where an error may carry the exception that caused it.
 */
namespace Ondrel;

public interface IGameLog
{
    void Info(string message);

    void Error(string message, Exception? cause = null);
}
