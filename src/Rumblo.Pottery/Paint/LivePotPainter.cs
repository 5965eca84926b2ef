using System.Globalization;
using Rumblo.Engine.Painting;
using Rumblo.Shell.Pages;

namespace Rumblo.Pottery.Paint;

/// <summary>Paints the baked pot under the child's finger, and keeps that paint in the page's picture file.</summary>
public sealed class LivePotPainter : FirstInstanceComponent<LivePotPainter>
{
    public enum ToolSet
    {
        Eraser,
        Brush,
    }

    /// <summary>The highlight behind the chosen tool.</summary>
    public string hex { get; init; } = "#BDD8ED";

    /// <summary>The paint on the pot that is on the wheel now.</summary>
    public PaintableMesh? paintableTexture { get; set; }

    private Color _buttonColor;

    public SpherePainter paint_ref => Object.Require<SpherePainter>();
    public ScreenHits hit_ref => Object.Require<ScreenHits>();

    private static PotteryUIManager Hud => PotteryUIManager.Current;
    private static string FilePath => SavedPotsManager.GetTexturePath(SubSelectionManager.GameName);

    public void EnablePaint(bool state) => hit_ref.Enabled = state;

    public void ToolHighlight(ToolSet tool)
    {
        if (!Enum.IsDefined(tool))
            return;
        Hud.Brush_prop.Color = _buttonColor.WithAlpha(tool == ToolSet.Brush ? 0.5f : 0);
        Hud.Eraser_prop.Color = _buttonColor.WithAlpha(tool == ToolSet.Eraser ? 0.5f : 0);
    }

    public void SetBrushColor(Color color) => paint_ref.Brush.Color = color;

    public void SetBrushSize_Live() => paint_ref.Radius = Hud.Slider_prop.Value * 0.5f;

    /// <summary>The eraser goes down to the bare clay, also through the paint of an earlier visit.</summary>
    public void SetEraser()
    {
        Log.ToConsole("setting eraser...");
        Choose(ToolSet.Eraser, Hud.Eraser_prop, Brush.Modes.Erase);
    }

    public void SetPaint()
    {
        Log.ToConsole("setting paint...");
        Choose(ToolSet.Brush, Hud.Brush_prop, Brush.Modes.Additive);
    }

    /// <summary>
    /// The paint to keep in the page's picture file: a pot painted in layers is kept as the layers put together, which
    /// is what it shows. Null with no pot.
    /// </summary>
    public Picture? PictureToSave =>
        paintableTexture is null ? null : PotPaint.Instance?.albedo?.combinedRT ?? paintableTexture.Layer.Picture;

    /// <returns>False when the file could not be written.</returns>
    public bool SaveTexture() => PictureToSave is not { } picture || SafeFile.TryWrite(FilePath, picture.ToPng());

    /// <summary>
    /// A picture that can't be read, or is not of the paint's size, is set aside and leaves the pot bare. A pot that was
    /// never kept has no paint yet; only a kept pot, whose paint is always written beside its record, misses a file.
    /// </summary>
    public void LoadTexture()
    {
        if (!File.Exists(FilePath))
        {
            if (File.Exists(SavedPotsManager.GetRecordPath(SubSelectionManager.GameName)))
                EngineLog.Warning("Texture file not found!");
        }
        else if (paintableTexture?.Layer is { Picture: var paint } layer)
            if (SafeFile.Read(FilePath, file => ReadPaint(file, paint)) is { } picture)
                layer.Load(picture);
    }

    // Paint is saved at the live layer's size, or at the layers' size once the pot was painted in layers.
    private static Picture ReadPaint(byte[] file, Picture layer) =>
        PictureFormats.SizeOf(file) == (PaintableTexture.Size, PaintableTexture.Size)
            ? PictureFormats.Decode(file)
            : PictureFormats.DecodeOfSize(file, layer.Width, layer.Height);

    public void UpdateMaterial() => paintableTexture?.UpdateMaterial();

    protected override void OnFirstFrame()
    {
        _buttonColor = Color.Hex(uint.Parse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
        EnablePaint(false);
        ToolHighlight(ToolSet.Brush);
        SetBrushSize_Live();
    }

    private void Choose(ToolSet tool, Image button, Brush.Modes mode)
    {
        _buttonColor = button.Color;
        ToolHighlight(tool);
        paint_ref.Brush.Mode = mode;
    }
}
