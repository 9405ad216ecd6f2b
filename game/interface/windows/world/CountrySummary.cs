/*
 * Fills a panel with a country's flag, name, war or peace status, attitude and power. The
 * constructor lays out the widgets once, and Show then only rewrites their contents, so a single
 * instance can serve one country after another. Show has to run before the panel means anything,
 * and again whenever the underlying figures change, since nothing here listens for updates.
 */
using SkiaSharp;

namespace Interface.Popups;

/// <summary>The country panel's plaque: who they are, how they stand toward the player, and how strong they are.</summary>
internal sealed class CountrySummary : Column
{
    private const float FlagWidth = 168;
    private const int AttitudeWithoutRecord = 100;

    private static readonly SKColor WarColor = new(0xFFFF6B57);
    private static readonly SKColor PeaceColor = SKColors.White;

    private readonly Image _flag = Icons.Flag(FlagWidth).Aligned(Align.Center);
    private readonly Text _name = new Text(style: Theme.Headline).Centered();
    private readonly Text _status = new Text().Named("Status");
    private readonly Label _attitude = new Label().Named("Attitude");
    private readonly Label _power = new Label().Named("Power");

    public CountrySummary()
        : base(Theme.Gap)
    {
        (Background, Padding, Justify) = (Surface.DarkWell, Theme.LargeGap, Align.Center);
        this.Holding(
            _flag,
            _name,
            new Divider(ornate: true),
            Fact("scroll", "Country_Status_Key", _status),
            Fact("gift", "Country_Attitude_Key", _attitude),
            Fact("power", "Country_Power_Key", _power));
    }

    public void Show(Dealings dealings)
    {
        // The record deconstructs in the order of its parameters, Player first and then Other;
        // swapping the names would describe the player instead.
        var (player, country) = dealings;
        var atWar = country.Diplomacy.IsInWar(player);
        _flag.Picture = country.Data.Flag;
        _name.Localize(country.Data.NameKey);
        _status.Colored(atWar ? WarColor : PeaceColor).Localize(atWar ? "War_Key" : "Peace_Key");
        // The attitude is read from the other country's diplomacy, so it is theirs toward the
        // player. Only a missing record falls back to 100; a recorded 0 is shown as 0.
        _attitude.Text = (country.Diplomacy.GetAttitudeTo(player)?.AttitudeValue ?? AttitudeWithoutRecord).ToPlainFormat();
        _power.Text = country.GetPowerValue().ToPlainFormat();
    }

    private static Row Fact(string icon, string captionKey, Label value) =>
        new(Theme.SmallGap) { Icons.Colored(icon), new Text(captionKey, Theme.Caption).Growing(), value.Styled(Theme.Large).OneLine() };
}
