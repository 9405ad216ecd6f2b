/*
 * Stands in for real loading work: progress follows the engine's clock, so a test decides when it
 * ends by running the host.
 */
using System.Collections;
using QOR;

namespace Ondrel.Framework.Tests;

/// <summary>Loads for a number of seconds.</summary>
internal sealed class FakeLoadable(string name, double seconds = 0.5) : LoadableObject(name)
{
    private double _startedAt;

    public Action? OnStart { get; init; }
    public long Bytes { init => content_length = value; }
    public int Starts { get; private set; }

    public override float progress => (float)Math.Min((Time.Now - _startedAt) / seconds, 1);

    protected override IEnumerator GetInstruction()
    {
        (_startedAt, Starts) = (Time.Now, Starts + 1);
        // Called after the start is counted, so a load that throws here still shows in Starts.
        OnStart?.Invoke();
        while (progress < 1)
            yield return null;
    }
}
