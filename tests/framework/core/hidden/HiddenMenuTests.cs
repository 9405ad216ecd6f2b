/*
 * Drives the hidden menu as a user would: clicks on the version label bring up a gate, the right
 * code opens the menu, and its buttons switch debugging aids. InMenu starts a host whose scenes
 * carry the label, and OpenMenu goes the whole way to a built menu. The nested Extensions are
 * found by their attributes, but only in tests that hand this assembly to the host as a module.
 */
using System.Text;
using QOR;
using QOR.Utility;

namespace Ondrel.Framework.Tests;

public sealed class HiddenMenuTests
{
    private const string Code = "4711";

    /// <summary>
    /// Clicks count only while they are recent. Five, a pause of 7 seconds and one more make six in
    /// time. After 9 seconds the first five have lapsed, so five more are too few and six are
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(Code, 5, 0, 0, false)]
    [InlineData(Code, 5, 7, 1, true)]
    [InlineData(Code, 5, 9, 5, false)]
    [InlineData(Code, 5, 9, 6, true)]
    [InlineData("", 6, 0, 0, false)]
    public void Six_clicks_within_eight_seconds_open_the_gate_when_there_is_a_code(string code, int first, int pause, int more, bool opens)
    {
        using var host = InMenu(code);

        ClickVersion(host, first);
        host.Run(pause);
        ClickVersion(host, more);

        Assert.Equal(opens, host.Shows("AccessGate"));
    }

    [Fact]
    public void A_wrong_code_opens_nothing_and_cancelling_leads_back()
    {
        using var host = InMenu(Code);
        ClickVersion(host, 6);

        host.Type("4712");
        host.Click("Enter");
        Assert.False(HiddenInformation.isOpened);
        host.Click("Cancel");
        host.Step();

        Assert.True(host.Shows("VersionLabel"));
        Assert.Null(host.App.Scenes.Find("HiddenMenu"));
    }

    [Fact]
    public void A_gate_without_a_password_lets_nobody_through()
    {
        using var host = InMenu(Code);
        var passed = false;
        _ = new AccessGateWindow("", _ => passed = true, null, destroyWindowOnSuccses: true);

        host.Press(Key.Enter);

        Assert.False(passed);
    }

    [Fact]
    public void The_code_opens_the_menu_with_its_extensions_by_priority_and_closing_leads_back()
    {
        using var host = InMenu(Code, typeof(HiddenMenuTests).Assembly);
        // Besides the attributed methods, a menu can be extended through this event, which hands
        // over the node to add to.
        HiddenInformation.onCreateGUI += lines => CanvasConstructor.AddText(lines, "Subscribed");
        OpenMenu(host);

        string[] expected = ["Close", "Debug QOR", "Between", "Unlock progress", "Subscribed", "Block"];
        // The filter drops texts that the test doesn't name, so other entries may come and go, but
        // the order of the named ones is still checked.
        Assert.Equal(expected, host.Texts().Where(expected.Contains));
        Assert.Contains("\nTested build", host.Texts()[0]);
        // The extension that throws is logged by its full name, and the entries around it are
        // built all the same.
        host.AssertErrors($"Hidden menu attach Utility extension failed. Target: {typeof(Extensions).FullName}.Fail");

        host.Click("Debug QOR");
        host.Click("Unlock progress");
        host.Click("Close");
        host.Step();
        Assert.Equal((true, true), (QORDebug.Analytics.IsEnabled(), QORSettings.isUnlockedProgress));
        // isOpened is still true after the menu has closed, so it doesn't tell whether the menu is
        // on the screen.
        Assert.Equal((true, true, 1), (host.Shows("VersionLabel"), HiddenInformation.isOpened, BufferManager.GetVar<int>("closed")));
    }

    [Fact]
    public void The_menu_builds_behind_its_loading_bar_one_step_a_frame()
    {
        using var host = InMenu(Code, typeof(HiddenMenuTests).Assembly);
        ClickVersion(host, 6);
        host.Type(Code);
        host.Click("Enter");

        // Each entry holds the bar's value, the state of the Close button and whether the last
        // block is there. It is taken before the step, so the first one shows the moment right
        // after Enter.
        var frames = new List<string>();
        for (var frame = 0; frame < 7; frame++)
        {
            var bar = host.Showing().OfType<ProgressBar>().SingleOrDefault();
            // A menu closed before its blocks are built would leave them connected, so the veil keeps the controls out of reach.
            var close = !host.Shows("Close") ? "-" : host.Find("Close").ClickPoint() is null ? "covered" : "Close";
            // The invariant culture keeps the point in "0.2" on every machine, and the cast to
            // object lets a missing bar become "-".
            frames.Add(FormattableString.Invariant($"{(object?)bar?.Value ?? "-"} {close} {host.Shows("Block")}"));
            host.Step();
        }

        // At 0.7 Close exists but can't be clicked. The bar goes away in the same frame in which
        // Block appears and Close comes free.
        Assert.Equal(["- - False", "0.2 - False", "0.4 - False", "0.5 - False", "0.7 covered False", "- Close True", "- Close True"], frames);
        host.Click("Close");
    }

    [Fact]
    public void The_test_helper_outlives_the_menu_sets_the_time_scale_and_collects_errors()
    {
        using var host = InMenu(Code);
        OpenMenu(host);
        host.Click("Test Helper");
        host.Click("Close");
        Log.Warning("harmless");
        Log.Error("<b>broken");
        host.Run(1.1);
        Assert.Contains(host.Texts(), text => text.StartsWith("Scene: MainMenu", StringComparison.Ordinal));

        host.Click(host.Showing().OfType<Slider>().Single());
        host.Click("Click to copy");
        // The clipboard holds the error alone, not the warning, and its "<b>" is kept as plain
        // characters.
        Assert.Equal((1.5f, "-- <b>broken\n\n"), (Time.Scale, host.Device.Clipboard));

        host.Click("ERRORS: 1");
        host.Click("-- <b>broken\n\n");
        // A second click on the same menu entry takes the helper away again.
        OpenMenu(host);
        host.Click("Test Helper");
        Assert.False(host.Shows("TestHelper"));
    }

    [Fact]
    public void The_collapsed_test_helper_still_shows_the_errors()
    {
        using var host = InMenu(Code);
        OpenMenu(host);
        host.Click("Test Helper");
        host.Click("Close");
        host.Click("Hide");
        // Logged after collapsing, so the error has to appear in a helper that is already hidden
        // down to its small form.
        Log.Error("broken");
        host.Step();

        Assert.Empty(host.Showing().OfType<Slider>());
        Assert.True(host.Shows("ERRORS: 1") && host.Shows("Click to copy"));
        host.SavePng(Path.Combine(AppContext.BaseDirectory, "pictures", "test-helper-collapsed-errors.png"));
        Assert.Empty(host.AuditLayout());
    }

    /// <summary>
    /// The scene is furnished and the code set before Start loads the menu, so the label is there
    /// from the first frame. The caller disposes of the host.
    /// </summary>
    private static CoreHost InMenu(string code, params System.Reflection.Assembly[] modules)
    {
        var host = new CoreHost(modules) { Furnish = scene => scene.Add(new Canvas { new VersionLabel().At(Anchor.BottomRight) }) };
        host.Settings.hidden_menu_code = code;
        return host.Start();
    }

    private static void ClickVersion(CoreHost host, int times)
    {
        for (var i = 0; i < times; i++)
            host.Click("VersionLabel");
    }

    /// <summary>
    /// Works only on a host made with Code. The five steps match the frame list in the loading bar
    /// test, where Close first becomes clickable in the sixth entry; if building takes more frames,
    /// this number must grow.
    /// </summary>
    private static void OpenMenu(CoreHost host)
    {
        ClickVersion(host, 6);
        host.Type(Code);
        host.Click("Enter");
        host.Step(5);
    }

    private static class Extensions
    {
        [HiddenMenuExtension(HiddenMenuExtension.BuildInfo)]
        public static void AddInfo(StringBuilder info) => info.Append("Tested build\n");

        [HiddenMenuExtension(HiddenMenuExtension.Utility, 60)]
        public static void Fail(Node row) => throw new InvalidOperationException();

        [HiddenMenuExtension(HiddenMenuExtension.Utility, 50)]
        public static void AddControl(Node row) => CanvasConstructor.AddButton(row, "Between", null);

        [HiddenMenuExtension(HiddenMenuExtension.GUIBlock)]
        public static void AddBlock(Node content) => CanvasConstructor.AddText(content, "Block");

        /// <summary>
        /// Counts instead of setting a flag, so that a menu closed twice over would show as 2.
        /// </summary>
        [HiddenMenuExtension(HiddenMenuExtension.OnClosed)]
        public static void CountClosing() => BufferManager.SetVar("closed", BufferManager.GetVar<int>("closed") + 1);
    }
}
