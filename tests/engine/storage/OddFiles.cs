using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;

namespace Ondrel.Engine.Tests;

/// <summary>
/// Puts on the real disk what a careless restore or another program may leave where the game keeps a file. The system is
/// asked directly, never through a program: one started while another test holds a lock would hold it too for a moment.
/// </summary>
internal static class OddFiles
{
    /// <summary>A named pipe, which a plain open would wait on for ever while nobody writes to it.</summary>
    public static void MakePipe(string path) => Check(MakeFifo(Terminated(path), 0b110_000_000), "make a pipe at", path);

    /// <summary>
    /// A socket's name, which no file can be read from, left as a program that ended leaves it. The runtime removes the name
    /// that it bound as it closes the socket, so the name is moved first.
    /// </summary>
    public static void MakeSocket(string path)
    {
        var bound = path + ".bound";
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(bound));
        File.Move(bound, path);
    }

    /// <summary>A second name of the file, as a hard link is.</summary>
    public static void NameAgain(string file, string path) => Check(Link(Terminated(file), Terminated(path)), "give a second name at", path);

    private static void Check(int result, string what, string path)
    {
        if (result != 0)
            throw new IOException($"Could not {what} {path}: error {Marshal.GetLastPInvokeError()}.");
    }

    private static byte[] Terminated(string text) => Encoding.UTF8.GetBytes(text + '\0');

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(byte[] path, uint mode);

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int Link(byte[] file, byte[] path);
}
