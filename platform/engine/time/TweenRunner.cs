/*
 * Advances tweens in starting order and drops finished ones after each pass.
 */
namespace Ondrel.Engine;

internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public Tween Start(Node target)
    {
        var tween = new Tween(target);
        // Listed while still empty: the caller must chain steps before the next Advance, which
        // ends a tween that has none.
        _tweens.Add(tween);
        return tween;
    }

    public void Stop(Node target)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Target == target)
                tween.Stop();
        }
    }

    public void Advance(Clock clock)
    {
        // Tweens started by a callback begin in the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            try
            {
                _tweens[i].Advance(clock);
            }
            catch (Exception exception)
            {
                // Stopping it lets the removal below drop it, so it cannot throw again next frame,
                // and the other tweens still advance.
                _tweens[i].Stop();
                Log.Exception(exception);
            }
        }

        _tweens.RemoveAll(static tween => !tween.IsPlaying);
    }
}
