/*
 * Moves a slider control between its shown and hidden places by tween, and passes its changes on
 * through onSliderValueChange. A caller such as SliderTarget first sets CurrentSliderValue, then
 * calls ShowSlider, and adds its follower last, because ShowSlider empties both listener lists.
 * The control then glides to the caller's value before OnSliderValueChange is attached again.
 */
namespace Rumblo.Shell.Sliders;

/// <summary>Slides its object's slider in and out, and lends it to whichever object was pressed last.</summary>
public sealed class SliderHandler : Component
{
    /// <summary>
    /// How close to a resting place still counts as being there, in the units of AnchoredPosition.
    /// </summary>
    private const float Near = 5;
    private const float SlideDelay = 0.1f;

    public bool InitializeSliderAtStart { get; init; } = true;
    public required Vector2 SliderEnabledAnchoredPosition { get; init; }
    public float SliderEnableTimeDuration { get; init; } = 0.75f;
    public required Vector2 SliderDisabledAnchoredPosition { get; init; }
    public float SliderDisableTimeDuration { get; init; } = 0.75f;

    public EventList onSliderValueChange { get; } = new();

    public float MinSliderValue { get; private set; }
    public float MaxSliderValue { get; private set; }
    /// <summary>
    /// Half the maximum: 1 for a slider that runs from 0 to 2.
    /// </summary>
    public float initialSliderValue => MaxSliderValue / 2;
    public float CurrentSliderValue { get; set; }

    private Tween? _showing;
    private Tween? _hiding;
    private Tween? _catchingUp;

    private Slider Slider => field ??= Object.Require<Slider>();

    protected override void OnFirstFrame()
    {
        if (InitializeSliderAtStart)
            InitSlider();
    }

    public void InitSlider()
    {
        (MinSliderValue, MaxSliderValue) = (Slider.Min, Slider.Max);
        // On a first call this precedes Listen, so the starting value is not reported as a change
        // made by the user.
        Slider.Value = initialSliderValue;
        if (MinSliderValue >= MaxSliderValue)
            EngineLog.Error("Minimum Slider Value Cannot Be Equal To or Greater than Max Slider Value");
        else
            Listen();
    }

    public void OnSliderValueChange(float value)
    {
        CurrentSliderValue = value;
        onSliderValueChange.Raise();
    }

    /// <summary>Also lets go of whatever followed the slider.</summary>
    public void ShowSlider()
    {
        // Detached before the catch-up below, whose steps would otherwise overwrite
        // CurrentSliderValue on their way to it.
        Slider.OnChanged.Clear();
        onSliderValueChange.Clear();
        UpdateSliderValues();
        // A slide out that has only just begun is still within Near of the shown place, so an
        // active _hiding must rule out "already displayed".
        if (Object.Active && IsAt(SliderEnabledAnchoredPosition) && _hiding is not { IsActive: true })
            EngineLog.Info("Slider Already Displayed");
        else if (_showing is not { IsActive: true })
        {
            _hiding?.Kill();
            Object.Active = true;
            _showing = Slide(SliderEnabledAnchoredPosition, SliderEnableTimeDuration, Ease.OutBack);
        }
    }

    public void HideSlider()
    {
        if (!Object.Active || IsAt(SliderDisabledAnchoredPosition))
            EngineLog.Info("Slider Already Hidden");
        else if (_hiding is not { IsActive: true })
        {
            _showing?.Kill();
            _hiding = Slide(SliderDisabledAnchoredPosition, SliderDisableTimeDuration, Ease.InBack);
        }
    }

    /// <summary>Brings the control to <see cref="CurrentSliderValue"/>, and only then listens to it.</summary>
    public void UpdateSliderValues()
    {
        // An earlier catch-up would go on pulling the control towards its old target.
        _catchingUp?.Kill();
        if (MathF.Abs(Slider.Value - CurrentSliderValue) > 0.0005f)
            _catchingUp = this.TweenValue(Slider.Value, CurrentSliderValue, 0.5f, value => Slider.Value = value)
                .Then(Listen);
        else
            Listen();
    }

    private void Listen()
    {
        // Removed first so that repeated calls, such as InitSlider and then ShowSlider, do not
        // register the handler twice.
        Slider.OnChanged.Remove(OnSliderValueChange);
        Slider.OnChanged.Add(OnSliderValueChange);
    }

    private bool IsAt(Vector2 position) => Vector2.Distance(Transform.Box.AnchoredPosition, position) < Near;

    private Tween Slide(Vector2 to, float seconds, Ease ease) =>
        Transform.Box.MoveTo(to, seconds).Ease(ease).Delay(SlideDelay);
}
