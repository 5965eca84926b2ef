/*
 * Decides which panels show around the pot while it is viewed, shaped, baked or painted.
 * OnBecameInstance builds the clay buttons; OnFirstFrame adds colours and patterns, shows the
 * panels, puts the tool down and sets up the opacity slider. After that, Update only keeps the
 * cursor current. The panels do not follow the game by themselves, so a change of phase takes a
 * call to UpdateUI, or to UpdateBakingUIOnly for the bake alone.
 */
namespace Rumblo.Pottery.Hud;

/// <summary>
/// The HUD around the pot. It holds no phase of its own: <see cref="UpdateUI"/> reads the game and the pot, and shows
/// the panels that go with them.
/// </summary>
public sealed partial class PotteryUIManager : FirstInstanceComponent<PotteryUIManager>
{
    public required SceneObject normalPanel { get; init; }

    /// <summary>Takes the place of <see cref="normalPanel"/> while the pot is only looked at.</summary>
    public required SceneObject myPotsPanel { get; init; }

    /// <summary>The buttons around the edge, which the bake puts away.</summary>
    public required SceneObject basicUIs { get; init; }

    public required SceneObject FinishPotButton { get; init; }
    public required SceneObject Restart_btn { get; init; }
    public required Button RotateButton { get; init; }

    /// <summary>The whole tool area below the pot.</summary>
    public required SceneObject AllToolsPanel { get; init; }

    /// <summary>Brings the tool area back.</summary>
    public required Button ShowButton { get; init; }

    public required TabGroup bakeTabGroup { get; init; }
    public required TabGroup coloringTabGroup { get; init; }
    public required SceneObject paintTools { get; init; }
    public required SceneObject colorsPanel { get; init; }

    public required SceneObject bakingPanel { get; init; }
    public required Image potBakeUIRedImage { get; init; }
    public required Slider bakeSlider { get; init; }

    public required Image potFrame { get; init; }
    public required Image potMatchImage { get; init; }

    /// <summary>Whether the baked pot turns by itself.</summary>
    public bool AutoRotate { get; set; } = true;

    public bool IsPotManualRotating { get; set; }
    /// <summary>
    /// Written by IsDraggingUI while a finger holds its part of the screen; UpdatePaintCursor hides
    /// the cursor meanwhile.
    /// </summary>
    public bool IsUIDragging { get; set; }

    public AccuracyData? AccuracyData { get; private set; }

    /// <summary>The caption for a finished pot.</summary>
    public string AccuracyText { get; private set; } = "";

    /// <summary>The picture of the finished pot.</summary>
    public Texture? PotGameOverTexture { get; set; }

    public SceneObject RotateBtn_obj => RotateButton.Object;

    public static string Congratulation =>
        BuildConfigMethods.GetLocalizedText("hooray_you_made_a_pot", "Hooray!! You made a Pot!");

    private static GameManager Game => GameManager.Current;
    private static PotGenerator Generator => PotGenerator.Current;

    /// <summary>
    /// Reads the panel itself, so it is true after ShowHideBottomTools has put the tools away and
    /// also while a pot is only viewed.
    /// </summary>
    public bool IsBottomUIHidden() => !AllToolsPanel.Active;

    public void UpdateUI(bool viewOnly, bool selectDefaultTab)
    {
        // Hidden only for a saved pot that is being viewed. The line below turns basicUIs on
        // before UpdateBakingUIOnly runs, since that method can only turn it off.
        FinishPotButton.Active = Game.LoadedFrom != LoadedFrom.SavedPots || !viewOnly;
        (basicUIs.Active, myPotsPanel.Active) = (true, viewOnly);
        normalPanel.Active = AllToolsPanel.Active = !viewOnly;
        var baked = Generator.IsBaked();
        RotateBtn_obj.Active = viewOnly || baked;

        if (!viewOnly)
        {
            ShowButton.Object.Active = false;
            // The tools are about to cover the space below the pot, so a camera still in the side
            // pose is moved at once, without a swing.
            if (IsFullScreenSideView())
                PutCameraAtHalfScreen(Camera.Main.Transform);
            UpdateBakingUIOnly();
            if (baked)
                ViewColoringTabGroup(selectDefaultTab);
            else
                ViewBakeTabGroup();
        }

        var painting = baked && !viewOnly;
        paintTools.Active = Layered.opacitySlider.Object.Active = painting;
        selectedColorImage.Object.Parent?.Active = painting;
        // This allows the cursor as a whole; whether it shows in a given frame is up to
        // UpdatePaintCursor.
        Cursor.Active = painting && Game is { IsStarted: true, IsGameOver: false };

        potFrame.Object.Active = !viewOnly && Game.PotToMatchWith is not null;
        // Reads the frame's state from the line above, so a hidden frame or a missing thumbnail
        // clears the picture.
        potMatchImage.Sprite = potFrame.Object.Active && Game.PotToMatchThumb is { } thumb ? new Sprite(thumb) : null;
    }

    /// <summary>
    /// Switches things off but not back on: during the bake basicUIs goes, otherwise the red image
    /// does. The buttons around the edge return with the next UpdateUI.
    /// </summary>
    public void UpdateBakingUIOnly()
    {
        var baking = bakingPanel.Active = Generator.IsBakingInProgress;
        bakeTabGroup.ShowHideTabGroup(!baking && !Generator.IsBaked());
        (baking ? basicUIs : potBakeUIRedImage.Object).Active = false;
    }

    public void ViewBakeTabGroup()
    {
        bakeTabGroup.ShowTabGroup();
        coloringTabGroup.HideTabGroup();
        colorsPanel.Active = false;
    }

    public void ViewColoringTabGroup(bool selectDefaultTab = true)
    {
        bakeTabGroup.HideTabGroup();
        coloringTabGroup.ShowTabGroup();
        (colorsPanel.Active, Layered.eraserAsBrushButton.Object.Active) = (true, false);
        if (selectDefaultTab)
            coloringTabGroup.SelectDefaultTab();
        // Takes up a tool again if none is in hand, or if a pattern or the foreground eraser was
        // in use.
        ViewBasicPaintToolsPanel();
    }

    public void ToggleAutoRotate()
    {
        AutoRotate = !AutoRotate;
        TutorialHandler.Instance?.RotateBtn_clicked = true;
        TutorialManager.Instance?.ToggleAutoRotate();
    }

    public void HideAccuracyPanel() => SetAccuracyData(null);

    /// <summary>
    /// Null does not match the pattern and gives the congratulation instead. The parts unpack as
    /// overall, design, shape but are printed with shape before design. The invariant culture keeps
    /// the decimal point: an overall of 87.46 reads 87.5%, a shape of 90.4 reads 90%.
    /// </summary>
    public void SetAccuracyData(AccuracyData? data) =>
        (AccuracyData, AccuracyText) = (
            data,
            data is var (overall, design, shape)
                ? FormattableString.Invariant(
                    $"Overall Accuracy: {overall:0.0}% \n Shape: {shape:0}% \n Design: {design:0}%"
                )
                : Congratulation
        );

    public void RefreshLocalization() => RefreshEraserAsBrushUI();

    /// <summary>
    /// If the shop has no materials yet, nothing is lost: FirstMaterial tries again when a default
    /// is asked for.
    /// </summary>
    protected override void OnBecameInstance() => GenerateMaterialButtons();

    protected override void OnFirstFrame()
    {
        UpdateColorShapeArtButtons();
        UpdateUI(Game.IsViewOnly, selectDefaultTab: false);
        // Has to come after UpdateUI, which takes up a tool when the pot is already baked. In the
        // other order the child would start with that tool in hand.
        PaintMode = PaintMode.None;

        var slider = Layered.opacitySlider;
        (slider.Min, slider.Max, slider.Value) = (FaintestOpacity, 1, BrushOpacity);
        // Added after the range and value are set, so that setting up the slider does not run
        // SetOpacity.
        slider.OnChanged.Add(SetOpacity);

        // Also gives AccuracyText its first caption, the congratulation.
        HideAccuracyPanel();
        AutoRotate = true;
        RefreshEraserAsBrushUI();
    }

    protected override void Update() => UpdatePaintCursor();
}
