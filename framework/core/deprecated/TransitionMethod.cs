namespace QOR.SceneManagement;

/// <summary>Only the deprecated forms of <c>SwitchToScene</c> take one; a fade duration of 0 has replaced it.</summary>
public enum TransitionMethod
{
    Default,
    Tween,
    None,
}

/// <summary>Only the deprecated forms of <c>SwitchToScene</c> take one, and they ignore it.</summary>
public enum LoadSceneMode
{
    Single,
    Additive,
}
