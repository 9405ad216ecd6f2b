namespace Interface.Elements;

/// <summary>A squad: its figure on the panel of its level, with a star for each step of its rank.</summary>
public class SquadTile : Widget
{
    /// <summary>Five of these fill a row of a side panel.</summary>
    public const float UsualWidth = 56;

    private const float HeightToWidth = 80f / 72;
    private const float StarToWidth = 0.27f;

    private readonly Image _panel;
    private readonly Image _figure;
    private readonly Row _rank;
    private readonly ItemPool<Image> _stars;

    public SquadTile(float width = UsualWidth)
    {
        (Width, Height) = (width, width * HeightToWidth);
        _panel = Add(new Image(null, Width, Height));
        _figure = Add(new Image(null, Width, Height));
        _rank = Add(new Row(0).On(Surface.Flat(Theme.DarkWood).Round()).Padded(Theme.Trim, 0).Floating(Anchor.Bottom));
        _stars = new(_rank, () => Icons.Colored("star", width * StarToWidth));
    }

    /// <summary>The place of a squad that has not been hired.</summary>
    public static Widget EmptyPlace() => new Widget().On(Surface.Well).Sized(UsualWidth, UsualWidth * HeightToWidth);

    public void Show(ArmyUnit unit) => Show(unit.Data, unit.GetRangStarsCount());

    public void Show(Ondrel.Data.ArmyUnit type, int stars = 0)
    {
        _panel.Picture = type.LogoPanel;
        _figure.Picture = type.Logo;
        _rank.Active = stars > 0;
        _stars.Show(Enumerable.Range(0, stars), (_, _) => { });
    }
}
