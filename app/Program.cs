using Ondrel.Desktop;
using Ondrel.Engine;

return DesktopHost.Run("Ondrel", app =>
{
    app.Scenes.Register("Title", scene => scene.Add(new Canvas
    {
        new Sheet("Ondrel", app.Quit) { new Image("art/scenes/campaign.svg", Theme.DialogWidth) }.At(Anchor.Center),
    }));
    app.Start("Title");
});
