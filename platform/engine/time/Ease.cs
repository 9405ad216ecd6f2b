namespace Ondrel.Engine;

/// <summary>How a tween spreads its change over its time. The default slows down towards the end.</summary>
public enum Ease
{
    OutQuad,
    Linear,
    InOutSine,

    /// <summary>Pulls back before it moves.</summary>
    InBack,

    /// <summary>Overshoots, then settles.</summary>
    OutBack,
    InExpo,
    OutExpo,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The share of the change that is made when the share <paramref name="t"/> of the time has passed.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.OutQuad => t * (2 - t),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
        _ => t,
    };
}
