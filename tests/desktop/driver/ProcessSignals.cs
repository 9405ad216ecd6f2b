using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ondrel.Desktop.Tests;

internal static class ProcessSignals
{
    private const int Termination = 15;

    /// <summary>Asks a process to end, as a system that shuts down does.</summary>
    public static void Terminate(this Process process) => _ = Send(process.Id, Termination);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Send(int process, int signal);
}
