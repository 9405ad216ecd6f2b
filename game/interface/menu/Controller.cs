/*
 * Supplies a screen-layer canvas whose transition flag is constantly false.
 */
namespace Interface.Screens;

#pragma warning disable CA1822 // SKELETON
public sealed class Controller() : Canvas(Layers.Screen)
{
    public static bool TransitionActive => false;
}
