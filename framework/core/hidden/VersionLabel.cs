namespace QOR;

/// <summary>The application's version, and the way into the hidden menu.</summary>
public sealed class VersionLabel : Label
{
    public VersionLabel()
        : base($"v{Application.Current.Device.AppVersion}", Theme.Caption)
    {
        Name = nameof(VersionLabel);
        Padding = Theme.SmallGap;
        Attach(new HiddenInformation());
    }
}
