/*
 * Hands the start routine and the refusals to the desktop host, and makes the result of its run
 * the exit code.
 */
using Ondrel;
using Ondrel.Desktop;

return DesktopHost.Run("Ondrel", GameApp.Start, refusals: GameApp.Refusals);
