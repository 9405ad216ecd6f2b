namespace Interface.Popups;

/// <summary>A button that hands a region over, with the flag of the country that would get it.</summary>
public sealed class TerritoryButton : CustomUIButton
{
    private const float FlagWidth = 30;

    private readonly Image _flag = Icons.Flag(FlagWidth);

    public TerritoryButton(string captionKey, Action handOver)
        : base(ButtonLook.Small, handOver) => this.Named(captionKey).Holding(_flag, new Text(captionKey).OneLine());

    public void Show(bool isPossible, Country? receiver)
    {
        Active = isPossible;
        _flag.Picture = receiver?.Data.Flag;
    }
}
