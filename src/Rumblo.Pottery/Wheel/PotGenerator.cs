/*
 * Holds the current pot and passes it to everything that works on it. GeneratePot clears away the
 * old pot, makes a new one from the template and gives it to HandOver, which sets CurPot_prop
 * together with the references kept for shaping, painting and saving. FinishPot goes by the pot's
 * state: a soft one is sent to the bake, and a baked one to ShowOff, or to the level creator's
 * panel. ShowOff takes the picture, ends the game and swings the camera, and AfterSwing raises
 * OnFinished.
 */
using Rumblo.Engine.Painting;

namespace Rumblo.Pottery.Wheel;

/// <summary>The life of the pot on the wheel: made, shaped, baked, painted, finished, and replaced by the next.</summary>
public sealed partial class PotGenerator : FirstInstanceComponent<PotGenerator>
{
    private const float MatchingRadius = 0.07f;
    public const int ThumbnailSize = 724;
    private const int FinishPictureSize = 512;

    public required Template potTemplate { get; init; }
    public required PotPortrait thumbCam { get; init; }
    public required Transform PotBaseTransform { get; init; }
    public Collider3D? potColliderCube { get; init; }

    /// <summary>Raised when the finished pot stands alone in the view.</summary>
    public EventList OnFinished { get; } = new();

    public PotteryShaper? CurPot_prop { get; private set; }

    /// <summary>The camera has swung back from the finished pot.</summary>
    public bool Game_over { get; set; }

    private static GameManager Game => GameManager.Current;
    private static PotteryUIManager Hud => PotteryUIManager.Current;

    public static int GetInitialSegments() => 30;

    public static void Hello(string text) => Log.ToConsole(text);

    public PotteryShaper? GetCurPot() => CurPot_prop;

    public Camera GetThumbCamera() => thumbCam.Camera;

    public bool IsBaked() => CurPot_prop is { IsBaked: true };

    /// <summary>
    /// Does nothing without a pot. It replaces the whole material, while the two methods below
    /// change the one in use, so a colour or texture belongs after it.
    /// </summary>
    public void SelectMaterial(MeshMaterial material) => CurPot_prop?.Material = material;

    public void SelectMaterial_color(Color color) => CurPot_prop?.Material.Color = color;

    public void SelectMaterial_albedo(Texture texture) => CurPot_prop?.Material.Texture = texture;

    public void GeneratePot(bool fromEditButton = false)
    {
        EnvironmentManager.ActivateCamera();
        thumbCam.Object.Active = false;
        DestroyPot();

        var pot = potTemplate.Instantiate(PotBaseTransform.Object).Require<PotteryShaper>();
        pot.SetPotColliderCube(potColliderCube);
        // Must come before the loading below, because it gives SavedPotsManager the pot that the
        // saved data is meant for.
        HandOver(pot);
        Hud.SetPotMaterialToDefault();

        // A saved pot gets its data back, and painting too if it was baked. Level mode keeps its
        // target and data. Any other start clears both, so the new pot is not compared with an
        // earlier target.
        if (Game.LoadedFrom == LoadedFrom.SavedPots)
        {
            if (Game.LoadSavedData is { isBaked: true })
                LivePotPainter.Current.EnablePaint(true);
            SavedPotsManager.Current.AfterLoadFromSaved(Game.LoadSavedData);
        }
        else if (Game.LoadedFrom != LoadedFrom.LevelMode)
            (Game.LoadSavedData, Game.PotToMatchWith) = (null, null);

        Hud.SetOpacity(1);
        Hud.InitAnimation(Game.IsViewOnly, fromEditButton, () => Hud.UpdateUI(Game.IsViewOnly, false));
        Hud.SetFill();
        LivePotPainter.Current.LoadTexture();
        TutorialManager.Instance?.GeneratePotCalled();
    }

    public void DestroyPot()
    {
        EnvironmentManager.Current.SetDefaultEnvironment();
        // BakingPot reads CurPot_prop only after the fire, so a routine left running would bake
        // the next pot.
        StopBaking();
        if (CurPot_prop is { } pot)
        {
            pot.Object.Active = false;
            pot.Destroy();
            pot.Object.Destroy();
        }
        // Runs even when there was no pot, so the shaping, painting and saving parts hold no
        // reference to a destroyed one.
        HandOver(null);
        PotPaint.Instance?.ResetValues();
    }

    /// <summary>The finish button: it bakes a pot that is still soft, and shows off one that is painted.</summary>
    public void FinishPot()
    {
        if (CurPot_prop is null)
            return;

        if (!IsBaked())
        {
            // Puts the sliding hand away even if the pot was never shaped.
            TutorialHandler.Instance?.PotShaped = true;
            // Only asks; the bake starts on yes, while the HUD changes below do not depend on the
            // answer.
            BakePot();
            Hud.Slider_prop.Object.Active = true;
            Hud.RotateButton.Transform.Box.MoveYTo(500, 0.5f);
        }
        else if (Game.LoadedFrom != LoadedFrom.LevelCreator)
            ShowOff();
        else
            LevelCreatorUIManager.Instance?.ShowLCGameUIPanel();
    }

    public Picture CreateThumbnailTexture() => Portrait(ThumbnailSize, transparent: false);

    public IEnumerator<Wait> CreateThumbnailTextureRoutine(Action<Picture>? callback, bool transparent = false)
    {
        // The picture is taken once the rest of the frame's work is done, so the callback comes
        // later than the call.
        yield return Wait.EndOfFrame;
        callback?.Invoke(Portrait(FinishPictureSize, transparent));
    }

    /// <summary>
    /// Without a pot the bounds are empty, and the camera frames a spot 0.3 high at the origin.
    /// </summary>
    private Picture Portrait(int size, bool transparent)
    {
        CurPot_prop?.Object.Get<PotTrim>()?.Cool();
        return thumbCam.Take(CurPot_prop?.Mesh.Bounds ?? default, size, transparent);
    }

    /// <summary>Whether a ring is about as wide as the one at the same share of the height of the pot to match.</summary>
    public bool IsApproxAtIthRadius(int radiusI) =>
        Game.PotToMatchWith?.meshData?.radius is { Length: > 0 } target
        && CurPot_prop?.meshData.radius is { } own
        && CommonMethods.RoughlyEqual(own[radiusI], target[radiusI * target.Length / own.Length], MatchingRadius);

    /// <summary>
    /// Null takes the pot away from every holder. Adding a part that keeps its own reference to the
    /// pot means setting it here too.
    /// </summary>
    private void HandOver(PotteryShaper? pot)
    {
        var shaping = PotShapeController.Current;
        (CurPot_prop, shaping.PotteryShaper, shaping.Selector) = (pot, pot, pot?.Object.Find("Selector"));
        // After the Selector is set, so that the new pot's marker is the one hidden.
        shaping.ExitHideSelectSegment();
        PotPaint.Instance?.MeshObject = pot?.Object;
        LivePotPainter.Current.paintableTexture = pot?.Object.Get<PaintableMesh>();
        SavedPotsManager.Current.SetPotteryShaper(pot);
        LevelSavesManager.Instance?.SetPotteryShaper(pot);
    }

    private void ShowOff()
    {
        var turntable = PotBaseTransform.Object.Require<RotateAround>();
        // Held still until the picture is taken at the end of the frame; the callback starts it
        // again.
        turntable.Enabled = false;
        StartRoutine(
            CreateThumbnailTextureRoutine(picture => (turntable.Enabled, Hud.PotGameOverTexture) = (true, new(picture)))
        );

        PotShapeController.Current.ExitHideSelectSegment();
        if (Game.PotToMatchWith is null)
            Hud.HideAccuracyPanel();
        LevelSavesManager.Instance?.ReachNextLevel();
        Game.GameOver();

        Hud.AllToolsPanel.Active = Hud.ShowButton.Object.Active = false;
        // Once Game_over is set the camera is already at the full-screen pose, so finishing again
        // neither swings it nor raises OnFinished a second time.
        if (!Game_over)
            Hud.StartSwing(Hud.RotateFromHalfToFullScreen(Camera.Main.Transform, AfterSwing, 0.3f));
        Hud.RotateBtn_obj.Active = true;
    }

    private void AfterSwing()
    {
        // With these flags set, TutorialHandler hides both hands in its next Update.
        if (TutorialHandler.Instance is { } hands)
            hands.PotShaped = hands.RotateBtn_clicked = hands.color_selected = true;
        Game_over = true;
        (Hud.FinishPotButton.Active, Hud.Restart_btn.Active) = (false, true);
        // Brings back the button that FinishPot had sent to 500.
        Hud.RotateButton.Transform.Box.MoveYTo(120, 0.5f);
        LivePotPainter.Current.EnablePaint(false);
        // Raised last, so listeners find Game_over set, the buttons changed and painting off.
        OnFinished.Raise();
    }
}
