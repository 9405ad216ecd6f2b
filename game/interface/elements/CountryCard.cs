namespace Interface.Elements;

/// <summary>
/// A country to choose from a grid: its flag over its name, with a lock or a mark of choice. It is named by the country's key.
/// </summary>
public class CountryCard : CustomUIButton
{
    public const float UsualFlagWidth = 78;

    private const float LockedAlpha = 0.45f;

    private static readonly ButtonLook Slip = ButtonLook.Card with { Padding = new(Theme.TinyGap, Theme.SmallGap), Text = Theme.Small };

    private readonly Image _flag;
    private readonly Image _locked = Icons.Colored("lock").Floating(Anchor.BottomRight, -Theme.SmallGap).Inactive();
    private readonly Image _selected = Icons.Colored("selected").Floating(Anchor.BottomRight, -Theme.SmallGap).Inactive();

    public CountryCard(Ondrel.Data.Country country, Action? onClick = null, float flagWidth = UsualFlagWidth)
        : base(Slip, onClick)
    {
        (Country, Name) = (country, country.NameKey);
        _flag = Icons.Flag(flagWidth, country.Flag);
        Body = Add(new Column(Theme.TinyGap)
        {
            new Widget { _flag, _locked, _selected }.Aligned(Align.Center),
            new Text(country.NameKey).Centered(),
        }.Growing().Aligned(y: Align.Start));
    }

    public Ondrel.Data.Country Country { get; }

    public bool IsLocked
    {
        get => _locked.Active;
        set => (_locked.Active, _flag.Alpha) = (value, value ? LockedAlpha : 1);
    }

    public bool IsChosen
    {
        get => Selected;
        set => Selected = _selected.Active = value;
    }

    /// <summary>What is added here, such as a price, stands under the name.</summary>
    public Column Body { get; }
}
