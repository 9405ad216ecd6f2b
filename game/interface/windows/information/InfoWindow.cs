namespace Interface.Popups;

#pragma warning disable CA1822 // SKELETON
public sealed class InfoWindow : Window;
