namespace Interface.Elements;

/// <summary>A toggle that is captioned and named by a key, and clicks like the game's buttons.</summary>
public sealed class GameToggle : Toggle
{
    /// <param name="look">Without one it is a check box.</param>
    public GameToggle(ButtonLook? look, string key, Action<bool> changed)
        : base(look, changed)
    {
        Name = key;
        Add(new Text(key));
        Clicked += Audio.Controller.Instance.ButtonClick;
    }
}
