using System.Numerics;

namespace Ondrel.Engine;

/// <summary>
/// A sequence of changes to one node, played in order: <c>label.Animate().Fade(1, 0.25f).Hold(2).Fade(0, 0.25f).Then(Done)</c>.
/// Each change starts from the value that it finds. For changes side by side, make several tweens.
/// </summary>
public sealed class Tween
{
    private readonly List<Step> _steps = [];
    private Action<float>? _apply;
    private int _index;
    private float _elapsed;
    private bool _loops;
    private bool _unscaled;
    private bool _stopped;

    internal Tween(Node target) => Target = target;

    public bool IsPlaying => !_stopped && !Target.IsDestroyed;

    internal Node Target { get; }

    public Tween Fade(float alpha, float seconds, Ease ease = default) =>
        To(() => Target.Alpha, value => Target.Alpha = value, alpha, seconds, ease);

    public Tween Scale(float scale, float seconds, Ease ease = default) =>
        To(() => Target.Scale, value => Target.Scale = value, scale, seconds, ease);

    public Tween Move(Vector2 position, float seconds, Ease ease = default) => Add(seconds, () =>
    {
        var start = Target.Position;
        return t => Target.Position = Vector2.Lerp(start, position, ease.At(t));
    });

    /// <summary>Changes any number, such as a bar's fill or the mix of two colours.</summary>
    public Tween To(Func<float> get, Action<float> set, float end, float seconds, Ease ease = default) => Add(seconds, () =>
    {
        var start = get();
        return t => set(float.Lerp(start, end, ease.At(t)));
    });

    public Tween Hold(float seconds) => Add(seconds, () => _ => { });

    public Tween Then(Action action) => Add(0, () => _ => action());

    /// <summary>Starts over after the last step, until it is stopped.</summary>
    public Tween Loop()
    {
        if (_steps.TrueForAll(step => step.Seconds <= 0))
            throw new InvalidOperationException("A loop needs a step that takes time.");

        _loops = true;
        return this;
    }

    /// <summary>Plays on while the game is paused.</summary>
    public Tween Unscaled()
    {
        _unscaled = true;
        return this;
    }

    /// <summary>Stops where it stands; later steps never run.</summary>
    public void Stop() => _stopped = true;

    internal void Advance(Clock clock)
    {
        _elapsed += _unscaled ? clock.UnscaledDelta : clock.Delta;
        while (IsPlaying && _index < _steps.Count)
        {
            var step = _steps[_index];
            _apply ??= step.Begin();
            if (_elapsed < step.Seconds)
            {
                _apply(_elapsed / step.Seconds);
                return;
            }

            _apply(1);
            _apply = null;
            _elapsed -= step.Seconds;
            _index = _loops ? (_index + 1) % _steps.Count : _index + 1;
        }

        Stop();
    }

    private Tween Add(float seconds, Func<Action<float>> begin)
    {
        _steps.Add(new Step(seconds, begin));
        return this;
    }

    private sealed record Step(float Seconds, Func<Action<float>> Begin);
}
