using Ondrel.Gameplay.Offers;

namespace Interface.Popups;

/// <summary>A letter from another country: its flag and name, what it says and why, and the buttons that answer it.</summary>
public abstract class OfferWindow : Window
{
    private readonly Image _icon = Image.Icon(null, Theme.LargeIcon);
    private readonly CountryBanner _party = new();
    private readonly Text _message = new Text().Centered();
    private readonly Sheet _sheet;

    protected OfferWindow(string titleKey) => Content = _sheet = Titled(titleKey).Holding(
        _party,
        new Row { new Divider().Growing(), _icon, new Divider().Growing() },
        _message.Spaced(new Edges(0, 0, 0, Theme.SmallGap)));

    protected Widget Buttons
    {
        init => _sheet.Add(value);
    }

    /// <summary>The text with the offer's reason beneath it, if it gives one.</summary>
    protected static string WithReason(string text, Offer offer) => offer.HasReason
        ? $"{text}\n\n{Texts.GetTranslate("Reason_Key")}:\n{Texts.GetTranslate(offer.GetReasonDescriptionKey())}"
        : text;

    /// <summary>The message is composed from its offer, and would keep the whole game in memory after it has been left.</summary>
    protected override void OnHideAnimationEnded()
    {
        _message.Localize("");
        base.OnHideAnimationEnded();
    }

    protected void Present(Offer offer, Country party, Func<string> message)
    {
        Show();
        _icon.Picture = offer.Icon.Length > 0 ? offer.Icon : Icons.AssetOf("scroll");
        _party.Show(party);
        _message.Localize(message);
    }
}
