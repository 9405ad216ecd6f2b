/*
 * Builds a plate with an hourglass, a caption and the flag and name of one country. Show changes
 * only the flag and name; the hourglass turns for as long as the plate is enabled, so its owner
 * starts and stops it through Active.
 */
namespace Interface;

/// <summary>Says who is moving while the player waits for the computer.</summary>
public sealed class SandClock : Row
{
    private const float PlateWidth = 340;
    private const float GlassSize = 40;
    private const float FlagWidth = 48;
    private const float RestSeconds = 1.6f;
    private const float TurnSeconds = 0.6f;

    private readonly Image _glass = Icons.Colored("hourglass", GlassSize);
    private readonly Image _flag = Icons.Flag(FlagWidth);
    private readonly Text _country = new Text(style: Theme.Large).OneLine();

    public SandClock()
    {
        Name = nameof(SandClock);
        Background = Surface.Wood;
        (Width, Height) = (PlateWidth, StatusBar.BarHeight);
        Padding = new Edges(Theme.Gap, 0);
        this.Holding(_glass, new Column(0) { new Text("Now_Moving_Key", Theme.Caption), _country }.Growing(), _flag);
    }

    public void Show(Country country)
    {
        _flag.Picture = country.Data.Flag;
        _country.Localize(country.Data.NameKey);
    }

    /// <summary>
    /// One round rests 1.6 seconds and turns for 0.6, so it takes 2.2. The reset to 0 comes first
    /// in each round, or the second would start at 360 degrees with nothing left to turn.
    /// </summary>
    protected override void OnEnabled() => _glass.Animate()
        .Then(() => _glass.Rotation = 0)
        .Hold(RestSeconds)
        .To(() => _glass.Rotation, degrees => _glass.Rotation = degrees, 360, TurnSeconds)
        .Loop();

    /// <summary>
    /// The loop has no end of its own.
    /// </summary>
    protected override void OnDisabled() => _glass.StopTweens();
}
