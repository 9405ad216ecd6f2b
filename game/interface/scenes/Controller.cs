using Interface;
using Ondrel.Data;
using Ondrel.SaveSystem;
using Utils;

namespace Ondrel.Gameplay;

/// <summary>Holds the current game between scenes. As a part of the game scene, it starts or restores that game.</summary>
public sealed class Controller(GameInterface gameInterface, Map map) : Component
{
    public static event Action<GameSession> OnSessionStarted
    {
        add => Held.Started += value;
        remove => Held.Started -= value;
    }

    public static event Action<GameSession> OnSessionEnded
    {
        add => Held.Ended += value;
        remove => Held.Ended -= value;
    }

    /// <summary>It stays after the game scene is left, until another game replaces it.</summary>
    public static GameSession Session => Held.Session ?? throw new InvalidOperationException("No game has been set up.");

    public static bool HasSession => Held.Session is not null;

    public static Map Map => Held.Map ?? throw new InvalidOperationException("The game scene is not loaded.");

    private static Holding Held => Application.Current.Service<Holding>();

    /// <summary>Makes this the new game that the game scene will start.</summary>
    /// <param name="price">Taken from the profile when the game scene first saves the new game, and not before.</param>
    public static void SetSession(GameSession session, IEnumerable<Data.Country> playerCountries, EntryPrice? price = null)
    {
        Replace(session, null);
        session.SetPlayerCountries(playerCountries, autoSetRegion: true);
        if (price is not null)
            session.PayOnFirstSave(() => price.TryTake(DataController.Instance.Player));
    }

    /// <summary>Makes this the saved game that the game scene will restore.</summary>
    public static void LoadSession(string path, GameData data) =>
        Replace(DataController.Instance.NewSession((GameSession.GameModeType)data.GameMode, path), data);

    /// <summary>Continues a saved game. If it cannot be read, the player stays where they are and is told.</summary>
    public static async Task LoadSessionAsync(string path)
    {
        var transition = TransitionController.Instance;
        if (transition.IsLeavingScene)
            return;

        transition.FadeIn();
        var (loaded, data) = await DataController.Instance.Saves.LoadObjectAsync<GameData>(path);
        if (loaded)
        {
            LoadSession(path, data);
            transition.OpenGameScene();
        }
        else
        {
            transition.TransitionEnd(instant: false);
            TellUnreadable(path);
        }
    }

    public static void ReloadSession() => LoadSessionAsync(Session.SavePath).Forget();

    public static void EndSession()
    {
        if (Held.Session is not { } session)
            return;

        session.Abandon();
        Log.GuardEach(Held.Ended, session);
    }

    protected override void OnCreated() => Held.Map = map;

    protected override void OnStarted()
    {
        DataController.Instance.Player.LoadAdsData();
        if (Held.SavedGame is { } saved)
            LoadSessionProgress(saved);
        else if (!StartNewSession())
            return;
        Log.GuardEach(Held.Started, Session);
    }

    protected override void OnDestroyed() => Held.Map = null;

    /// <summary>Damage, with where its copy is kept; or what the disk refused, and what to do.</summary>
    private static void TellUnreadable(string path)
    {
        var saves = DataController.Instance.Saves;
        if (saves.FoundDamaged(path))
        {
            var copy = DiskNotice.CopyPlaceOf(path);
            Windows.Instance.ShowTrouble(() => Texts.GetTranslate("Save_Unreadable_Key"), () => Texts.GetTranslate("Save_Copy_Kept_Key").WithValue(DiskNotice.Shown(copy)));
        }
        else if (saves.ReadRefusal(path) is { } refusal)
        {
            Windows.Instance.ShowTrouble(
                () => Texts.GetTranslate("Save_Unreadable_Key"), () => DiskNotice.Why(refusal, DiskNotice.PlaceOf(path), DiskNotice.Retry.TryAgain));
        }
        else
        {
            Windows.Instance.ShowMessage("Save_Unreadable_Key");
        }
    }

    private static void Replace(GameSession session, GameData? saved)
    {
        // A reload can come while the old game's panels are open and its computer players are at work.
        if (Held.Map is not null)
            Windows.Instance.CloseAllWindows(instant: true);
        Held.Session?.Abandon();
        (Held.Session, Held.SavedGame) = (session, saved);
    }

    /// <summary>
    /// A new game that cannot be saved is not played: none of it would be kept, nor its price paid. The player goes back to
    /// the title, behind the overlay that still hides this scene, and is told why there.
    /// </summary>
    private bool StartNewSession()
    {
        if (!Session.StartSession())
        {
            var failure = DataController.Instance.Saves.LastFailure;
            TransitionController.Instance.TurnBack(() => DiskNotice.TellNotSaved("New_Game_Not_Saved_Key", DiskNotice.Retry.TryAgain, failure));
            return false;
        }

        gameInterface.SetGameSession(Session);
        Windows.Instance.ShowInfo();
        return true;
    }

    private void LoadSessionProgress(GameData saved)
    {
        Session.LoadSession(saved);
        gameInterface.SetGameSession(Session);
    }

    private sealed class Holding
    {
        public GameSession? Session { get; set; }
        public GameData? SavedGame { get; set; }
        public Map? Map { get; set; }
        public Action<GameSession>? Started { get; set; }
        public Action<GameSession>? Ended { get; set; }
    }
}
