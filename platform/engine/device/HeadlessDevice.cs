using System.Globalization;

namespace Ondrel.Engine;

/// <summary>A device that is the same on every machine, and is whatever a test makes it.</summary>
public sealed class HeadlessDevice : Device
{
    private readonly List<string> _openedLinks = [];

    public override DeviceFacts Facts { get; } = new("Headless", 4, 2000, 4096, 512);

    public override bool IsRealTime => false;
    public override CultureInfo Language => SpokenLanguage;

    public override Reachability Reachability => Network;

    public override string Clipboard { get; set; } = "";

    /// <summary>Sets <see cref="Language"/>.</summary>
    public CultureInfo SpokenLanguage { get; set; } = CultureInfo.GetCultureInfo("en");

    /// <summary>Sets <see cref="Reachability"/>.</summary>
    public Reachability Network { get; set; } = Reachability.LocalNetwork;

    public IReadOnlyList<string> OpenedLinks => _openedLinks;

    protected override bool Launch(string link)
    {
        _openedLinks.Add(link);
        return true;
    }
}
