namespace QOR.Utility;

/// <summary>Marks a node that should no longer be in a scene: it complains and hides.</summary>
public sealed class ObsoletedPrefabComponent : Component
{
    public string comment { get; set; } = "";

    protected override void OnStarted()
    {
        Log.Error($"Game object {Node.Name} on scene {App.Scenes.Active.Name} are obsoleted: {comment}");
        Node.Active = false;
    }
}
