namespace Interface.Popups;

#pragma warning disable CA1822 // SKELETON
public sealed class BattleResultWindow : Window
{
    public void ShowVictory(Region region) => Show();

    public void ShowVictoryMove(Region region) => Show();

    public void ShowDefeat(Region region) => Show();
}
