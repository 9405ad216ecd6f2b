using Ondrel;
using Ondrel.Desktop;

return DesktopHost.Run("Ondrel", GameApp.Start, inUse: GameApp.AlreadyRunning);
