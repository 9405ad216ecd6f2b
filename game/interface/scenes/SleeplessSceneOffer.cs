namespace QOR.SceneManagement;

/// <summary>The scenes that keep the screen awake: none, as a turn can wait.</summary>
[InitializeSceneOffer]
public sealed class SleeplessSceneOffer : SleeplessSceneBaseOffer
{
    public override HashSet<string> ScenesList() => [];
}
