/*
 * Hands a click on the card to ShopWindow.UnlockCountry, whose refresh calls UpdateInteractable
 * again, because a purchase may leave too few coins for this card; coins equal to the price are
 * enough.
 */
namespace Interface.Popups;

/// <summary>A locked country and its price.</summary>
public sealed class ShopCountry : CountryCard
{
    public ShopCountry(ShopWindow shop, Ondrel.Data.Country country)
        : base(country)
    {
        Clicked += () => shop.UnlockCountry(this);
        Body.Aligned(y: Align.Stretch).Holding(
            new Spacer(),
            new Counter("coin", Theme.SmallIcon).Showing(country.UnlockingPrice).Styled(Theme.Strong).Aligned(Align.Center));
    }

    public void UpdateInteractable() => SetInteractable(Ondrel.Data.DataController.Instance.Player.Coins >= Country.UnlockingPrice);
}
