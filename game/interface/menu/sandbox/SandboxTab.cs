namespace Interface.Popups;

/// <summary>One page of the sandbox's set-up. All pages edit the same game, which has not started yet.</summary>
public abstract class SandboxTab(string titleKey, string glyph, string hintKey) : Row(Theme.LargeGap)
{
    private GameSession? _session;

    public string TitleKey { get; } = titleKey;
    public string Glyph { get; } = glyph;

    /// <summary>The line of guidance, which the window shows above the page.</summary>
    public Text Hint { get; } = new Text(hintKey, Theme.Note).OneLine();

    protected GameSession Session => _session ?? throw new InvalidOperationException("No game is being set up.");

    /// <summary>Forgets every earlier edit.</summary>
    public virtual void Bind(GameSession session) => _session = session;

    public abstract void Open();

    /// <summary>The player may have bought countries, lives or coins.</summary>
    public virtual void OnShopClosed()
    {
    }
}
