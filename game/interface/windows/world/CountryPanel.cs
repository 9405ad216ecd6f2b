namespace Interface.Popups;

#pragma warning disable CA1822 // SKELETON
public sealed class CountryPanel : Window
{
    public void Show(Country country) => Show();
}
