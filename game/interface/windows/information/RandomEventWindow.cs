namespace Interface.Popups;

#pragma warning disable CA1822 // SKELETON
public sealed class RandomEventWindow : Window
{
    public void Show(Ondrel.Gameplay.Events.RandomEvent randomEvent) => Show();
}
