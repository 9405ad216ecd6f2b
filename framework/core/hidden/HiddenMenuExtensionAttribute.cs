namespace QOR.Utility;

/// <summary>Where an extension goes in the hidden menu, which also fixes the form of its method.</summary>
public enum HiddenMenuExtension
{
    /// <summary><c>void (StringBuilder info)</c>: appends lines to the build information.</summary>
    BuildInfo,

    /// <summary><c>void (Node row)</c>: adds one control to a shared row.</summary>
    Utility,

    /// <summary><c>void (Node lines)</c>: adds one line of controls.</summary>
    GUILine,

    /// <summary><c>void (Node content)</c>: adds a panel of any height to the scrolling column.</summary>
    GUIBlock,

    /// <summary><c>void ()</c>: called when the menu closes.</summary>
    OnClosed,
}

/// <summary>Marks a public static method, of the framework or of the application, that adds something to the hidden menu.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class HiddenMenuExtensionAttribute(HiddenMenuExtension type, int priority = 0) : Attribute
{
    public HiddenMenuExtension type { get; } = type;

    /// <summary>Higher goes first.</summary>
    public int priority { get; } = priority;
}
