namespace Interface.Popups;

/// <summary>A button that buys something: what it does, and beside that the price in gold.</summary>
public sealed class PriceButton : CustomUIButton
{
    private readonly Text _caption = new Text().OneLine();
    private readonly Counter _price = new("coin", Theme.SmallIcon);

    public PriceButton(ButtonLook look, Action buy)
        : base(look, buy) => this.Holding(_caption, _price);

    /// <param name="price">None when there is nothing left to buy.</param>
    public void Show(string captionKey, int? price)
    {
        _caption.Localize(captionKey);
        _price.Showing(price ?? 0).Active = price is not null;
    }
}
