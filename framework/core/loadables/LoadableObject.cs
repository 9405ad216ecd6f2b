using System.Collections;
using QOR.SceneManagement;
using QOR.Utility;

namespace QOR;

/// <summary>A loadable that can load by itself, load for the next scene, or wait as a scene offer for the scenes that need it.</summary>
public abstract class LoadableObject(string identifier) : ILoadable, ISceneOffer
{
    private IEnumerator? _load;
    private bool _loadsByItself;
    private ICollection<string>? _dependentScenes;

    public string identifier { get; set; } = identifier;
    public bool isDone { get; set; }
    public abstract float progress { get; }

    int ISceneOffer.priority => 40;

    /// <summary>The size in bytes, once it is known.</summary>
    protected long content_length { get; set; }

    public static string BytesToString(long current, long total)
    {
        var power = total > 1 ? (int)(long.Log2(total) / 10) : 0;
        var unit = power switch { 1 => "Kb", 2 => "Mb", 3 => "Gb", _ => "b" };
        return FormattableString.Invariant($"{InUnits(current)}/{InUnits(total)} {unit}");

        double InUnits(long bytes) => Math.Round(bytes / Math.Pow(1024, power), 2);
    }

    public string GetProgressBytesString() => content_length == 0 ? "" : BytesToString((long)(progress * content_length), content_length);

    public bool IsValidURL() =>
        Uri.IsWellFormedUriString(identifier, UriKind.Absolute) && new Uri(identifier).Scheme == Uri.UriSchemeHttps;

    public LoadableObject LoadForNextScene()
    {
        if (!ComplainIfDone(nameof(LoadForNextScene)))
            SceneLoaderBase.AddLoadable(this);
        return this;
    }

    /// <summary>In the initialization scene, leaves the load to the first transition; anywhere else, starts it at once.</summary>
    public LoadableObject LoadOnZeroScene()
    {
        if (ComplainIfDone(nameof(LoadOnZeroScene)))
            return this;

        if (SceneLoaderBase.GetCurrentSceneName() != SceneLoaderBase.zero_scene)
            LoadAsync();
        SceneLoaderBase.AddLoadable(this);
        return this;
    }

    public LoadableObject LoadAsync()
    {
        if (isDone || _load is not null)
            return this;

        CoroutineHandler.Start(GetEnumerator());
        _loadsByItself = true;
        return this;
    }

    /// <param name="necessary_for_scenes">Empty means every scene.</param>
    public LoadableObject SetNecessaryFor(ICollection<string> necessary_for_scenes)
    {
        if (isDone)
            return this;

        _dependentScenes = necessary_for_scenes;
        if (SceneLoaderBase.IsLoadingLevel() && IsNecessaryFor(SceneLoaderBase.GetTargetSceneName()))
        {
            SceneLoaderBase.AddLoadable(this);
            SceneLoaderBase.RemoveOffer(this);
        }
        else
        {
            SceneLoaderBase.AddOffer(this);
        }

        return this;
    }

    public LoadableObject ClearNecessaryAll()
    {
        if (isDone)
            return this;

        SceneLoaderBase.RemoveOffer(this);
        SceneLoaderBase.RemoveLoadable(identifier);
        _dependentScenes = null;
        return this;
    }

    [Obsolete("Method renamed to LoadForNextScene()")]
    public LoadableObject Preload() => LoadForNextScene();

    [Obsolete("Method renamed to LoadForNextScene()")]
    public LoadableObject SetNecessaryAll() => LoadForNextScene();

    // One guarded routine for all who ask: a load that throws still ends, and one that a stopped transition left is taken up again.
    public IEnumerator GetEnumerator() => _loadsByItself ? WaitUntilDone() : _load ??= LoadSteps.Guarded(Load());

    public virtual void Dispose()
    {
        isDone = true;
        GC.SuppressFinalize(this);
    }

    bool ISceneOffer.IsEmpty() => false;

    bool ISceneOffer.IsValid() => !isDone && _dependentScenes is not null;

    ICollection<string>? ISceneOffer.ScenesList() => _dependentScenes;

    string? ISceneOffer.OfferScene() => null;

    OfferReply ISceneOffer.TryShow(string current_scene, string target_scene)
    {
        if (current_scene != target_scene && IsNecessaryFor(target_scene))
            SceneLoaderBase.AddLoadable(this);
        return OfferReply.Skipped;
    }

    /// <summary>The routine that does the loading.</summary>
    protected abstract IEnumerator GetInstruction();

    private IEnumerator Load()
    {
        yield return Work();
        isDone = true;

        // A step of its own, so that failing to make the instruction counts as a failure inside it.
        IEnumerator Work()
        {
            yield return GetInstruction();
        }
    }

    private IEnumerator WaitUntilDone()
    {
        while (!isDone)
            yield return null;
    }

    private bool IsNecessaryFor(string scene) => _dependentScenes is { } scenes && (scenes.Count == 0 || scenes.Contains(scene));

    private bool ComplainIfDone(string operation)
    {
        if (isDone)
            QORDebug.SceneLoader.Error($"LoadableObject already loaded, but you try call {operation}().");
        return isDone;
    }

    /// <summary>Any routine as a loadable. It cannot measure itself, so its progress climbs again and again.</summary>
    public sealed class LoadableEnumerator(string identifier, IEnumerator instruction) : LoadableObject(identifier)
    {
        public override float progress => (float)(Time.Now * 0.3 % 1);

        protected override IEnumerator GetInstruction() => instruction;
    }
}
