using System.Runtime.InteropServices;

namespace Ondrel.Desktop;

/// <summary>Turns a termination signal into a wish to quit. A second one kills, in case the first was not heeded.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _received;

    public QuitSignals() =>
        _registrations = Array.ConvertAll(
            [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP], signal => PosixSignalRegistration.Create(signal, Receive));

    public bool Received => _received;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private void Receive(PosixSignalContext context)
    {
        // A closing terminal hangs up more than once.
        context.Cancel = !_received || context.Signal == PosixSignal.SIGHUP;
        _received = true;
    }
}
