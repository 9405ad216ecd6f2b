namespace QOR;

/// <summary>Widens or narrows its camera's view once, so that a scene made for one screen shape fits another.</summary>
public class SmartAspectRatio : Component
{
    private const float Tolerance = 1e-5f;

    public int defaultAspectX { get; set; } = 16;
    public int defaultAspectY { get; set; } = 9;

    /// <summary>From the widest to the narrowest; the first that the screen reaches holds.</summary>
    public Aspect[] aspects { get; set; } =
        [new(13, 6, 1), new(37, 18, 1), new(18, 9, 1), new(16, 9, 0), new(17, 10, 2), new(16, 10, 2), new(3, 2, 1), new(4, 3, 1)];

    /// <param name="fraction">0 keeps the designed height, 2 the designed width, and 1 lies half way.</param>
    public static float SizeForAspect(float size, float aspect, float fraction, float defaultAspect) =>
        defaultAspect * size / (aspect + ((1 - (fraction * 0.5f)) * (defaultAspect - aspect)));

    protected override void OnCreated()
    {
        var camera = (Camera)Node;
        var lying = camera.Aspect > 1;
        var designed = lying ? (float)defaultAspectX / defaultAspectY : (float)defaultAspectY / defaultAspectX;
        var ratio = lying ? camera.Aspect : 1 / camera.Aspect;
        if (Math.Abs(ratio - designed) < Tolerance)
            return;

        var hundredths = Math.Round(ratio * 100);
        if (Array.Find(aspects, entry => entry.y == 0 || hundredths >= entry.x * 100 / entry.y) is { type: not 0 } fit)
            camera.Size = SizeForAspect(camera.Size, camera.Aspect, fit.type, designed);
        Destroy();
    }

    /// <summary>The screen shape x:y, and the fraction of <see cref="SizeForAspect"/> for it.</summary>
    public sealed record Aspect(int x, int y, float type);
}
