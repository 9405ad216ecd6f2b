namespace Interface.Popups;

/// <summary>The small message window. It is wooden, so that a yellow number in its text can be read.</summary>
public sealed class MiniMessageWindow() : MessageWindow(Surface.Wood, Theme.DialogWidth * 0.85f);
