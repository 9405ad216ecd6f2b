/*
 * Loads the world from the asset folder on first use and shares that one object afterwards.
 */
using Ondrel.Data;
using Ondrel.Engine;

namespace Ondrel.Tools;

public static class ShippedWorld
{
    private static readonly Lazy<World> Loaded = new(() =>
    {
        var assets = AssetFolder.Find();
        return WorldLoader.Load(assets.ReadText, assets.Exists);
    });

    public static World World => Loaded.Value;
}
