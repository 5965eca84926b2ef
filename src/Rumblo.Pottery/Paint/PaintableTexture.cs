using System.Diagnostics;
using Rumblo.Engine.Painting;

namespace Rumblo.Pottery.Paint;

/// <summary>
/// The layers of one pot's layered paint, each 1024 pixels square: the colours with their scratch twin, the patterns,
/// the cracks, and what the pot shows, all of them put together, with its twin. The texture's top rows are the rim's,
/// and its twelve bands count down from there.
/// </summary>
public sealed class PaintableTexture
{
    public const int Size = 1024;
    public const int Bands = 12;

    private const int SmallCracks = 5;
    private const int LargeCracks = 2;

    private PixelRect _changed;

    /// <param name="overlapMaterial">The pot's own renderer, which shows the combined layer over its clay.</param>
    /// <param name="source">The colours to start from, or none.</param>
    /// <param name="alreadyPaintedTextureFG">The patterns to start from, or none.</param>
    /// <param name="potHeight">Ring spacing times ring count, in the pot's units.</param>
    public PaintableTexture(
        MeshRenderer? overlapMaterial,
        IReadOnlyList<Picture> crackTextures,
        Picture? source,
        Picture? alreadyPaintedTextureFG,
        float potHeight
    )
    {
        combinedRuntimeRT = new Picture(Size, Size);
        combinedRT = new Picture(Size, Size);
        colorsRunTimeTexture = new Picture(Size, Size);
        colorsRT = new PaintLayer(new Picture(Size, Size)) { Name = nameof(colorsRT), History = { Depth = 0 } };
        patternsRT = new Picture(Size, Size);
        cracksRT = new Picture(Size, Size);
        CombinedTexture = new Texture(combinedRT);

        if (source is not null)
        {
            DrawTexture(colorsRT.Picture, source);
            DrawTexture(colorsRunTimeTexture, source);
        }
        if (alreadyPaintedTextureFG is not null)
            DrawTexture(patternsRT, alreadyPaintedTextureFG);
        if (crackTextures.Count > 0)
            DrawCracks(crackTextures);
        colorsRT.OnChanged.Add(area =>
        {
            CopyRows(colorsRT.Picture, colorsRunTimeTexture, area);
            MarkChanged(area);
        });

        this.overlapMaterial = overlapMaterial;
        overlapMaterial?.Paint = CombinedTexture;
        brushPaintRuntimeMaterial.Textures["_MainTex"] = colorsRT.Texture;
        brushPaintRuntimeMaterial.Textures["_PatternsTex"] = new Texture(patternsRT);
        brushPaintRuntimeMaterial.Textures["_CracksTex"] = new Texture(cracksRT);

        segmentHeightPixel = (float)Size / Bands;
        paintSegmentHeight = potHeight / Bands;
        for (var i = 0; i < Bands; i++)
            segmentDict[i + 1] = new SegmentData(
                i + 1,
                (int)(segmentHeightPixel * i),
                (int)(segmentHeightPixel * (i + 1)),
                paintSegmentHeight * i,
                paintSegmentHeight * (i + 1)
            );
        MarkChanged(combinedRT.Area);
    }

    /// <summary>The twin of the combined layer.</summary>
    public Picture combinedRuntimeRT { get; }

    /// <summary>What the pot shows.</summary>
    public Picture combinedRT { get; }

    public Texture CombinedTexture { get; }

    /// <summary>The twin of the colour layer, kept equal to it.</summary>
    public Picture colorsRunTimeTexture { get; }

    /// <summary>The colours: strokes and filled bands.</summary>
    public PaintLayer colorsRT { get; }

    /// <summary>The patterns filled into bands.</summary>
    public Picture patternsRT { get; }

    public Picture cracksRT { get; }

    /// <summary>Carries the brush values that the HUD writes, and the three layers that make the combined one.</summary>
    public Material brushPaintRuntimeMaterial { get; } = new();

    public MeshRenderer? overlapMaterial { get; }

    /// <summary>The twelve bands, by number from 1 at the rim.</summary>
    public Dictionary<int, SegmentData> segmentDict { get; } = [];

    public float segmentHeightPixel { get; }
    public float paintSegmentHeight { get; }

    /// <summary>Where a layer has changed since they were last put together; empty when nothing has.</summary>
    public PixelRect Changed => _changed;

    public Picture[] GetMaterialsList() =>
        [combinedRuntimeRT, combinedRT, colorsRT.Picture, colorsRunTimeTexture, patternsRT, cracksRT];

    public Picture LayerOf(TextureLayer layer) => layer == TextureLayer.Foreground ? patternsRT : colorsRT.Picture;

    public SegmentData? GetSegmentFromSegmentNumber(int number) =>
        number == -1 ? null : segmentDict.GetValueOrDefault(number);

    public SegmentData? GetSegment(float y, int number) => GetSegmentFromSegmentNumber(number);

    /// <summary>Always null: the band under a finger is found by its reach down from the rim, <see cref="GetSegmentAtDepth"/>.</summary>
    public SegmentData? GetSegmentFromPos(float y, float rescaleY) => null;

    /// <summary>The band at a reach down from the rim, in the pot's units; null beyond the pot.</summary>
    public SegmentData? GetSegmentAtDepth(float depth) =>
        segmentDict.Values.FirstOrDefault(band => depth >= band.lowerYHeight && depth < band.upperYHeight);

    public Color32[] GetPixels32(TextureLayer layer) => [.. LayerOf(layer).Pixels];

    /// <summary>A band's pixels, from its bottom row up; null for both layers, or a band that isn't there.</summary>
    public Color32[]? GetPixelsAt(int number, TextureLayer layer)
    {
        if (layer == TextureLayer.Both)
            return null;
        if (GetSegmentFromSegmentNumber(number) is not { } band)
        {
            EngineLog.Error("Error occurred at segment " + number);
            return null;
        }
        return LayerOf(layer).Pixels.AsSpan(RowsOf(band).Y * Size, band.Rows * Size).ToArray();
    }

    /// <summary>Undoes one step.</summary>
    public void SetPixels(UndoData? step)
    {
        switch (step?.paintMode)
        {
            case PaintMode.Pencil or PaintMode.Brush or PaintMode.EraserBGBrush:
                if (step.beforePixels32 is { Length: Size * Size } before)
                    DrawLayer(TextureLayer.Background, before);
                else if (step.renderTexture is { } copy)
                    DrawLayer(TextureLayer.Background, copy.Pixels);
                break;
            case PaintMode.Fill or PaintMode.Pattern or PaintMode.EraserBG or PaintMode.EraserFG:
                var layer = step.paintMode is PaintMode.Fill or PaintMode.EraserBG
                    ? TextureLayer.Background
                    : TextureLayer.Foreground;
                if (GetSegmentFromSegmentNumber(step.segmentNumber) is not { } band)
                {
                    EngineLog.Error("Error occurred at segment " + step.segmentNumber);
                    return;
                }
                ClearTexture(step.pos, layer, step.segmentNumber, 1);
                // Put back as they were, not laid over the cleared band, so that even clear pixels keep their colour.
                if (step.beforePixels is { } pixels && pixels.Length == band.Rows * Size)
                    LayerOf(layer).Paste(new Picture(Size, band.Rows, pixels), 0, RowsOf(band).Y);
                Touch(layer, RowsOf(band));
                break;
        }
    }

    /// <summary>Makes a band of a layer transparent.</summary>
    public void ClearTexture(Vector2 position, TextureLayer layer, int number, float rescaleY)
    {
        if (GetSegmentFromSegmentNumber(number) is not { } band)
        {
            EngineLog.Error("Error occurred at segment " + number);
            return;
        }

        var started = Stopwatch.GetTimestamp();
        var picture = LayerOf(layer);
        for (var i = 0; i < band.Rows; i++)
            picture.Row(Size - 1 - band.lowerYPixel - i).Clear();
        Log.ToConsole($"Time to clear color: {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.##}");
        Touch(layer, RowsOf(band));
        Log.ToConsole($"Time to clear draw: {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.##}");
    }

    /// <summary>Does a stroke again, from the layer as it was after it.</summary>
    public void PaintPixels(UndoData? step)
    {
        if (step?.afterPixels32 is not { Length: Size * Size } after)
            return;
        DrawLayer(step.paintMode == PaintMode.Pattern ? TextureLayer.Foreground : TextureLayer.Background, after);
    }

    /// <summary>Covers the whole target with a picture, stretched when it is of another size.</summary>
    public static void DrawTexture(Picture target, Picture picture) =>
        DrawTexture(target, 0, 0, target.Width, target.Height, picture);

    /// <summary>Draws a picture into a rectangle whose corner is counted from the top left, over what is there.</summary>
    public static void DrawTexture(Picture target, float x, float y, int width, int height, Picture picture)
    {
        if (width <= 0 || height <= 0)
            return;
        var fitted = (picture.Width, picture.Height) == (width, height) ? picture : picture.Resized(width, height);
        var (left, bottom) = ((int)x, target.Height - (int)y - height);
        if ((left, bottom, width, height) == (0, 0, target.Width, target.Height))
            target.Paste(fitted, left, bottom);
        else
            target.Overlay(fitted, left, bottom);
    }

    /// <summary>Notes a change that was made to a layer's pixels, so that they are shown and put together again.</summary>
    public void Touch(TextureLayer layer, PixelRect area)
    {
        if (layer == TextureLayer.Background)
        {
            colorsRT.Texture.Changed(area);
            CopyRows(colorsRT.Picture, colorsRunTimeTexture, area);
        }
        else
            brushPaintRuntimeMaterial.Textures["_PatternsTex"].Changed(area);
        MarkChanged(area);
    }

    /// <summary>Puts the layers together where they have changed: the colours, then the patterns, then the cracks.</summary>
    public void Combine()
    {
        var area = _changed;
        if (area.IsEmpty)
            return;

        var colors = colorsRT.Picture;
        for (var y = area.Y; y < area.Top; y++)
        {
            var color = colors.Row(y);
            var pattern = patternsRT.Row(y);
            var crack = cracksRT.Row(y);
            var combined = combinedRT.Row(y);
            for (var x = area.X; x < area.Right; x++)
            {
                var pixel = color[x];
                if (pattern[x].A > 0)
                    pixel = pattern[x].Over(pixel);
                if (crack[x].A > 0)
                    pixel = crack[x].Over(pixel);
                combined[x] = pixel;
            }
        }
        CopyRows(combinedRT, combinedRuntimeRT, area);
        CombinedTexture.Changed(area);
        _changed = default;
    }

    /// <summary>The rows of a band in the pictures, whose rows count from the bottom.</summary>
    public static PixelRect RowsOf(SegmentData band) => new(0, Size - band.upperYPixel, Size, band.Rows);

    private void MarkChanged(PixelRect area) => _changed = _changed.Union(area);

    private void DrawLayer(TextureLayer layer, Color32[] pixels)
    {
        pixels.AsSpan().CopyTo(LayerOf(layer).Pixels);
        Touch(layer, combinedRT.Area);
    }

    private static void CopyRows(Picture from, Picture to, PixelRect area)
    {
        for (var y = area.Y; y < area.Top; y++)
            from.Row(y).Slice(area.X, area.Width).CopyTo(to.Row(y)[area.X..]);
    }

    private void DrawCracks(IReadOnlyList<Picture> crackTextures)
    {
        for (var i = 0; i < SmallCracks + LargeCracks; i++)
        {
            var crack = crackTextures[Rng.Range(0, crackTextures.Count)];
            var side = i < SmallCracks ? Rng.Range(20, 80) : Rng.Range(50, 100);
            var reach = i < SmallCracks ? Size - side : Size - 100 - side;
            DrawTexture(cracksRT, Rng.Range(0, reach), Rng.Range(0, reach), side, side, crack);
        }
    }
}
