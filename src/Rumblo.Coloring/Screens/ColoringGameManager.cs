using Rumblo.Coloring.Brushes;
using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Regions;
using Rumblo.Coloring.Stickers;
using Rumblo.Coloring.Tools;
using Rumblo.Coloring.Trail;
using Rumblo.Shell;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Selection;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.Screens;

/// <summary>Connects the tools, swatches and buttons of the coloring screen to the page that its loader hands it.</summary>
public sealed partial class ColoringGameManager : Component
{
    private const int UndoDepth = 19;
    private const float TrayWithoutTools = 145;

    private readonly PaintSteps _steps = new(UndoDepth);
    private bool _isEraserToolOn;

    public required ToolBar Bar { get; init; }
    public required SideButtons Buttons { get; init; }
    public required PhotoFlow Photo { get; init; }
    public required TrailController _trailController { get; init; }

    /// <summary>Shows the chosen colour or pattern.</summary>
    public required Image _currentSelected { get; init; }

    public ColoringMultipleSprites? Page { get; private set; }
    public bool isColoringObjectLoaded { get; set; }
    public GradientType currentGradientType { get; private set; }

    private ColoringMultipleSprites _coloringManger =>
        Page ?? throw new InvalidOperationException("No page has been handed over.");

    private ref BrushData Brush => ref _coloringManger.CurrentBrushData;

    /// <summary>Fills the tool bar for the page. Call it once.</summary>
    public void SetObjectToColor(SceneObject page)
    {
        Page = page.Require<ColoringMultipleSprites>();
        Page.OnPointerDown.Add(NotePress);
        Buttons.Undo.OnClicked.Add(OnUndoButtonClick);
        Buttons.Redo.OnClicked.Add(OnRedoButtonClick);
        Buttons.Delete.OnClicked.Add(OnDeleteAllColorButtonClick);
        Buttons.Camera.OnClicked.Add(OnCompleteButtonClicked);
        SetColoringPanel(Page);
    }

    /// <summary>Must come before the page's first frame, when it looks for its saved picture.</summary>
    public void SetFileandFolderName(string folder, string file)
    {
        Log.ToConsole("set files and folder name");
        (_coloringManger.folderName, _coloringManger.fileName) = (folder, file);
    }

    /// <summary>Saves the page under its names, and ends when that is done.</summary>
    public IEnumerator<Wait> SaveImage()
    {
        Log.ToConsole("Save button clicked");
        StickerMovement.StartSelectionRoutine(0);
        yield return Wait.For(_coloringManger.SaveTextureToFile(_coloringManger.folderName, _coloringManger.fileName));
        Log.ToConsole("Save image completed");
    }

    public void ColorButton(Color color)
    {
        if (EraserKeepsPick())
            return;
        (currentGradientType, Brush.UsePattern, Brush.BrushColor) = (GradientType.Default, false, color);
        ShowChoice(color, null, trail: color);
    }

    /// <summary>A pattern or a glitter.</summary>
    public void TextureButton(Sprite tile)
    {
        if (EraserKeepsPick())
            return;
        (currentGradientType, Brush.UsePattern) = (GradientType.Default, true);
        (Brush.BrushColor, Brush.PatternTexture) = (Color.White, tile.Texture);
        ShowChoice(Color.White, tile, trail: PaintBox.AverageColorFromTexture(tile.Texture));
    }

    /// <summary>An unknown name leaves the gradient as it is.</summary>
    public void GradientButton(string name)
    {
        if (EraserKeepsPick())
            return;
        (currentGradientType, Brush.UsePattern) = (PaintBox.GradientNamed(name) ?? currentGradientType, false);
        ShowChoice(Brush.BrushColor, null, trail: Brush.BrushColor);
    }

    public void OnUndoButtonClick()
    {
        BeginEdit();
        _steps.Undo();
    }

    public void OnRedoButtonClick()
    {
        BeginEdit();
        _steps.Redo();
    }

    /// <summary>Each region's whitening is a step of its own history, and the undo list stays as it is.</summary>
    public void OnDeleteAllColorButtonClick()
    {
        Log.ToConsole("Delete all colors");
        BeginEdit();
        DeleteSticker();
        foreach (var region in _coloringManger.Regions)
            region.Layer.Fill(Color32.White);
    }

    public void OnCompleteButtonClicked()
    {
        PlaySound(AppDataHandler.IsBlankPagesMode ? CommonSound.ButtonClick : CommonSound.ParentalNumClick);
        if (isColoringObjectLoaded)
            Photo.Take(SaveAndShow);
    }

    private static void PlaySound(CommonSound sound) => PluginManager.Instance.PlaySound(sound);

    private void SetColoringPanel(ColoringMultipleSprites page)
    {
        var colors = Bar.AddColors();
        var pencil = AddTool("Pencil", colors, page.PencilTool);
        AddTool("Brush", colors, page.BrushTool);
        var bucket = AddTool("Bucket", Bar.AddFillColors(), () => page.IsBucketColoring = true);
        AddTool("Pattern", Bar.AddPatterns(), page.BrushTool);
        AddTool("Glitter", Bar.AddGlitters(), page.BrushTool);
        if (page.Sticker is { } sticker)
            AddTool("Stickers", AddStickerStrip(sticker), null);
        AddTool("Eraser", null, ChooseEraser);
        Bar.Lens.Add(new MagnifierColorSelector { _coloringGameManager = this });

        var tapsOnly = SubSelectionScreenHandler.currentCategory == Category.TapAndFill;
        (tapsOnly ? bucket : pencil).OnClicked.Raise();
        if (tapsOnly)
            Bar.HideTools(TrayWithoutTools);
    }

    /// <param name="strip">Null leaves the one that is showing.</param>
    private ToolButton AddTool(string name, SnapStrip? strip, Action? choose)
    {
        var button = Bar.AddTool(name);
        button.OnClicked.Add(() =>
        {
            PlaySound(CommonSound.PencilPick);
            button.Choose();
            (_isEraserToolOn, _coloringManger.IsBucketColoring) = (false, false);
            if (strip is not null)
                Bar.Show(strip);
            choose?.Invoke();
            Bar.Lens.Require<Magnifier>().MagniFierRoutine();
        });
        return button;
    }

    private void ChooseEraser()
    {
        (_isEraserToolOn, currentGradientType, Brush.UsePattern) = (true, GradientType.Default, false);
        _coloringManger.EraserTool();
        ShowChoice(Color.White, null, trail: Color.White);
    }

    private bool EraserKeepsPick()
    {
        if (_isEraserToolOn)
            _trailController.SetTrailColor(Color.White);
        return _isEraserToolOn;
    }

    private void ShowChoice(Color tint, Sprite? tile, Color trail)
    {
        (_currentSelected.Color, _currentSelected.Sprite) = (tint, tile);
        _trailController.SetTrailColor(trail);
    }

    private void NotePress(Painter region)
    {
        _steps.Push(region);
        if (_coloringManger.IsBucketColoring)
            PlaySound(CommonSound.ItemPick);
    }

    private void BeginEdit()
    {
        PlaySound(CommonSound.ParentalNumClick);
        _coloringManger.FinishPainting();
    }

    private IEnumerator<Wait> SaveAndShow()
    {
        yield return Wait.For(SaveImage());
        Log.ToConsole("Screenshot taken, don't go to selection screen");
        var detailed =
            SubSelectionScreenHandler.currentCategory
            is Category.Educational
                or Category.SceneColoring1
                or Category.SceneColoring2;
        if (_coloringManger.Photo is { } photo)
            yield return Wait.For(Photo.Present(photo, detailed ? 2 : 1));
    }
}
