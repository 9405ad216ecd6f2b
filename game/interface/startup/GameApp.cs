using System.Globalization;
using Interface;
using Ondrel.Cartography;
using Ondrel.Data;
using QOR;
using QOR.SceneManagement;
using Utils;

namespace Ondrel;

/// <summary>Puts the game on an application, whatever hosts it.</summary>
public static class GameApp
{
    /// <exception cref="AssetException">A file of the world is missing or faulty.</exception>
    public static void Start(Application app)
    {
        app.MakeCurrent();
        app.Service<ChartLoader>().ReadAhead();
        var world = LoadWorld(app.Assets);
        app.Service<ChartLoader>().CheckAgainst(world.Map);

        app.Scenes.Register(MenuScene.Name, scene =>
        {
            AddPersistentParts(scene, world);
            MenuScene.Build(scene);
        });
        app.Scenes.Register(GameScene.Name, GameScene.Build);
        app.Scenes.Register(SceneLoaderBase.zero_scene, _ => { });

        QORStartup.Install(app, typeof(GameApp).Assembly);
        app.Start(SceneLoaderBase.zero_scene);
    }

    /// <summary>What a start that may not use the saves tells the player, in the language that the system speaks.</summary>
    public static Refusals Refusals(AssetFolder assets, CultureInfo system) => new(
        Texts.TranslateForSystem(assets, system, "Already_Running_Key"),
        Texts.TranslateForSystem(assets, system, "Saves_Folder_In_The_Way_Key"),
        Texts.TranslateForSystem(assets, system, "Ok_Key"));

    private static World LoadWorld(AssetFolder assets)
    {
        try
        {
            return WorldLoader.Load(assets.ReadText, assets.Exists);
        }
        catch (WorldException mistake)
        {
            throw new AssetException(mistake.Message, mistake);
        }
    }

    // In this order, since each may use those before it.
    private static void AddPersistentParts(Scene scene, World world)
    {
        Component[] parts =
        [
            new Texts(),
            new Configurator(world),
            new DataController(),
            new Windows(),
            new TransitionController(),
            new Audio.Controller(),
            new MedraAds(),
        ];
        foreach (var part in parts)
            scene.Add(new Node(part.GetType().Name)).Attach(part);
    }
}
