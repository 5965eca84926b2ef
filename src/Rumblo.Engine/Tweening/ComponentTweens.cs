/*
 * Makes tweens of tint, alpha, fill, zoom and volume. Tints share one property of four numbers,
 * whose lanes let colour and alpha move apart; the rest go through TweenProperty as a getter, a
 * setter and a goal.
 */
namespace Rumblo.Engine.Tweening;

/// <summary>Tweens of how things look and sound.</summary>
public static class ComponentTweens
{
    private static readonly Property Tint = Property.Of<ITinted>(
        nameof(ITinted.Color),
        tinted => tinted.Color.ToVector(),
        (tinted, value) => tinted.Color = Color.FromVector(value)
    );

    /// <summary>
    /// Claims alpha too, so once it starts, an earlier FadeTo on the same target stops showing.
    /// </summary>
    public static PropertyTween ColorTo(this ITinted tinted, Color color, float seconds) =>
        new(tinted, Tint, Lanes.All, color.ToVector(), seconds);

    /// <summary>
    /// Claims only the W lane, which holds alpha: an earlier ColorTo goes on changing red, green
    /// and blue.
    /// </summary>
    public static PropertyTween FadeTo(this ITinted tinted, float alpha, float seconds) =>
        new(tinted, Tint, Lanes.W, new Vector4(alpha), seconds);

    public static PropertyTween FadeTo(this Fader fader, float alpha, float seconds) =>
        fader.TweenProperty(nameof(Fader.Alpha), () => fader.Alpha, value => fader.Alpha = value, alpha, seconds);

    public static PropertyTween FillTo(this Image image, float amount, float seconds) =>
        image.TweenProperty(
            nameof(Image.FillAmount),
            () => image.FillAmount,
            value => image.FillAmount = value,
            amount,
            seconds
        );

    /// <summary>
    /// The goal is the half height itself, not a zoom factor: to zoom in from 5, give a smaller
    /// number such as 2.5.
    /// </summary>
    public static PropertyTween ZoomTo(this Camera camera, float halfHeight, float seconds) =>
        camera.TweenProperty(
            nameof(Camera.HalfHeight),
            () => camera.HalfHeight,
            value => camera.HalfHeight = value,
            halfHeight,
            seconds
        );

    /// <summary>
    /// Only sets the volume; nothing here stops the source when it reaches 0.
    /// </summary>
    public static PropertyTween FadeTo(this AudioSource source, float volume, float seconds) =>
        source.TweenProperty(
            nameof(AudioSource.Volume),
            () => source.Volume,
            value => source.Volume = value,
            volume,
            seconds
        );
}
