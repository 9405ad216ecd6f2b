/*
 * Fills the title scene; GameApp runs Build after adding the persistent parts, so those already
 * exist here.
 */
using QOR;

namespace Interface;

/// <summary>What the title screen is made of.</summary>
public static class MenuScene
{
    public const string Name = "MainMenu";
    /// <summary>
    /// TransitionController loads the title by this number, not by Name.
    /// </summary>
    public const int BuildIndex = 0;

    public static void Build(Scene scene)
    {
        scene.Attach(new QuitMenu());
        scene.Attach(new Ondrel.Ads.MenuBanner());
        scene.Add(new StatusLabel());
        scene.Add(new Screens.Controller(new Screens.MainMenu()));
    }
}
