/*
 * Exercises dialogues, policy links and the quality menu through clicks on the test host.
 * OpenDialogue builds a centred body over a blocker and returns while the dialogue is still
 * opening, so a test must run time before the blocker responds. Clicks at Outside miss the body
 * and reach what lies behind it.
 */
using System.Numerics;
using QOR;

namespace Ondrel.Framework.Tests;

public sealed class PanelTests : IDisposable
{
    private static readonly Vector2 Outside = new(5, 5);

    private readonly CoreHost _host = new CoreHost().Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_blocker_closes_a_dialogue_only_once_it_has_opened()
    {
        var dialogue = OpenDialogue(closesWhenCovered: true);

        // No time has passed since the dialogue was shown, so this click must be ignored.
        _host.Click(Outside);
        _host.Run(0.5);
        Assert.True(_host.Shows("Body"));

        _host.Click(Outside);
        _host.Step(3);
        // Three steps into closing, the toggle turns the dialogue round; the scale of 1 afterwards
        // shows that it opened fully again and did not stop halfway.
        dialogue.TogglePannel();
        _host.Run(0.5);
        Assert.Equal(1, _host.Find("Body").Scale);

        _host.Click(Outside);
        _host.Run(0.5);
        Assert.Equal((false, false), (_host.Shows("Body"), OrderedViewsManager.IsVisibilityAny()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_covered_dialogue_closes_or_comes_back(bool closesWhenCovered)
    {
        OpenDialogue(closesWhenCovered);
        var cover = WarningPanel.Show("Cover", layer_above_fade: false);
        _host.Run(1);
        Assert.Equal(["Cover"], _host.Texts());

        // Removing the cover separates the two cases: a dialogue that closed when covered stays
        // away, the other one returns.
        cover.HideMessage();
        _host.Run(1);
        Assert.Equal(!closesWhenCovered, _host.Shows("Body"));
    }

    [Theory]
    [InlineData(Platform.Android, false, true, "https://example.org/policy")]
    [InlineData(Platform.IOS, true, true, "https://example.org/terms")]
    [InlineData(Platform.Android, false, false)]
    public void A_usable_policy_link_opens_its_platforms_page(Platform platform, bool terms, bool usable, params string[] opened)
    {
        _host.Device.Platform = platform;
        (_host.Settings.android_policy_url, _host.Settings.ios_terms_url) = ("https://example.org/policy", "https://example.org/terms");
        _host.Place(new Label("Link") { Interactable = usable }).Attach(new OpenPolicyURL { openTermsOfUse = terms });
        // Asks for the other page of the same platform, for which the test sets no address. This
        // label must vanish, which leaves "Link" as the only text.
        _host.Place(new Label("No address")).Attach(new OpenPolicyURL { openTermsOfUse = !terms });
        _host.Step();

        _host.Click(Outside);

        Assert.Equal(["Link"], _host.Texts());
        // With no addresses in the test data, opened is an empty array, so an unusable link must
        // open nothing.
        Assert.Equal(opened, _host.Device.OpenedLinks);
    }

    [Fact]
    public void The_quality_choice_stops_at_the_top_and_is_applied_on_leaving()
    {
        var (name, more, less) = (new Label(), new PointerClickHandler(), new PointerClickHandler());
        _host.App.Preferences.SetInt("QualitySettingsLevel", 1);
        var menu = _host.Place(name).Attach(new QualitySettingsMenu(name, new ProgressBar(), more, less));

        // From the stored level 1 the first click leads to 2 and the second has no effect. The
        // device stays at 1 until the menu is disabled, which applies and stores the 2.
        more.Click();
        more.Click();
        Assert.Equal(("High", 1), (name.Text, _host.Device.QualityLevel));

        menu.Enabled = false;
        Assert.Equal((2, 2), (_host.Device.QualityLevel, _host.App.Preferences.GetInt("QualitySettingsLevel")));
    }

    private DialoguePanel OpenDialogue(bool closesWhenCovered)
    {
        var (blocker, body) = (new Widget(), new Label("Body").At(Anchor.Center));
        var dialogue = new DialoguePanel(body, blocker) { contains_external_links = true, disable_on_overlap_view = closesWhenCovered };
        // The dialogue must be attached to a placed widget before it is shown.
        _host.Place(new Widget { blocker, body }).Attach(dialogue).ShowPannel(true);
        return dialogue;
    }
}
