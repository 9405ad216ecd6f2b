namespace Interface.Popups;

#pragma warning disable CA1822 // SKELETON
public sealed class ArmyPanel : SlidingWindow
{
    public static Region? SelectedRegion => null;

    public void Show(Ondrel.Gameplay.Prefabs.Region regionPrefab) => Show();

    public void UpdatePanel() { }
}
