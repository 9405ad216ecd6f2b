namespace Ondrel.Tools.Gallery;

/// <summary>A walk through some of the game's screens. The gallery finds every tour, and takes it once in each language.</summary>
public interface ITour
{
    /// <param name="game">A fresh installation, at the main menu.</param>
    /// <param name="shoot">Checks the screen as it stands and saves its picture under the given name.</param>
    void Walk(GameDriver game, Action<string> shoot);
}
