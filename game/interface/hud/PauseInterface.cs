namespace Interface;

public sealed class PauseInterface() : Canvas(Layers.PauseMenu)
{
    public static bool Opened => Application.Current.Find<PauseInterface>() is not null;
}
