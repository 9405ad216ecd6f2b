namespace Interface.Popups;

#pragma warning disable CA1822 // SKELETON
public sealed class AttackingNeutralCountryWindow : Window
{
    public void Show(Country target, string reasonKey) => Show();
}
