namespace Ondrel.Engine;

/// <summary>The keys that mean something apart from the text they type.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
}
