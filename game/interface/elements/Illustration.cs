namespace Interface.Elements;

/// <summary>One of the framed scenes, at the head of a window.</summary>
public sealed class Illustration : Image
{
    private const float PictureWidth = 360;

    public Illustration()
        : base(null, PictureWidth, PictureWidth / 2) => AlignX = Align.Center;

    /// <param name="scene">Such as "victory".</param>
    public void Show(string scene) => Picture = $"art/scenes/{scene}.svg";
}
