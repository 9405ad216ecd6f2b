/*
 * Holds the world that GameApp loaded and hands out its parts through static properties. They read
 * through Instance, so this component must be created before its users, such as DataController,
 * whose SetUp needs the world.
 */
using Ondrel.Data;
using Ondrel.Data.Balance;

namespace Ondrel.Gameplay;

/// <summary>Publishes the authored world to the screens.</summary>
public sealed class Configurator(World world) : PersistentComponent<Configurator>
{
    private const int FramesPerSecond = 60;

    private readonly World _world = world;

    public static World World => Instance._world;
    public static Data.Map Map => World.Map;
    public static Logos Logos => World.Logos;
    public static Economy Economy => World.Economy;
    public static Arcade Arcade => World.Arcade;
    public static CampaignData Campaign => World.Campaign;

    protected override void SetUp() => App.Device.FrameRate = FramesPerSecond;
}
