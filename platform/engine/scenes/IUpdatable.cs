namespace Ondrel.Engine;

/// <summary>A node or component that is called once a frame while it is live, in the order of creation.</summary>
public interface IUpdatable
{
    void Update();
}

/// <summary>The same, after all updates, routines and tweens of the frame.</summary>
public interface ILateUpdatable
{
    void LateUpdate();
}
