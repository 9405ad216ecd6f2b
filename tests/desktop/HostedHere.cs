using System.Runtime.InteropServices;
using Ondrel.Engine;

namespace Ondrel.Desktop.Tests;

/// <summary>
/// The desktop host on a thread of the test's own, in a window on a virtual display, so that the test can hand events to SDL
/// itself and they come through the host's pump as the system's would. Only one can run in a process.
/// </summary>
internal sealed class HostedHere : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TaskCompletionSource<Application> _started = new();
    private readonly Thread _thread;
    private int _exitCode = -1;

    public HostedHere(VirtualDisplay display, string home, Action<Application> start)
    {
        // SDL and the X library read the native environment, which the runtime's own copy does not reach.
        SetNative("DISPLAY", display.Name);
        SetNative("SDL_AUDIO_DRIVER", "dummy");
        _thread = new Thread(() => _exitCode = DesktopHost.Run("Ondrel", Start, UserFolders.Under(home))) { IsBackground = true };
        _thread.Start();

        void Start(Application app)
        {
            app.Scenes.Register("Empty", _ => { });
            app.Start("Empty");
            start(app);
            _started.SetResult(app);
        }
    }

    public Application App => _started.Task.WaitAsync(Patience).Result;

    /// <summary>Runs on the host's thread, between two frames.</summary>
    public T Ask<T>(Func<T> question)
    {
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        App.MainThread.Post(() =>
        {
            try
            {
                answer.SetResult(question());
            }
            catch (Exception error)
            {
                answer.SetException(error);
            }
        });
        return answer.Task.WaitAsync(Patience).Result;
    }

    public void WaitUntil(Func<bool> condition, string what)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!Ask(condition))
        {
            Assert.True(watch.Elapsed < Patience, $"Still waiting for {what}.");
            Thread.Sleep(20);
        }
    }

    /// <summary>Closes the window, and returns the host's exit code.</summary>
    public int Quit()
    {
        App.MainThread.Post(App.Quit);
        Assert.True(_thread.Join(Patience), "The host does not end.");
        return _exitCode;
    }

    public void Dispose()
    {
        if (_thread.IsAlive && _started.Task.IsCompletedSuccessfully)
            Quit();
    }

    private static void SetNative(string name, string value) => _ = SetEnvironment(Terminated(name), Terminated(value), 1);

    private static byte[] Terminated(string text) => System.Text.Encoding.UTF8.GetBytes(text + '\0');

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(byte[] name, byte[] value, int overwrite);
}
