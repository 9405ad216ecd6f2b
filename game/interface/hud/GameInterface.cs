namespace Interface;

#pragma warning disable CA1822 // SKELETON
public sealed class GameInterface() : Canvas(Layers.Screen)
{
    public static GameInterface Instance => Application.Current.Require<GameInterface>();

    public static bool InputsEnabled => true;

    public static Region? SelectedTroopsMovingRegion => null;

    public static bool TroopsMovingModeEnabled => SelectedTroopsMovingRegion is not null;

    public void SetGameSession(GameSession session) => App.Provide(this);

    public void EnableTroopsMoving(Region region) { }

    public void DisableTroopsMoving() { }

    public void MoveTroopsToRegion(Region target) { }

    public void ChangeButtonsInteractive(bool status) { }
}
