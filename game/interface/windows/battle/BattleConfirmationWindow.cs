namespace Interface.Popups;

#pragma warning disable CA1822 // SKELETON
public sealed class BattleConfirmationWindow : Window
{
    public void Show(Region attacker, Region defender) => Show();
}
