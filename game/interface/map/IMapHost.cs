namespace Ondrel.Gameplay;

/// <summary>What the map needs of the screen around it: the in-game panel and the windows.</summary>
public interface IMapHost
{
    /// <summary>False while the computer plays. The map can still be moved then, but takes no clicks.</summary>
    bool InputsEnabled { get; }

    bool BlockerWindowIsActive { get; }

    /// <summary>The region whose army the player is about to move; none outside the troop-moving mode.</summary>
    Region? SelectedTroopsMovingRegion { get; }

    void MoveTroopsToRegion(Region region);

    void ShowRegion(Prefabs.Region view);
}
