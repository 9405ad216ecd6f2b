namespace Ondrel.Engine;

/// <summary>A piece of the engine that works around every frame: input before the scene's updates, layout and sound after them.</summary>
public interface IFrameSystem
{
    void BeginFrame()
    {
    }

    void EndFrame()
    {
    }
}
