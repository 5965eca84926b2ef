/*
 * Closes lesson panels in answer to what happens in play. Each event method names the step it
 * fulfils, and Close hides the panels only if tutorialType is that step, so events that arrive out
 * of turn change nothing. The step itself is set from outside through tutorialType and does not
 * advance here. Turning by hand is the one event that also needs time to pass.
 */
namespace Rumblo.Pottery.Tutorial;

/// <summary>
/// A panel for each step of a lesson, which closes when the child has done what it shows. No page opens a step, and
/// the lesson always counts as completed.
/// </summary>
public sealed class TutorialManager : FirstInstanceComponent<TutorialManager>
{
    /// <summary>
    /// Start has the value zero, so it is the step until another is set, and no event closes it.
    /// </summary>
    public enum TutorialType
    {
        Start,
        SelectPotMaterialPanel,
        ShapePotPanel,
        HeightAdjustPotPanel,
        BakePotPanel,
        SelectColorPanel,
        TapOnPotToFillPanel,
        SelectColorPanel2,
        TapOnPotToPatternsPanel,
        AutoRotateFalsePanel,
        RotatePotPanel,
        FullScreenPanel,
        TutorialCompletePanel,
        Completed,
    }

    /// <summary>
    /// Set when the timer ends and not cleared again, so a later ManualRotate in the same step
    /// closes the panels at once.
    /// </summary>
    private bool _changeRotateTutorial;
    private Routine? _timer;

    public required SceneObject tutorialPanelsParent { get; init; }

    /// <summary>How long the pot must have been turned by hand before that step closes.</summary>
    public float rotateTutorialChangeDelay { get; init; } = 1;

    public TutorialType tutorialType { get; set; }

    public static bool IsTutorialCompleted => true;

    public static bool IsThisTutorialCompleted(TutorialType step) => IsTutorialCompleted;

    /// <summary>
    /// Hides the panels but leaves their parent and tutorialType as they are.
    /// </summary>
    public void DisableAllPanels()
    {
        foreach (var panel in tutorialPanelsParent.Children)
            panel.Active = false;
    }

    public void StartTutorial() => DisableAllPanels();

    public void NextTutorial() => DisableAllPanels();

    public void Onclick_TutorialCompleted() => DisableAllPanels();

    // No step waits for these three.
    public void GeneratePotCalled() { }

    public void PaintModeSelected(PaintMode mode) { }

    public void PotPatternSelected() { }

    public void PotMaterialSelected() => Close(TutorialType.SelectPotMaterialPanel);

    public void PotShaped() => Close(TutorialType.ShapePotPanel);

    public void HeightAdjusted() => Close(TutorialType.HeightAdjustPotPanel);

    public void PotBaked() => Close(TutorialType.BakePotPanel);

    /// <summary>
    /// The lesson asks for a colour twice, and either step is fulfilled by the same event.
    /// </summary>
    public void PotColorSelected() => Close(TutorialType.SelectColorPanel, TutorialType.SelectColorPanel2);

    public void TapOnPotToFillPanel() => Close(TutorialType.TapOnPotToFillPanel);

    public void TapOnPotToPatternsPanel() => Close(TutorialType.TapOnPotToPatternsPanel);

    public void ToggleAutoRotate() => Close(TutorialType.AutoRotateFalsePanel);

    public void ToggleFullScreen() => Close(TutorialType.FullScreenPanel);

    /// <summary>
    /// Expects to be called again and again while the pot is turned. With a delay of 1, a call at 0
    /// seconds starts the timer, one at 0.5 does nothing, and one at 1.1 closes the panels. The
    /// timer only sets the flag, so closing waits for the next call.
    /// </summary>
    public void ManualRotate()
    {
        if (tutorialType != TutorialType.RotatePotPanel)
            return;
        if (_timer is not { IsRunning: true })
            _timer = StartRoutine(TutorialTimer(rotateTutorialChangeDelay));
        if (_changeRotateTutorial)
            DisableAllPanels();
    }

    public IEnumerator<Wait> TutorialTimer(float seconds)
    {
        yield return Wait.Seconds(seconds);
        _changeRotateTutorial = true;
    }

    /// <summary>
    /// Hides panels that the scene was built with active.
    /// </summary>
    protected override void OnFirstFrame() => DisableAllPanels();

    private void Close(params TutorialType[] steps)
    {
        if (steps.Contains(tutorialType))
            DisableAllPanels();
    }
}
