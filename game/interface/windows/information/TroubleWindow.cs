namespace Interface.Popups;

/// <summary>
/// Something that went wrong with the player's files: what it means for them, then why and what to do. A notice that comes
/// while another is open waits for it to be acknowledged, so that neither is lost under the other.
/// </summary>
public sealed class TroubleWindow : Window
{
    private readonly Text _what = new Text(style: Theme.Large).Centered();
    private readonly Text _why = new Text().Centered();
    private readonly Queue<(Func<string> What, Func<string>? Why)> _waiting = [];

    public TroubleWindow() =>
        Content = new Sheet { _what.Padded(0, Theme.SmallGap), _why, new Divider(ornate: true), Acknowledge(Close) }.Sized(Theme.DialogWidth);

    /// <param name="what">Put together anew for each language, as <paramref name="why"/> is.</param>
    /// <param name="why">Left out where the first says all.</param>
    public void Show(Func<string> what, Func<string>? why = null)
    {
        if (IsOpened)
        {
            _waiting.Enqueue((what, why));
            return;
        }

        _what.Localize(what);
        _why.Localize(why ?? (() => ""));
        _why.Active = why is not null;
        Show();
    }

    /// <summary>A window closed at once is closed for a change of scene: what waited belonged to the scene that is left.</summary>
    public override void Hide(bool instant)
    {
        if (instant)
            _waiting.Clear();
        base.Hide(instant);
    }

    protected override void OnHideAnimationEnded()
    {
        base.OnHideAnimationEnded();
        if (_waiting.TryDequeue(out var next))
            Show(next.What, next.Why);
    }
}
