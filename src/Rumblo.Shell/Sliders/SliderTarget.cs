namespace Rumblo.Shell.Sliders;

/// <summary>An object that calls a slider when it is pressed, follows it, and remembers its own value on it.</summary>
/// <param name="sliderTag">The tag of the slider to take when none is given.</param>
public abstract class SliderTarget(string sliderTag) : Component, IPointerDown
{
    public SliderHandler? SliderHandler { get; set; }

    /// <summary>Null until the slider has first moved this object.</summary>
    private float? _value;

    protected override void OnFirstFrame() =>
        SliderHandler ??= Scene.FindAll<SliderHandler>().Find(slider => slider.Object.Tag == sliderTag);

    public virtual void OnPointerDown(Pointer pointer)
    {
        if (SliderHandler is not { } slider)
            return;

        slider.CurrentSliderValue = _value ?? FirstValue(slider);
        slider.ShowSlider();
        slider.onSliderValueChange.Add(() =>
        {
            _value = slider.CurrentSliderValue;
            UpdateScale(Scalar.InverseLerp(slider.MinSliderValue, slider.MaxSliderValue, slider.CurrentSliderValue));
        });
    }

    protected abstract float FirstValue(SliderHandler slider);

    /// <param name="fraction">From 0 at the slider's minimum to 1 at its maximum.</param>
    protected abstract void UpdateScale(float fraction);
}
