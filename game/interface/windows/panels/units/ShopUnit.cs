/*
 * Draws one squad type in the hiring list and passes a click on to the army's panel.
 * HiringPanel.Stock calls SetData with the city's level and whether the gold suffices, and from
 * these come the caption, the colours and whether the button works.
 */
using Interface.Popups;

namespace Ondrel.Gameplay.Prefabs;

/// <summary>A type of squad that is for hire: its name, strength and price, or what keeps the player from hiring it.</summary>
public sealed class ShopUnit : CustomUIButton
{
    private const float OutOfReachAlpha = 0.5f;

    private static readonly ButtonLook OnOffer =
        ButtonLook.Plain with { Padding = new(Theme.TinyGap, Theme.TinyGap, Theme.Gap, Theme.TinyGap) };

    /// <summary>
    /// Must stay below OnOffer: static fields are set in the order they are written, and this one
    /// copies the other.
    /// </summary>
    private static readonly ButtonLook OutOfReach = OnOffer with { Surface = Surface.Well };

    private readonly SquadTile _tile = new();
    private readonly Text _name = new Text().OneLine();
    private readonly Text _detail = new Text(style: Theme.Caption).OneLine();
    private readonly Counter _price = new("coin", Theme.SmallIcon);
    private Action? _hire;

    public ShopUnit()
    {
        this.Holding(_tile, new Column(0) { _name, _detail }.Growing(), _price);
        // Hooked up once, while SetData swaps the action in _hire, so refilling an item does not
        // add a second hire to a click.
        Clicked += Click;
    }

    /// <summary>Only the figure pales, since the words say what is lacking.</summary>
    protected override bool LooksDisabled => false;

    public void SetData(ArmyPanel panel, Data.ArmyUnit unit, int cityLevel, bool haveMoney)
    {
        _hire = () => panel.TryHireUnit(unit);
        // The city's level is judged before the gold. A type that needs level 3 in a city of level
        // 2 asks for level 3, even if the gold is short as well.
        var (detailKey, amount) = cityLevel < unit.CityLevelRequired ? ("Needs_City_Level_Key", unit.CityLevelRequired)
            : haveMoney ? ("Squad_Strength_Key", unit.BattleMultiplier)
            : ("Too_Little_Gold_Key", 0);

        Name = unit.NameKey;
        // Must agree with the cases above: it is true exactly when the detail shows the strength.
        Interactable = haveMoney && cityLevel >= unit.CityLevelRequired;
        Look = Interactable ? OnOffer : OutOfReach;
        _tile.Show(unit);
        _tile.Alpha = Interactable ? 1 : OutOfReachAlpha;
        _name.Localize(unit.NameKey);
        _detail.Localize(() => Texts.GetTranslate(detailKey).Replace("{AMOUNT}", amount.ToPlainFormat()));
        _detail.Color = Interactable ? null : Theme.DarkRed;
        _price.Showing(unit.Price);
    }

    public void Click() => _hire?.Invoke();
}
