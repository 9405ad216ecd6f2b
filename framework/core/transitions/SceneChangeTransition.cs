using System.Collections;
using QOR.Utility;

namespace QOR.SceneManagement;

/// <summary>What the transitions that really replace the scene have in common.</summary>
public abstract class SceneChangeTransition(string scene, float duration) : TransitionHandler(scene, duration)
{
    /// <summary>Reported first, so that the loading widgets show a sign of life.</summary>
    protected const float FirstProgress = 0.01f;

    private SceneLoad? _operation;

    public override TransitionHandler AllowSceneActivation(bool allow = true)
    {
        _operation?.AllowActivation = allow;
        return base.AllowSceneActivation(allow);
    }

    /// <summary>True while the transition must go on waiting.</summary>
    public bool WaitOfActivationTargetScene() => !IsSceneActivationAllowed() || !SceneLoaderBase.IsSceneActive(target_scene);

    /// <param name="shownProgress">Turns the progress of the scene's load into that of the whole transition.</param>
    protected IEnumerator LoadTargetScene(Func<float, float> shownProgress)
    {
        var startedAt = Time.UnscaledNow;
        if (handle_loadables)
            yield return SceneLoaderBase.LoadResourcesAction();

        _operation = BeginLoad(target_scene);
        if (_operation is null && target_scene != SceneLoaderBase.first_scene)
            _operation = BeginLoad(SceneLoaderBase.first_scene);
        if (_operation is null)
        {
            // There is nowhere left to go, so the screen stays covered.
            Area.Error($"First scene {target_scene} are not found.");
            WarningPanel.ShowNoConnection();
            yield break;
        }

        _operation.AllowActivation = IsSceneActivationAllowed();
        yield return RestOfAnimation(startedAt);
        while (!_operation.IsDone)
        {
            SceneLoaderBase.ChangeLoadProgress(Math.Min(shownProgress(_operation.Progress), 1));
            yield return null;
        }

        SceneLoaderBase.ChangeLoadProgress(1);
        while (WaitOfActivationTargetScene())
            yield return null;
        Complete();
    }

    private SceneLoad? BeginLoad(string name)
    {
        target_scene = name;
        Area.Log($"Load target scene: {name}");
        return Application.Current.Scenes.BeginLoad(name);
    }
}
