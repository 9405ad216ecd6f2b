using Ondrel.Tutorial;
using QOR;

namespace Interface;

/// <summary>What a running game is made of on screen. Each visit builds it anew, so nothing is left over from the last game.</summary>
public static class GameScene
{
    public const string Name = "Game";
    public const int BuildIndex = 1;

    public static void Build(Scene scene)
    {
        scene.Attach(new QuitMenu());
        scene.Add(new StatusLabel());
        var map = scene.Add(new Map(new MapHost()));
        var panel = scene.Add(new GameInterface());
        scene.Attach(new TutorialContoller(map, panel));
        scene.Attach(new Game(panel, map));
    }

    private sealed class MapHost : IMapHost
    {
        public bool InputsEnabled => GameInterface.InputsEnabled;
        public bool BlockerWindowIsActive => Windows.Instance.BlockerWindowIsActive;
        public Region? SelectedTroopsMovingRegion => GameInterface.SelectedTroopsMovingRegion;

        public void MoveTroopsToRegion(Region region) => GameInterface.Instance.MoveTroopsToRegion(region);

        public void ShowRegion(Ondrel.Gameplay.Prefabs.Region view) => Windows.Instance.ShowRegion(view);
    }
}
