/*
 * Moves a value by speed times frame time on each MoveNext, reports it through onChange, and
 * decides at the target whether another leg follows or the completion callback ends the routine.
 * The setters return the same object, so they can be chained before it is started. Numbers travel
 * along the X axis of a vector, so both kinds share one path.
 */
using System.Collections;
using System.Numerics;

namespace QOR;

/// <summary>A routine that moves a number or a vector to its target at constant speed.</summary>
public sealed class DoSmoothInstruction : IEnumerator
{
    private readonly Action<Vector3>? _onChange;
    private readonly float _speed;
    private Vector3 _start;
    private Vector3 _current;
    private Vector3 _target;
    private Action? _complete;
    /// <summary>
    /// Legs still to come after the current one: SetLoop(3) stores 2, and 0 or 1 stores 0. A
    /// negative count is kept, is never counted down and so never reaches 0.
    /// </summary>
    private int _loopsLeft;
    private bool _likeYoyo;
    private bool _unscaled;

    public DoSmoothInstruction(float current, float target, float duration, Action<float>? onChange)
        : this(Vector3.UnitX * current, Vector3.UnitX * target, duration, value => onChange?.Invoke(value.X))
    {
    }

    public DoSmoothInstruction(Vector3 current, Vector3 target, float duration, Action<Vector3>? onChange)
    {
        (_start, _target, _onChange) = (current, target, onChange);
        _current = duration > 0 ? current : target;
        _speed = duration > 0 ? Utils.CalcMultiplier(current, target, duration) : 0;
    }

    public object? Current => null;

    public DoSmoothInstruction OnComplete(Action? complete)
    {
        _complete += complete;
        return this;
    }

    public DoSmoothInstruction SetUnscaleTime(bool unscale = true)
    {
        _unscaled = unscale;
        return this;
    }

    /// <param name="loopCount">How many legs to play; a negative count plays for ever.</param>
    public DoSmoothInstruction SetLoop(int loopCount, bool likeYoyo)
    {
        (_loopsLeft, _likeYoyo) = (loopCount > 0 ? loopCount - 1 : loopCount, likeYoyo);
        return this;
    }

    /// <summary>Runs from the given target back to the given start.</summary>
    public DoSmoothInstruction From()
    {
        (_current, _target) = (_target, _current);
        return this;
    }

    public bool MoveNext()
    {
        var step = (_unscaled ? Time.UnscaledDelta : Time.Delta) * _speed;
        var way = _target - _current;
        // Landing exactly on the target lets the comparison below end the leg, and keeps a zero
        // vector out of Normalize. From 0 to 10 with steps of 4 the values are 4, 8 and 10.
        _current = way.Length() <= step || _speed == 0 ? _target : _current + (Vector3.Normalize(way) * step);
        _onChange?.Invoke(_current);
        if (_current != _target)
            return true;

        if (_loopsLeft == 0)
        {
            _complete?.Invoke();
            return false;
        }

        // After a leg from 0 to 10, yoyo heads back from 10 to 0; otherwise the value jumps to 0,
        // and the next report is already one step on.
        if (_likeYoyo)
            (_target, _start) = (_start, _current);
        else
            _current = _start;
        if (_loopsLeft > 0)
            _loopsLeft--;
        return true;
    }

    public void Reset()
    {
    }
}
