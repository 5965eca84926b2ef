/*
 * Bakes the pot as a routine. BakePot asks before it starts and InstantBakePot does not, but both
 * go through StartBaking, which ends an earlier routine first. BakingPot waits for Fire, the timed
 * part, then marks the pot as baked and opens the painting tools. IsBakingInProgress is true only
 * during Fire, and PotShapeController does not shape the pot meanwhile.
 */
namespace Rumblo.Pottery.Wheel;

public sealed partial class PotGenerator
{
    private const int BakeSlices = 100;

    /// <summary>In seconds.</summary>
    public float bakeTime { get; init; } = 3;

    /// <summary>A timed bake is running.</summary>
    public bool IsBakingInProgress { get; private set; }

    private Routine? _bakingPotRoutine;

    public void BakeButtonPressed() => BakePot();

    /// <summary>Asks first.</summary>
    public void BakePot()
    {
        // Checked when the question is asked, not when it is answered; StartBaking stops whatever
        // bake is running by then.
        if (!IsBakingInProgress)
            MessageUIManager.Current.PopUpYesNo(
                BuildConfigMethods.GetLocalizedText("bake_this_pot", "Bake this pot?"),
                "YES",
                onYes: () => StartBaking(instantBake: false)
            );
    }

    public void InstantBakePot()
    {
        if (!IsBakingInProgress)
            StartBaking(instantBake: true);
    }

    public IEnumerator<Wait> BakingPot(bool instantBake = false)
    {
        EnvironmentManager.Current.SetBakingEnvironment();
        ShowBackButton(false);
        // An instant bake, or any bake in the level editor, skips the only wait, so the flag is
        // never raised and the pot is baked in one go.
        if (!instantBake && !Game.IsLevelEditorMode)
            yield return Wait.For(Fire());

        EnvironmentManager.Current.SetPaintEnvironment();
        if (CurPot_prop is { } pot)
        {
            Hud.AutoRotate = true;
            pot.SetBaked();
            PotShapeController.Current.ExitHideSelectSegment();
            TutorialManager.Instance?.PotBaked();
            // Colours can be chosen from now on, so the tapping hand appears unless the tutorial
            // is done.
            TutorialHandler.Instance?.SetHandTapState(!TutorialHandler.Instance.tutorial_done);
            Hud.UpdateUI(Game.IsViewOnly, selectDefaultTab: true);
        }
        ShowBackButton(true);
    }

    private static void ShowBackButton(bool shown) => GameScreenManager.Instance?.Back_btn_prop.Active = shown;

    private void StartBaking(bool instantBake)
    {
        StopBaking();
        _bakingPotRoutine = StartRoutine(BakingPot(instantBake));
    }

    /// <summary>
    /// A routine stopped halfway never reaches its own ending, so the fire and the back button are
    /// put right here.
    /// </summary>
    private void StopBaking()
    {
        _bakingPotRoutine?.Stop();
        _bakingPotRoutine = null;
        if (IsBakingInProgress)
            PutFireOut();
        ShowBackButton(true);
    }

    private IEnumerator<Wait> Fire()
    {
        TutorialManager.Instance?.DisableAllPanels();
        PotterySoundManager.Current.PlaySoundEffect(SoundState.Baking);
        IsBakingInProgress = true;
        Hud.UpdateBakingUIOnly();

        var (glow, progress, slice, half) = (
            Hud.potBakeUIRedImage,
            Hud.bakeSlider,
            bakeTime / BakeSlices,
            bakeTime / 2
        );
        (progress.Value, progress.Max) = (0, bakeTime);
        (glow.Color, glow.Object.Active) = (glow.Color.WithAlpha(0), true);
        // The glow rises to 0.5 at half time and then falls half as fast. With 3 seconds, alpha is
        // 0.25 at 0.75, 0.5 at 1.5 and about 0.25 at the end, where PutFireOut hides it. A
        // bakeTime of zero skips the loop.
        for (var elapsed = 0f; elapsed < bakeTime; elapsed += slice)
        {
            yield return Wait.Seconds(slice);
            glow.Color = glow.Color.WithAlpha(
                elapsed <= half ? 0.5f * elapsed / half : 0.5f - 0.5f * (elapsed - half) / bakeTime
            );
            progress.Value += slice;
        }
        PutFireOut();
    }

    private void PutFireOut()
    {
        IsBakingInProgress = Hud.potBakeUIRedImage.Object.Active = false;
        PotterySoundManager.Current.StopSoundEffect();
    }
}
