namespace Rumblo.Kit.Effects;

/// <summary>The motions by which every game answers a move.</summary>
public static class Feedback
{
    /// <summary>Shakes its head at a wrong move.</summary>
    public static Tween ShakeNo(this Transform transform) =>
        transform.PunchRotation(30, seconds: 0.5f, vibrato: 10, elasticity: 5).Ease(Ease.InOutSine);

    /// <summary>Swells for a moment at a right one.</summary>
    public static Tween BounceYes(this Transform transform) =>
        transform.PunchScale(0.2f, seconds: 0.25f, vibrato: 2, elasticity: 1).Ease(Ease.InOutSine);
}
