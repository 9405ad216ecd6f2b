namespace Interface.Popups;

#pragma warning disable CA1822 // SKELETON
public sealed class WarConfirmationWindow : Window
{
    public void Show(Action<bool> response) => Show();
}
