namespace QOR;

/// <summary>A step that a scene transition may take on its way, such as an advert or a scene of the offer's own.</summary>
public interface ISceneOffer
{
    /// <summary>Higher is asked first.</summary>
    int priority { get; }

    /// <summary>An empty offer is never registered.</summary>
    bool IsEmpty();

    /// <summary>An invalid offer is removed at the next check.</summary>
    bool IsValid();

    OfferReply TryShow(string current_scene, string target_scene);

    /// <summary>The scenes that the offer is about.</summary>
    ICollection<string>? ScenesList();

    /// <summary>The offer's own scene.</summary>
    string? OfferScene();
}

public enum OfferReply : byte
{
    Skipped,

    /// <summary>The offer has redirected the transition to its own scene.</summary>
    ShownNoAds,

    /// <summary>An advert is showing, and the transition waits until it closes.</summary>
    ShowWithAds,
}
