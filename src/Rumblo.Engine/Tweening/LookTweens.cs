/*
 * Makes tint tweens for anything ITinted; they write through one property and differ in the lanes
 * they claim.
 */
namespace Rumblo.Engine.Tweening;

/// <summary>Tweens of how things are drawn.</summary>
public static class LookTweens
{
    private static readonly Property Tint = Property.Of<ITinted>(
        nameof(ITinted.Color),
        tinted => tinted.Color.ToVector(),
        (tinted, value) => tinted.Color = Color.FromVector(value)
    );

    public static PropertyTween ColorTo(this ITinted tinted, Color color, float seconds) =>
        new(tinted, Tint, Lanes.All, color.ToVector(), seconds);

    /// <summary>
    /// Leaves the other three lanes alone, so an earlier colour tween keeps changing them.
    /// </summary>
    public static PropertyTween FadeTo(this ITinted tinted, float alpha, float seconds) =>
        new(tinted, Tint, Lanes.W, new Vector4(alpha), seconds);
}
