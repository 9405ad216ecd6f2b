/*
 * Builds the language picker on a canvas of its own, and then feeds an update loader invented
 * numbers, as neither is reached by playing.
 */
using Ondrel.Engine;
using QOR.Localization;
using QOR.SceneManagement;
using QOR.Services;

namespace Ondrel.Tools.Gallery;

/// <summary>What the framework's services can show: the language picker, and the start held by an update.</summary>
internal sealed class ServicesTour : ITour
{
    private const long Mebibyte = 1 << 20;

    public void Walk(GameDriver game, Action<string> shoot)
    {
        var play = Button.Main("");
        // Single throws unless the button holds exactly one label.
        play.FindAll<Label>().Single().Attach(new LanguageText());
        var stage = game.App.Scenes.Active.Add(new Canvas(sortOrder: 1000)
        {
            new Widget { Background = Surface.Veil },
            new Sheet { new LanguagePicker(), play }.At(Anchor.Center),
        });
        game.Settle();
        shoot("language-picker");
        game.Press(nameof(LangButton));
        shoot("language-picker-open");
        // The high canvas would otherwise cover the update screen.
        stage.Destroy();

        var update = new InAppUpdateLoadable(platform: null);
        update.OnBeginLoadUpdate(40 * Mebibyte);
        // Multiplied before halving, so the half is kept: 12.5 MiB, or 13,107,200 bytes, of the 40
        // announced.
        update.OnLoadProgressChanged(25 * Mebibyte / 2);
        SceneLoaderBase.AddLoadable(update);
        SceneLoaderBase.SwithToFirstScene();
        game.Settle();
        shoot("update-downloading");
    }
}
