namespace Interface.Popups;

/// <summary>One building of a region with its level. Its owner has a button to raise it; others see the level as pips.</summary>
public sealed class BuildingRow : Row
{
    private const float IconSize = 36;
    private const float ButtonWidth = 172;
    private const float PipSize = 16;

    private static readonly ButtonLook Narrow = ButtonLook.Small with { Padding = Theme.TinyGap };

    private readonly Text _level = new(style: Theme.Caption);
    private readonly Row _pipRow = new(Theme.SmallGap);
    private readonly ItemPool<Widget> _pips;
    private readonly PriceButton _upgrade;

    public BuildingRow(string icon, string nameKey, Action upgrade)
        : base(Theme.SmallGap)
    {
        _pips = new(_pipRow, () => new Widget().Sized(PipSize, PipSize));
        _upgrade = new PriceButton(Narrow, upgrade).Sized(ButtonWidth).Named($"Upgrade {icon}");
        var words = new Column(0) { new Text(nameKey).OneLine(), _level };
        this.Holding(Icons.Colored(icon, IconSize), words.Growing(), _pipRow, _upgrade);
    }

    /// <param name="canBuy">Whether the player can pay the price; none where they may not build at all.</param>
    public void Show(int level, int maxLevel, int price, Predicate<int>? canBuy)
    {
        _level.Localize(() => $"{level} {Texts.GetTranslate("Lvl_Key")}");
        _pips.Show(Enumerable.Range(1, maxLevel), (pip, step) => pip.Background = (step <= level ? Surface.Brass : Surface.Well).Round());
        _pipRow.Active = canBuy is null;
        _upgrade.Active = canBuy is not null;
        _upgrade.Interactable = level < maxLevel && canBuy?.Invoke(price) == true;
        if (level < maxLevel)
            _upgrade.Show(level == 0 ? "Build_Key" : "Upgrade_Key", price);
        else
            _upgrade.Show("Highest_Level_Key", null);
    }
}
