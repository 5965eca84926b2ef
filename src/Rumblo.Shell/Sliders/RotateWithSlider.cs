namespace Rumblo.Shell.Sliders;

/// <summary>Its angles are blended as plain numbers from 0 up to 360: from 350 to 10 it turns through 180.</summary>
public sealed class RotateWithSlider() : SliderTarget(SliderTag)
{
    public const string SliderTag = "Rotate Slider";

    /// <summary>In degrees about each axis.</summary>
    public required Vector3 MinTargetRotation { get; init; }

    /// <inheritdoc cref="MinTargetRotation"/>
    public required Vector3 MaxTargetRotation { get; init; }
    public float RotateDuration { get; init; } = 0.5f;

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        if (SliderHandler is { } slider)
            EngineLog.Info($"currentslidervalue{slider.CurrentSliderValue}");
    }

    protected override float FirstValue(SliderHandler slider) => 0;

    protected override void UpdateScale(float fraction) =>
        Transform.RotateTo(
            Vector3.Lerp(WithinOneTurn(MinTargetRotation), WithinOneTurn(MaxTargetRotation), fraction),
            RotateDuration
        );

    private static Vector3 WithinOneTurn(Vector3 angles) =>
        new(Scalar.Repeat(angles.X, 360), Scalar.Repeat(angles.Y, 360), Scalar.Repeat(angles.Z, 360));
}
