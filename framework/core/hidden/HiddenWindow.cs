/*
 * Builds a menu over several frames: first the frame and loading bar, then the build facts, the
 * rows of controls and the larger panels. Extensions are static methods found by reflection,
 * grouped by their mark and run through TryRun, so one that throws is logged and the rest go on.
 * Build must fill _extensions before any step that runs them. Closing runs the OnClosed extensions
 * and then loads the scene whose name came in with the constructor.
 */
using System.Collections;
using System.Reflection;
using System.Text;
using QOR.Utility;
using SkiaSharp;

namespace QOR;

/// <summary>The testers' menu: facts about the build, a few fixed controls, and whatever the extensions add.</summary>
public sealed class HiddenWindow : CanvasConstructor
{
    private const string FrameworkVersion = "7.9.9";

    private static readonly Surface Backdrop = Surface.Flat(new SKColor(0, 53, 53)) with { Ink = Inks.OnWood };
    private static readonly Surface Veil = Surface.Flat(new SKColor(153, 153, 153, 179));

    private readonly string _backToSceneName;
    /// <summary>
    /// Starts as an empty lookup, which gives an empty sequence for any key. Closing the menu
    /// before the search has run therefore finds no extensions instead of failing on null.
    /// </summary>
    private ILookup<HiddenMenuExtension, MethodInfo> _extensions = Array.Empty<MethodInfo>().ToLookup(_ => default(HiddenMenuExtension));

    /// <summary>Builds itself in the frames that follow, one step a frame, behind a loading bar.</summary>
    public HiddenWindow(string backToSceneName, Node? parent = null)
        : base("HiddenMenu", parent ?? CreateSimpleCanvas())
    {
        _backToSceneName = backToSceneName;
        // Set before anything is built, and not reset on closing: it marks the whole run.
        HiddenInformation.isOpened = true;

        // Bound to the menu, so that it ends with the menu's scene.
        baseObject.StartRoutine(Build());
    }

    private static Application App => Application.Current;

    /// <summary>
    /// Where the platform supplies no review action, the click does nothing.
    /// </summary>
    public static void OpenRateAppURL() => ServiceLinks.Current.LaunchReview?.Invoke();

    public static void ToggleTestHelper(Toggle toggle, bool enabled)
    {
        if (enabled)
            TestHelper.CheckAgent();
        else
            TestHelper.Instance?.Destroy();
    }

    /// <returns>How many of them ran without an error.</returns>
    public int AttachExtensions(HiddenMenuExtension type, params object[] args) =>
        _extensions[type].Count(method => TryRun(type, method, args));

    /// <summary>
    /// Input is blocked first, then the extensions are told while the menu still exists, and only
    /// then does the load begin.
    /// </summary>
    public void CloseWindow()
    {
        baseObject.Interactable = false;
        AttachExtensions(HiddenMenuExtension.OnClosed);
        App.Scenes.BeginLoad(_backToSceneName);
    }

    // A menu of many extensions takes its time to build; spread over frames, the loading bar moves instead of the screen freezing.
    private IEnumerator Build()
    {
        yield return null;
        var safeArea = AddObject("SafeArea", baseObject.On(Backdrop));
        safeArea.Attach(new SafeAreaContainer());
        var content = AddRectView(safeArea, out _).Padded(Theme.ScreenMargin);
        var loading = AddObject("Loading", safeArea).On(Veil);
        var progress = loading.Add(new ProgressBar(0.2f) { Name = "Progress", Height = Theme.ControlHeight })
            .Aligned(Align.Stretch, Align.Center).Spaced(new Edges(Theme.ReferenceWidth / 10, 0));

        // Each pause lets the bar show its last value before the next piece of work holds up the
        // frame.
        yield return null;
        // Needed by all later steps: the build information, the control rows and the panels each
        // look up their extensions here.
        _extensions = FindExtensions();
        progress.Value = 0.4f;

        yield return null;
        AddText(content, BuildInformation());
        progress.Value = 0.5f;

        yield return null;
        CreateControllLines(AddVertical(content));
        progress.Value = 0.7f;

        yield return null;
        AttachExtensions(HiddenMenuExtension.GUIBlock, content);
        // The veil goes last, so the menu is covered until every panel has been added.
        loading.Destroy();
    }

    /// <summary>
    /// The framework's own assembly is appended because its extensions count too; Distinct keeps
    /// them from appearing twice if the list already holds it. The sort is stable and the lookup
    /// keeps its order: priorities 0, 5, 0 come out as the 5, then both zeros in the order in which
    /// they were found.
    /// </summary>
    private static ILookup<HiddenMenuExtension, MethodInfo> FindExtensions() =>
        (from module in UsedAssemblies.OfApplication.Append(typeof(HiddenWindow).Assembly).Distinct()
         from type in UsedAssemblies.TryGetTypes(module.GetName().Name!)
         from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
         from mark in method.GetCustomAttributes<HiddenMenuExtensionAttribute>()
         orderby mark.priority descending
         select (mark.type, method)).ToLookup(found => found.type, found => found.method);

    private static bool TryRun(HiddenMenuExtension type, MethodInfo method, object[] args)
    {
        try
        {
            // With DoNotWrapExceptions the log gets the extension's own error and not a reflection
            // wrapper. A method whose parameters do not fit the arguments fails here as well and
            // is caught the same way.
            method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, args, null);
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error, $"Hidden menu attach {type} extension failed. Target: {method.DeclaringType?.FullName}.{method.Name}");
            return false;
        }
    }

    private string BuildInformation()
    {
        var (device, facts) = (App.Device, App.Device.Facts);
        var info = new StringBuilder(
            $"{device.AppIdentifier}: <b>{device.AppVersion}</b>\n"
            + $"Engine: <b>{typeof(Application).Assembly.GetName().Version?.ToString(3)}</b> Framework: <b>{FrameworkVersion}</b>\n"
            + $"Core: {facts.ProcessorCount}x{facts.ProcessorMegahertz}hz {facts.OperatingSystem}"
            + $" RAM: {facts.MemoryMegabytes} GPU: {facts.GraphicsMemoryMegabytes}\n");
        // Extensions append to the same builder, after the fixed facts. TrimEnd then drops the
        // line break that the last writer leaves behind.
        AttachExtensions(HiddenMenuExtension.BuildInfo, info);
        return info.ToString().TrimEnd();
    }

    private void CreateControllLines(Column lines)
    {
        var row = AddHorizontal(lines);
        AddButton(row, "Rate app", OpenRateAppURL);
        // The instance converts to bool through the operator of AgentObject, so the toggle starts
        // on if a helper is already alive.
        AddToggle(row, "Test Helper", TestHelper.Instance, ToggleTestHelper);
        AddButton(row, "Clear data", App.Preferences.DeleteAll);
        AddButton(row, "Close", CloseWindow);

        // Read once while building, so turning the screen later does not rearrange the rows.
        var controlsInRow = OrientationMonitor.CheckLandscapeOrientation() ? 7 : 4;
        // Nine utilities make rows of 4, 4 and 1 on an upright screen, and of 7 and 2 on a wide
        // one. With none, no row is added.
        foreach (var utilities in _extensions[HiddenMenuExtension.Utility].Chunk(controlsInRow))
        {
            var utilityRow = AddHorizontal(lines);
            Array.ForEach(utilities, method => TryRun(HiddenMenuExtension.Utility, method, [utilityRow]));
        }

        // Lines from event subscribers come before those from marked methods, whatever the
        // priority of the latter.
        HiddenInformation.AddSubscribedLines(lines);
        AttachExtensions(HiddenMenuExtension.GUILine, lines);
    }
}
