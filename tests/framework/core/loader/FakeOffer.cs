/*
 * An offer for any scene whose answer is a delegate, so a test can record that it was asked or
 * make it throw.
 */
using QOR;

namespace Ondrel.Framework.Tests;

internal sealed class FakeOffer(int priority, Func<OfferReply> reply) : ISceneOffer
{
    public int priority { get; } = priority;
    public bool Valid { get; init; } = true;

    public bool IsEmpty() => false;

    public bool IsValid() => Valid;

    public OfferReply TryShow(string current_scene, string target_scene) => reply();

    public ICollection<string>? ScenesList() => null;

    public string? OfferScene() => null;
}
