/*
 * Pictures what the QOR framework lays over the game: warnings, the scene fade and the hidden
 * menu. Walk shows the overlays first and waits for the scene change to finish, so that the hidden
 * menu opens on a settled scene. Download is a made-up load that keeps the fade screen up long
 * enough to be pictured.
 */
using Ondrel.Engine;
using QOR;
using QOR.SceneManagement;

namespace Ondrel.Tools.Gallery;

internal sealed class FrameworkTour : ITour
{
    public void Walk(GameDriver game, Action<string> shoot)
    {
        ShowOverlays(game, shoot);
        ShowHiddenMenu(game, shoot);
    }

    private static void ShowOverlays(GameDriver game, Action<string> shoot)
    {
        // Runs for a short fixed time before the picture, and settles only after the message is
        // hidden.
        void Visit(string name, Action open)
        {
            open();
            game.Run(0.4);
            shoot(name);
            WarningPanel.Instance?.HideMessage();
            game.Settle();
        }

        Visit("quit-box", () => game.Press(Key.Escape));
        Visit("warning-update", () => WarningPanel.ShowUpdateApplication());
        Visit("warning-try-later", () => WarningPanel.ShowWarningTryLater());
        Visit("warning-please-wait", () => WarningPanel.ShowPleaseWait());
        Visit("warning-no-connection", () => WarningPanel.ShowNoConnection());

        (game.Device.Network, WaitAllowInternet.isUseWiFiOnly) = (Reachability.CarrierData, true);
        // The wait is started under carrier data with the WiFi-only switch on; the network goes
        // back to local straight after the picture.
        Visit("warning-wifi", () => CoroutineHandler.Start(new WaitAllowInternet()));
        game.Device.Network = Reachability.LocalNetwork;

        // The load has to be registered before the switch of scene, which is what waits for it.
        new Download().LoadForNextScene();
        SceneLoaderBase.SwithToFirstScene();
        game.Run(1.5);
        shoot("fade-screen");
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());
        game.Settle();
    }

    private static void ShowHiddenMenu(GameDriver game, Action<string> shoot)
    {
        HiddenInformation.ShowAccessWindow();
        game.Type(HiddenInformation.passValue);
        shoot("access-gate");

        // The menu builds one step a frame, and the picture is taken three frames on, behind the loading bar at a half.
        game.Click("Enter");
        shoot("hidden-menu-loading");
        game.Settle();
        shoot("hidden-menu");
        game.Press("Test Helper").Press("Close").WaitForScene(Interface.MenuScene.Name);
        shoot("test-helper");
        game.Press("Hide");
        shoot("test-helper-collapsed");
    }

    private sealed class Download : LoadableObject
    {
        private const float Seconds = 2;

        private readonly double _startedAt = Time.Now;

        public Download()
            : base(nameof(Download)) => content_length = 40 << 20;

        /// <summary>
        /// Grows with the game's clock from the moment of construction: 0.5 after it gives 0.5 / 2
        /// = 0.25, and from 2 onwards it stays at 1, which ends the loop in GetInstruction.
        /// </summary>
        public override float progress => Math.Min((float)(Time.Now - _startedAt) / Seconds, 1);

        protected override System.Collections.IEnumerator GetInstruction()
        {
            while (progress < 1)
                yield return null;
        }
    }
}
