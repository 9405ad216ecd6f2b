/*
 * Shows one ShopGood with its price on a button and passes a click to ShopWindow, which makes the
 * trade and then calls UpdateUI, as the new balance may no longer cover the price.
 */
using Ondrel.Data;
using Ondrel.Data.Balance;

namespace Interface.Popups;

/// <summary>Lives for coins, or coins for lives.</summary>
public sealed class InGameShopItem : ShopItem
{
    private readonly ShopWindow _shop;
    private readonly CustomUIButton _btn;

    public InGameShopItem(ShopWindow shop, ShopGood good)
        : base(IconOf(good), good.AmountKey)
    {
        (_shop, Good) = (shop, good);
        // Price, Reward and Amount read from Good, so Good has to be set before this line.
        var price = new Counter(Price.CurrencyType == Cost.Currency.COINS ? "coin" : "life") { Text = GetPriceText() };
        _btn = Add(new CustomUIButton(ButtonLook.Plain, Buy) { new Text("Buy_For_Key").OneLine(), price }.Named($"{Reward} {Amount}"));
    }

    public ShopGood Good { get; }

    public override RewardType Reward => Good.Reward;

    public override int Amount => Good.Amount;

    public Cost Price => Good.Price;

    public string GetPriceText() => Price.Amount.ToGroupedFormat();

    public override void Buy() => _shop.BuyItemForCurrency(this);

    public override void UpdateUI()
    {
        base.UpdateUI();
        _btn.SetInteractable(DataController.Instance.Player.CanPayThePrice(Price));
    }

    /// <summary>
    /// The first match wins: 1 life gives "life" and other amounts "lives"; 499 coins give "coins",
    /// 500 "purse" and 1000 "chest".
    /// </summary>
    private static string IconOf(ShopGood good) => good switch
    {
        { Reward: RewardType.LIVES, Amount: 1 } => "life",
        { Reward: RewardType.LIVES } => "lives",
        { Amount: < 500 } => "coins",
        { Amount: < 1000 } => "purse",
        _ => "chest",
    };
}
