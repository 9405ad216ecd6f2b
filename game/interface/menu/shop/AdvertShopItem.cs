/*
 * Reads the amount afresh from the profile's CoinsAdViews at each use, so the card's text follows
 * the schedule once ShopWindow has given a reward and called UpdateUI.
 */
using Ondrel.Data;

namespace Interface.Popups;

/// <summary>Coins for watching an advert. The amount follows the economy's schedule.</summary>
public sealed class AdvertShopItem : ShopItem
{
    private readonly ShopWindow _shop;

    public AdvertShopItem(ShopWindow shop)
        : base("advert", "Amount_Coins_Key")
    {
        _shop = shop;
        Add(CustomUIButton.Main("Watch_Advert_Key", Buy));
    }

    public override RewardType Reward => RewardType.COINS;

    public override int Amount => Configurator.Economy.GetCoinsForAd(DataController.Instance.Player.CoinsAdViews);

    public override void Buy() => _shop.GetCoinsForAd();
}
