using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ondrel.Desktop;

/// <summary>Turns a termination signal into a wish to quit. A later one kills, in case the first was not heeded.</summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(3);

    private readonly PosixSignalRegistration[] _registrations;
    private long _firstAt;

    public QuitSignals() =>
        _registrations = Array.ConvertAll(
            [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP], signal => PosixSignalRegistration.Create(signal, Receive));

    public bool Received => Volatile.Read(ref _firstAt) != 0;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private void Receive(PosixSignalContext context)
    {
        // One wish often arrives twice: sent to the process and to its group, or passed on by a launcher.
        Interlocked.CompareExchange(ref _firstAt, Stopwatch.GetTimestamp(), 0);
        context.Cancel = Stopwatch.GetElapsedTime(_firstAt) < Grace;
    }
}
