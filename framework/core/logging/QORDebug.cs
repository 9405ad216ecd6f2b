namespace QOR.Utility;

/// <summary>The areas of the framework's log. A member's name is its tag; the number 5 is reserved.</summary>
public enum QORDebug
{
    Game = 0,
    ADS = 1,
    Audio = 2,
    Analytics = 3,
    AssetBundles = 4,
    SceneLoader = 6,
    Localization = 7,
}
