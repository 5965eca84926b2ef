using SkiaSharp;

namespace Rumblo.Engine.Assets;

/// <summary>Sprites made from drawings. A sprite costs no pixels until it is first drawn.</summary>
[KeptBetweenRuns("sprites of drawings that never change, for each content folder and density")]
public static class Art
{
    private static readonly Dictionary<object, Sprite> Sprites = [];

    /// <summary>Texture pixels to one pixel of a drawing: more than 1 on very fine displays. Each run has its own.</summary>
    public static float Density
    {
        get => Run.Current.ArtDensity;
        internal set => Run.Current.ArtDensity = value;
    }

    /// <param name="name">A drawing under content/art without ".svg", such as "places/meadow".</param>
    public static Sprite Sprite(string name) =>
        Cached(name, () => FromDrawing(VectorDrawing.Load("art/" + name), name));

    /// <summary>
    /// The sprites of the drawings in a folder under content/art and below it, in order. A damaged drawing is left out,
    /// and the log names it.
    /// </summary>
    /// <param name="folder">Such as "pottery/shapes".</param>
    public static IEnumerable<Sprite> SpritesIn(string folder)
    {
        foreach (var name in Content.List("art/" + folder, ".svg"))
        {
            Sprite sprite;
            try
            {
                sprite = Sprite($"{folder}/{name}");
            }
            catch (DamagedContentException damaged)
            {
                EngineLog.Error($"Left out a drawing. {damaged.Message}");
                continue;
            }
            yield return sprite;
        }
    }

    /// <summary>One named group of a drawing, on the whole drawing's canvas, so that its parts line up when stacked.</summary>
    public static Sprite Sprite(string name, string part) =>
        Cached((name, part), () => FromDrawing(VectorDrawing.Load("art/" + name).Only(part), part));

    /// <summary>
    /// One named group of a drawing, as <see cref="Sprite(string, string)"/> shows it through an area of the whole
    /// canvas, with pixels for that area alone: a part that fills a corner of its drawing needn't cost a canvas.
    /// </summary>
    /// <param name="area">In the drawing's pixels from the bottom left.</param>
    public static Sprite Sprite(string name, string part, Rect area) =>
        Cached((name, part, area), () => Cut(VectorDrawing.Load("art/" + name).Only(part), part, area));

    /// <param name="scale">How much larger or smaller than drawn the sprite is.</param>
    public static Sprite FromDrawing(VectorDrawing drawing, string name = "", float scale = 1)
    {
        var density = Density;
        var (width, height) = (
            Math.Max(1, Scalar.Round(drawing.Size.X * scale * density)),
            Math.Max(1, Scalar.Round(drawing.Size.Y * scale * density))
        );
        return new Sprite(
            new Texture(width, height, () => drawing.Render(width, height)),
            Rendering.Sprite.UsualPixelsPerUnit * density
        )
        {
            Name = name,
            Border = drawing.Border * scale * density,
        };
    }

    private static Sprite Cut(VectorDrawing drawing, string name, Rect area)
    {
        var density = Density;
        var (width, height) = (Scalar.Round(drawing.Size.X * density), Scalar.Round(drawing.Size.Y * density));

        // Whole pixels of the canvas, so that they come out as they would in the canvas's own picture.
        var shown = Rect.Between(area.Min * density, area.Max * density);
        var kept = new PixelRect(0, 0, width, height).Intersection(
            PixelRect.Between(
                Scalar.Floor(shown.X),
                Scalar.Floor(shown.Y),
                Scalar.Ceiling(shown.Max.X),
                Scalar.Ceiling(shown.Max.Y)
            )
        );
        var texture = new Texture(
            kept.Width,
            kept.Height,
            () =>
                Picture.Draw(
                    kept.Width,
                    kept.Height,
                    skia => drawing.DrawOn(skia, SKRect.Create(-kept.X, kept.Top - height, width, height))
                )
        );
        return new Sprite(texture, Rendering.Sprite.UsualPixelsPerUnit * density)
        {
            Name = name,
            Area = shown with { X = shown.X - kept.X, Y = shown.Y - kept.Y },
        };
    }

    /// <summary>A sprite drawn by code, on a canvas of that size whose origin is top left.</summary>
    /// <param name="border">The width of the edges that keep their size when it is sliced.</param>
    public static Sprite FromCode(float width, float height, Action<SKCanvas> draw, float border = 0)
    {
        var density = Density;
        var (across, up) = (Scalar.Ceiling(width * density), Scalar.Ceiling(height * density));
        return new Sprite(new Texture(across, up, Render), Rendering.Sprite.UsualPixelsPerUnit * density)
        {
            Border = new Vector4(border * density),
        };

        Picture Render() =>
            Picture.Draw(
                across,
                up,
                canvas =>
                {
                    canvas.Scale(across / width, up / height);
                    draw(canvas);
                }
            );
    }

    /// <summary>Makes a sprite once for each key, and again from another content folder or at another density.</summary>
    /// <remarks>Videos are read on other threads. Two that make one sprite at once both make it, and keep the first.</remarks>
    public static Sprite Cached(object key, Func<Sprite> make)
    {
        key = (Content.Folder, Density, key);
        lock (Sprites)
            if (Sprites.TryGetValue(key, out var kept))
                return kept;
        var made = make();
        lock (Sprites)
            return Sprites.TryAdd(key, made) ? made : Sprites[key];
    }

    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
