using Ondrel.Engine;

namespace Ondrel.Services;

/// <summary>A sheet over everything else, which its cross or Escape closes.</summary>
internal abstract class FullscreenPage : Canvas, ILateUpdatable
{
    private const float VeilOpacity = 0.88f;

    protected FullscreenPage()
        : base(int.MaxValue) => Add(new Widget { Background = Surface.Veil, Alpha = VeilOpacity });

    public event Action? Closed;

    // Late, so that everything beneath still finds the page open in the frame of this Escape, and leaves the key alone.
    public void LateUpdate()
    {
        if (App.Input.WasPressed(Key.Escape))
            Close();
    }

    protected void Close()
    {
        Destroy();
        Closed?.Invoke();
    }
}
