namespace Rumblo.Engine.Tweening;

/// <summary>How a motion spends its time: "in" starts gently, "out" ends gently.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
}

public static class Easing
{
    /// <summary>Makes the back eases swing a tenth past their end.</summary>
    public const float UsualOvershoot = 1.70158f;

    /// <summary>The share of the way covered at a share of the time; exactly 0 at the start and 1 at the end.</summary>
    public static float At(this Ease ease, float t, float overshoot = UsualOvershoot)
    {
        if (ease == Ease.Linear || t <= 0 || t >= 1)
            return Scalar.Clamp01(t);

        // The eases come in threes, and the other two of each are mirror images of its "in".
        var form = (ease - Ease.InSine) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t, overshoot),
            1 => 1 - In(family, 1 - t, overshoot),
            _ when t < 0.5f => In(family, 2 * t, overshoot * 1.525f) / 2,
            _ => 1 - In(family, 2 - 2 * t, overshoot * 1.525f) / 2,
        };
    }

    private static float In(Ease family, float t, float overshoot) =>
        family switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((1 - t) * MathF.Tau / 0.3f),
            Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
            _ => HeightOfDroppedBall(1 - t),
        };

    /// <summary>A fall and three bounces, each half as long as the one before.</summary>
    private static float HeightOfDroppedBall(float t)
    {
        var (time, peak, halfSpan) = (t * 2.75f, 0f, 1f);
        while (time > peak + halfSpan && halfSpan > 0.125f)
            (peak, halfSpan) = (peak + halfSpan * 1.5f, halfSpan / 2);
        return halfSpan * halfSpan - (time - peak) * (time - peak);
    }
}
