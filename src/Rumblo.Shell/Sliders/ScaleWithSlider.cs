/*
 * Tweens its object's scale between two sizes as the slider moves: a fraction of 0.5 between
 * scales of 1 and 3 heads for 2.
 */
namespace Rumblo.Shell.Sliders;

public sealed class ScaleWithSlider() : SliderTarget(SliderTag)
{
    public const string SliderTag = "Scale Slider";

    public required Vector3 MinTargetScale { get; init; }
    public required Vector3 MaxTargetScale { get; init; }
    public float ScaleDuration { get; init; } = 0.5f;

    /// <summary>
    /// Used until this object has a value of its own, and the same value InitSlider gives the
    /// control.
    /// </summary>
    protected override float FirstValue(SliderHandler slider) => slider.initialSliderValue;

    protected override void UpdateScale(float fraction) =>
        Transform.ScaleTo(Vector3.Lerp(MinTargetScale, MaxTargetScale, fraction), ScaleDuration);
}
