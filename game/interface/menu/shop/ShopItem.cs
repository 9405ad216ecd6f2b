using Ondrel.Data;

namespace Interface.Popups;

/// <summary>A card of the shop: a picture of lives or coins, how many, and the button that gets them.</summary>
public abstract class ShopItem : Column
{
    private const float PictureSize = 96;

    private readonly string _amountKey;
    private readonly Text _amountText = new Text(style: Theme.Large).Centered();

    protected ShopItem(string icon, string amountKey)
    {
        _amountKey = amountKey;
        (Background, Padding) = (Surface.Card, Theme.LargeGap);
        this.Holding(new Spacer(), Icons.Colored(icon, PictureSize).Aligned(Align.Center), _amountText, new Spacer());
    }

    public abstract RewardType Reward { get; }

    public abstract int Amount { get; }

    public abstract void Buy();

    public virtual void UpdateUI() => _amountText.Localize(() => Texts.GetTranslate(_amountKey).WithAmount(Amount.ToGroupedFormat()));
}
