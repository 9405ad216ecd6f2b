/*
 * Keeps the offers sorted by priority and asks them in turn when a scene is about to change. The
 * list is filled on the first use of All, with one instance of each marked class. Check goes from
 * the highest priority down to the first offer that does not skip, then records the scenes needed
 * later: SuspendedScene for a target that a redirect displaced, PreviousScene for the last scene
 * that is not an offer's own. Offers are asked under a guard, so one that throws counts as
 * skipped.
 */
using QOR.Utility;

namespace QOR.SceneManagement;

/// <summary>The scene loader's offers, and the scene names that their detours make necessary.</summary>
internal sealed class OfferRegistry
{
    private const QORDebug Area = QORDebug.SceneLoader;

    private List<ISceneOffer>? _offers;

    public string? SuspendedScene { get; private set; }
    public string PreviousScene { get; private set; } = SceneLoaderBase.none_scene;

    /// <summary>From the lowest priority to the highest.</summary>
    public List<ISceneOffer> All => _offers ?? Initialize();

    public static void Trace(string message, ISceneOffer offer)
    {
        if (Area.IsEnabled())
            Area.Log($"{message}{offer.GetType().Name}:{offer.OfferScene()}");
    }

    public List<ISceneOffer> Initialize()
    {
        // Assigned before the scan, because Create calls Add, which reads All. With the field
        // still null, All would start Initialize again without end.
        _offers = new(4);
        Area.Guard("create offer", () =>
        {
            foreach (var type in UsedAssemblies.OfApplication.SelectMany(module => module.GetTypes()))
            {
                // The inner guard confines a failing constructor to its own type, so the scan goes
                // on. The outer one covers the reading of the types, and offers made before a
                // failure there stay registered.
                if (type.IsDefined(typeof(InitializeSceneOfferAttribute), inherit: false))
                    Area.Guard("create offer", () => Create(type));
            }
        });
        Area.Log($"Initialize Scene Offers count: {_offers.Count}");
        return _offers;
    }

    public void Add(ISceneOffer offer)
    {
        // IsEmpty may act as well as answer: SleeplessSceneBaseOffer sets the sleep timeout in it.
        // Duplicates are found by reference, so two instances of one class can both be registered.
        if (offer.IsEmpty() || All.Contains(offer, ReferenceEqualityComparer.Instance))
            return;

        All.Add(offer);
        // List.Sort is not stable, so offers of equal priority have no guaranteed order.
        All.Sort(SceneLoaderBase.SortByPriority);
        Trace("Add Scene Offer: ", offer);
    }

    public void Remove(Predicate<ISceneOffer> which)
    {
        // Reads the field and not All, so that removing does not create the offers first. The
        // predicate runs twice over the list and has to answer the same both times.
        _offers?.FindAll(which).ForEach(offer => Trace("Remove Scene Offer: ", offer));
        _offers?.RemoveAll(which);
    }

    public bool TrySetPreviousScene(string scene)
    {
        // Going from "Menu" through an offer's scene to "Game" leaves "Menu" as the previous
        // scene.
        if (All.Exists(offer => offer.OfferScene() == scene))
            return false;

        PreviousScene = scene;
        return true;
    }

    /// <summary>
    /// The query is lazy, so offers below the first that answers are neither asked nor checked for
    /// validity. When none answers, FirstOrDefault gives the enum's zero value, which is Skipped.
    /// </summary>
    public OfferReply Check(string currentScene, string targetScene)
    {
        Area.Log(All.Count == 0 ? "Check Scene Offers skipped, offers not found" : $"Check Scene Offers found: {All.Count}");

        // Over a copy, since an offer may add and remove offers while it is asked.
        var reply = Enumerable.Reverse(All).ToList()
            .Select(offer => Ask(offer, currentScene, targetScene))
            .FirstOrDefault(answer => answer != OfferReply.Skipped);

        SuspendedScene = reply == OfferReply.ShownNoAds ? targetScene : null;
        // Comes after the asking, so offers still see the previous scene of the transition before
        // this one.
        TrySetPreviousScene(currentScene);
        if (reply == OfferReply.Skipped)
            Area.Log("All Offers are checked and skipped");
        return reply;
    }

    private OfferReply Ask(ISceneOffer offer, string currentScene, string targetScene)
    {
        var reply = OfferReply.Skipped;
        Area.Guard("offer", () =>
        {
            if (offer.IsValid())
                reply = offer.TryShow(currentScene, targetScene);
            else if (All.Remove(offer))
                Trace("Check Scene Offers removed invalid: ", offer);
        });

        if (reply == OfferReply.ShownNoAds)
            Trace($"Scene Offer redirect to {SceneLoaderBase.GetTargetSceneName()}: ", offer);
        if (reply == OfferReply.ShowWithAds)
            Trace("Scene Offer Shown with Ads: ", offer);
        return reply;
    }

    private void Create(Type type)
    {
        if (Activator.CreateInstance(type) is ISceneOffer offer)
            Add(offer);
        else
            Area.Error($"Offer {type.FullName} are not ISceneOffer");
    }
}
