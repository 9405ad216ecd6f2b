/*
 * Checks how offers, screens that may be shown between two scenes, are chosen, shown and spaced
 * out in time. Promo is a full offer with its own scene, and a transition through it goes on only
 * when OnComplete is called. FakeOffer serves where just the order of asking matters. The marked
 * classes at the end are found through the assembly given to the host.
 */
using QOR;
using QOR.SceneManagement;

namespace Ondrel.Framework.Tests;

public sealed class OfferTests
{
    [Fact]
    public void Offers_are_asked_by_priority_until_one_answers_past_failing_and_invalid_ones()
    {
        using var host = new CoreHost().Start();
        var asked = new List<int>();
        // Added out of order on purpose. 99 is invalid and passed over, 80 skips, 60 throws and is
        // logged without reaching the list, and 40 answers, so -5 is never asked.
        SceneLoaderBase.AddOffer(Offer(-5, OfferReply.ShownNoAds));
        SceneLoaderBase.AddOffer(Offer(80, OfferReply.Skipped));
        SceneLoaderBase.AddOffer(Offer(40, OfferReply.ShowWithAds));
        SceneLoaderBase.AddOffer(new FakeOffer(60, () => throw new InvalidOperationException()));
        SceneLoaderBase.AddOffer(new FakeOffer(99, () => OfferReply.ShownNoAds) { Valid = false });

        Assert.Equal(OfferReply.ShowWithAds, SceneLoaderBase.CheckAllOffers("MainMenu", "Game"));
        Assert.Equal([80, 40], asked);
        host.AssertErrors("offer InvalidOperationException");

        FakeOffer Offer(int priority, OfferReply reply) => new(priority, () =>
        {
            asked.Add(priority);
            return reply;
        });
    }

    [Fact]
    public void An_offer_takes_a_detour_through_its_scene_and_then_keeps_its_interval()
    {
        using var host = new CoreHost().Start();
        var promo = new Promo();
        SceneLoaderBase.AddOffer(promo);

        Assert.Equal("Promo", LeaveMenu());
        promo.OnComplete();
        host.FinishTransition();
        // The detour leaves no trace: the previous scene is the menu, not Promo.
        Assert.Equal(("Game", "MainMenu"), (host.SceneName, SceneLoaderBase.GetPreviousSceneName()));

        // The interval has not passed yet, so the way is direct. Later the lack of a network alone
        // holds the offer back, and that refusal doesn't start a new interval, as the next try
        // shows it.
        Assert.Equal("Game", LeaveMenu());
        host.Run(SceneOfferBase.default_interval);
        host.Device.Network = Reachability.None;
        Assert.Equal("Game", LeaveMenu());
        host.Device.Network = Reachability.CarrierData;
        Assert.Equal("Promo", LeaveMenu());

        string LeaveMenu()
        {
            // Loads the menu directly, without a transition, so that no offer is asked on the way
            // back.
            host.App.Scenes.Load("MainMenu");
            SceneLoaderBase.SwitchToScene("Game");
            host.FinishTransition();
            return host.SceneName;
        }
    }

    [Fact]
    public void A_simulated_transition_shows_an_offer_over_the_scene_and_returns_to_it()
    {
        using var host = new CoreHost().Start();
        var (promo, menu, events) = (new Promo(), host.App.Scenes.Active, new List<string>());
        SceneLoaderBase.AddOffer(promo);
        ServiceLinks.Current.LogScreen = events.Add;

        // "Shop" is not a registered scene; it is only a name for the offers and the screen log.
        SceneLoaderBase.SimulateTransition("Shop", () => events.Add("changed"));
        host.Run(3);
        Assert.Equal(("Promo", 0, true), (host.SceneName, host.Cover, SceneLoaderBase.IsLoadingLevel()));

        promo.OnComplete();
        host.FinishTransition();
        // The very same scene object is active again, so the menu was kept and not loaded anew.
        Assert.Same(menu, host.App.Scenes.Active);
        Assert.Equal(["Shop", "changed"], events);
    }

    [Fact]
    public void Marked_offers_of_the_application_are_found_and_one_keeps_the_screen_awake_in_its_scenes()
    {
        using var host = new CoreHost(typeof(OfferTests).Assembly).Start();

        SceneLoaderBase.CheckAllOffers("MainMenu", "Game");
        Assert.Equal(Device.NeverSleep, host.Device.SleepTimeout);
        SceneLoaderBase.CheckAllOffers("Game", "MainMenu");
        Assert.Equal(60, host.Device.SleepTimeout);
        host.AssertErrors("NoOffer are not ISceneOffer");
    }

    private sealed class Promo : SceneOfferBase
    {
        public override int priority => 0;

        public override string OfferScene() => "Promo";

        /// <summary>
        /// Game is not listed, yet the way from MainMenu to Game shows the offer, so the scene
        /// being left is what counts.
        /// </summary>
        public override HashSet<string> ScenesList() => ["MainMenu", "Shop"];
    }

    [InitializeSceneOffer]
    private sealed class AwakeInGame : SleeplessSceneBaseOffer
    {
        public override HashSet<string> ScenesList() => ["Game"];
    }

    /// <summary>
    /// Carries the mark without being an offer, which must end in a logged error and not keep
    /// AwakeInGame from being found.
    /// </summary>
    [InitializeSceneOffer]
    private sealed class NoOffer;
}
