using Rumblo.Coloring.Regions;
using Rumblo.Coloring.Tools;
using Rumblo.Shell;
using Rumblo.Shell.Files;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Characters;

/// <summary>
/// The painter of one character. It follows the <see cref="PaletteController"/>, paints only while its owner
/// allows it, and writes its own file.
/// </summary>
public sealed class ColoringMultipleSprites : RegionPainter
{
    private Sprite? _sprite;
    private PaletteController? paletteController;

    public bool canDraw { get; set; }

    public override bool TakesPresses => canDraw;

    protected override float BucketReach => 1;
    protected override Sprite LineArt => _sprite ?? base.LineArt;
    protected override int BorderOrder => OwnRenderer.SortingOrder;

    private Color PaletteColor => paletteController?.selectedColor ?? Color.White;

    private (EventList Choice, Action Tool)[] Tools =>
        [
            (PaletteController.onSelectPencil, PencilTool),
            (PaletteController.onSelectBrush, BrushTool),
            (PaletteController.onSelectEraser, EraserTool),
            (PaletteController.onSelectBucket, BucketFillTool),
            (PaletteController.onSelectGlitter, TextureTool),
            (PaletteController.onSelectPattern, TextureTool),
        ];

    /// <summary>Sets up once: <see cref="RegionPainter.InitializeOnStart"/> is also the mark that it has begun.</summary>
    public override void Initialize()
    {
        if (InitializeOnStart)
            return;
        InitializeOnStart = true;
        base.Initialize();
    }

    public void SetFileName(string folder, string file) => (folderName, fileName) = (folder, file);

    /// <summary>Puts the character's picture, as it is now, in a save of the data folder; before the set-up, nothing.</summary>
    public void AddTo(FileSet files)
    {
        if (Loaded)
            files.Write(PaintableScreenshot.FileOf(folderName, fileName), Compose().ToPng);
    }

    public void SetBrushColor(Color color)
    {
        CurrentBrushData.BrushColor = color;
        ChangeColor(color);
    }

    public override void PencilTool()
    {
        base.PencilTool();
        TakeUp(PaletteColor);
    }

    public override void BrushTool()
    {
        base.BrushTool();
        TakeUp(PaletteColor);
    }

    public override void EraserTool()
    {
        base.EraserTool();
        TakeUp(Color.White);
    }

    public void BucketFillTool() => TakeUp(PaletteColor, bucket: true);

    public void TextureTool()
    {
        base.BrushTool();
        TakeUp(Color.White, pattern: true);
        (CurrentBrushData.PatternTexture, CurrentBrushData.PatternScale) = (
            paletteController?.selectedPattern,
            Vector2.One
        );
    }

    protected override void OnEnabled()
    {
        foreach (var (choice, tool) in Tools)
            choice.Add(tool);
        PaletteController.SetBrushData.Add(SetBrushColor);
    }

    protected override void OnFirstFrame()
    {
        if (SubSelectionManager.GameName.Contains(nameof(Category.GroupOfCharacters)))
            ShowSavedPicture();

        paletteController = Scene.Find<PaletteController>();
        if (paletteController is null)
            Log.PrintError("PaletteController not found");

        // Its owner may have begun the set-up already.
        if (!Loaded)
            base.OnFirstFrame();
    }

    protected override void OnDisabled()
    {
        foreach (var (choice, tool) in Tools)
            choice.Remove(tool);
        PaletteController.SetBrushData.Remove(SetBrushColor);
        base.OnDisabled();
    }

    protected override void OnDestroyed()
    {
        _sprite = null;
        Object.Get<SpriteRenderer>()?.Sprite = null;
        base.OnDestroyed();
    }

    private void TakeUp(Color color, bool pattern = false, bool bucket = false) =>
        (CurrentBrushData.BrushColor, CurrentBrushData.UsePattern, IsBucketColoring) = (color, pattern, bucket);

    /// <summary>One of a group is not split until it is picked, but wears its colours from the start.</summary>
    private void ShowSavedPicture()
    {
        SetFileName(SubSelectionManager.GameName, Name);
        _sprite = LineArt;
        if (LoadTexture(_sprite.Texture.Width, _sprite.Texture.Height) is { } saved)
            OwnRenderer.Sprite = new Sprite(saved, _sprite.PixelsPerUnit);
    }
}
