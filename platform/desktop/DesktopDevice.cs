using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Ondrel.Desktop;

internal sealed class DesktopDevice : Device
{
    private const string ProcessorFile = "/proc/cpuinfo";

    // No portable call tells the graphics memory.
    public override DeviceFacts Facts =>
        new(RuntimeInformation.OSDescription, Environment.ProcessorCount, ProcessorMegahertz(), SDL_GetSystemRAM(), 0);

    public override CultureInfo Language =>
        CultureInfo.GetCultureInfo(CultureInfo.CurrentUICulture is { Name: not "" } culture ? culture.TwoLetterISOLanguageName : "en");

    // Only the adapters are asked: nothing is sent to find this out.
    public override Reachability Reachability => NetworkInterface.GetIsNetworkAvailable() ? Reachability.LocalNetwork : Reachability.None;

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>A desktop keeps its own idle time, so all that can be done is to allow its screen saver or not.</summary>
    public void ApplySleepTimeout()
    {
        var maySleep = SleepTimeout != NeverSleep;
        if (maySleep != SDL_ScreenSaverEnabled())
            _ = maySleep ? SDL_EnableScreenSaver() : SDL_DisableScreenSaver();
    }

    protected override bool Launch(string link) => SDL_OpenURL(link);

    private static int ProcessorMegahertz()
    {
        var line = File.Exists(ProcessorFile) ? File.ReadLines(ProcessorFile).FirstOrDefault(line => line.Contains("MHz\t")) : null;
        return double.TryParse(line?.Split(':')[^1], CultureInfo.InvariantCulture, out var megahertz) ? (int)megahertz : 0;
    }
}
