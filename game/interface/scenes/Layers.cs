namespace Interface;

/// <summary>The order of the game's canvases, from the back. Adverts and the framework's overlays lie above them all.</summary>
public static class Layers
{
    public const int Map = -1000;
    public const int Tutorial = 5;
    public const int Screen = 10;
    public const int Windows = 20;
    public const int PauseMenu = 30;
    public const int Toast = 40;
    public const int Transition = 50;
}
