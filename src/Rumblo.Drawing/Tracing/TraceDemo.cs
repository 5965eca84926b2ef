/*
 * Connects the demo's controls to one tracing set-up, made from the template that
 * SelectedComponent picks. Painting from code goes through TraceFiller, and the place it reached
 * is then given to the TraceInput, so that a finger goes on from there. The slider only notes a
 * wanted progress, which Update carries out on a later pass; the timer moves the same progress on
 * by itself. Progress made by the input comes back through ShowProgress to the slider.
 */
using Rumblo.Drawing.CurveTracing;

namespace Rumblo.Drawing.Tracing;

/// <summary>Shows a tracing set-up with everything that can steer it: a finger, a slider, a timer and a step button.</summary>
public sealed class TraceDemo : Component
{
    public enum ComponentsType
    {
        Canvas,
        SpriteRenderer,
    }

    public sealed record DemoTraceComponents(ComponentsType Type, Template Template);

    /// <summary>
    /// Seconds that the timer takes from one end to the other.
    /// </summary>
    private const float DivideRatio = 20;
    private const float TutorialDuration = 5;
    private const int TutorialMaxShows = 3;
    private const string RunningCount = "RunningCount";

    /// <summary>The demo's runs are counted.</summary>
    public static IReadOnlyDictionary<string, SettingRange> Ranges { get; } =
        new Dictionary<string, SettingRange> { [RunningCount] = SettingRange.Count };

    public required DemoTraceComponents[] DemoComponents { get; init; }
    public ComponentsType SelectedComponent { get; init; }
    public required Button HideTutorial { get; init; }
    public required Button Restart { get; init; }
    public required Button Step { get; init; }
    public required Slider Fill { get; init; }
    public required Toggle AutoFill { get; init; }
    public required Toggle Cursor { get; init; }
    public required Toggle Background { get; init; }
    public required Toggle Follow { get; init; }
    public required Label SliderText { get; init; }
    public required SceneObject Tutorial { get; init; }
    public required Transform TutorialContainer { get; init; }

    /// <summary>The figures that the step button stops at. The last entry stands for the whole path.</summary>
    public required int[] geometrySteps { get; init; }

    /// <summary>Opens the scene again.</summary>
    public required Action OnRestart { get; init; }

    /// <summary>
    /// Made on first use, which OnFirstFrame brings about; the input, painter and filler below all
    /// hang on this one instance.
    /// </summary>
    private SceneObject demoObject =>
        field ??= DemoComponents.First(each => each.Type == SelectedComponent).Template.Instantiate(Object);
    private TraceInput input => field ??= demoObject.GetAllInChildren<TraceInput>()[0];
    /// <summary>
    /// Shares the input's painter and path, so both work on the same picture.
    /// </summary>
    private TraceFiller TraceFiller =>
        field ??= Object.Add(new TraceFiller { TracePainter = Painter, GeometryContainer = input.GeometryContainer });
    private TracePainter Painter => input.TracePainter;

    private float progress;
    private bool updateFill;
    private bool updateProgress;
    private bool moveForward = true;
    /// <summary>
    /// Starting at 1 makes the first press go to the second step; the first step comes round after
    /// the last.
    /// </summary>
    private int geometryIndex = 1;

    protected override void OnFirstFrame()
    {
        // The count from before this run is what decides: 0, 1 and 2 show the tutorial, 3 and
        // above don't.
        var runningCount = StoredSettings.GetInt(RunningCount);
        StoredSettings.Set(RunningCount, runningCount + 1);

        Painter.SetBrushAngleFollowPath = Follow.IsOn;
        // Only a canvas set-up has a scaler; with sprites this does nothing.
        demoObject.GetInChildren<TraceCanvasScaler>()?.Filler = TraceFiller;
        input.OnProgress.Add(ShowProgress);

        HideTutorial.OnClicked.Add(OnHideTutorial);
        Restart.OnClicked.Add(OnRestart);
        Step.OnClicked.Add(OnStep);
        Fill.OnChanged.Add(OnFillSlider);
        AutoFill.OnChanged.Add(OnAutoFillToggle);
        Cursor.OnChanged.Add(OnCursorToggle);
        Background.OnChanged.Add(OnBackgroundToggle);
        Follow.OnChanged.Add(OnFollowToggle);
        if (runningCount < TutorialMaxShows)
            StartRoutine(ShowTutorial());
    }

    protected override void Update()
    {
        if (!updateFill && !updateProgress)
            return;

        progress += (moveForward ? Time.Delta : -Time.Delta) / DivideRatio;

        // Not a plain flip, which at an end would go to and fro on the spot.
        if (progress is >= 1 or <= 0)
            moveForward = progress <= 0;
        FillTo(progress);
        ShowProgress(progress);
    }

    private IEnumerator<Wait> ShowTutorial()
    {
        // By then a path on a canvas has been scaled, and the brush stands on it.
        yield return Wait.Frame;
        yield return Wait.EndOfFrame;
        Tutorial.Active = true;
        var brush = Painter.BrushObject.Position2D;
        // On an overlay canvas the brush's position is in screen pixels, while the tutorial is
        // placed in world units.
        TutorialContainer.Position2D = Painter.IsCanvasOverlay ? Camera.Main.ScreenToWorld(brush) : brush;
        yield return Wait.Seconds(TutorialDuration);
        OnHideTutorial();
    }

    private void ShowProgress(float shown)
    {
        // The flag is cleared after the value is set. If setting it raises OnChanged, OnFillSlider
        // turns the flag on, and the other order would leave Update filling as though the slider
        // had been dragged.
        Fill.Value = shown;
        updateProgress = false;
    }

    private void FillTo(float fraction)
    {
        // The filler goes first, because it works out which figure and point the fraction falls
        // on.
        TraceFiller.UpdateProgress(fraction, out var geometry, out var point);
        input.SetProgress(geometry, point);
    }

    private void OnStep()
    {
        // With four steps, presses use entries 1, 2, 3, 0 and so on. Entry 3 brings the index to
        // 4, the length, and so fills the whole path whatever its number; the next press wraps to
        // 0. The array needs at least one entry, as a remainder by zero throws.
        geometryIndex %= geometrySteps.Length;
        var figure = geometrySteps[geometryIndex++];
        if (geometryIndex == geometrySteps.Length)
            FillTo(1);
        else
        {
            TraceFiller.UpdateGeometryProgress(figure);
            input.SetProgress(figure, 0);
        }
    }

    private void OnHideTutorial() => Tutorial.Active = false;

    /// <summary>
    /// The percentage is cut, not rounded: 0.999 shows 99.
    /// </summary>
    private void OnFillSlider(float value) =>
        (progress, updateProgress, SliderText.Text) = (value, true, $"{(int)(value * 100)}");

    /// <summary>
    /// While the timer fills, finger and slider are both shut off, so that they don't pull against
    /// it.
    /// </summary>
    private void OnAutoFillToggle(bool on) => (updateFill, input.Enabled, Fill.Interactable) = (on, !on, !on);

    private void OnCursorToggle(bool on) => Painter.BrushObject.Object.Active = on;

    private void OnBackgroundToggle(bool on) => demoObject.Require<Background>().BackgroundObject.Active = on;

    private void OnFollowToggle(bool on)
    {
        Painter.SetBrushAngleFollowPath = on;
        // Without this the brush would keep the last angle that the path gave it.
        if (!on)
            Painter.BrushObject.LocalAngles = Vector3.Zero;
    }
}
