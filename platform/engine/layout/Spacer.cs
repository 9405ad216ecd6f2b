namespace Ondrel.Engine;

/// <summary>Takes the spare room of a row or column, which pushes its neighbours apart.</summary>
public sealed class Spacer : Widget
{
    public Spacer() => Grow = 1;
}
