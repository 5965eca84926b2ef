using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Rumblo.Engine.Video;

/// <summary>
/// Reads a reel: layers from the back to the front, each one drawing. It is the layer's own SVG, or with "art" one
/// of the app's, drawn at "size" times its own and, with "line-art", without colour. "x" and "y" (of its middle, from
/// the top left), "scale", "angle" and "alpha" are each a number, or keys written as seconds:value.
/// </summary>
/// <example><code>
/// &lt;reel width="640" height="360" seconds="2"&gt;
///   &lt;layer art="characters/kitten" size="0.5" y="0:500 0.5:160 1:180"/&gt;
/// &lt;/reel&gt;
/// </code></example>
public sealed class ReelDecoder : IVideoDecoder
{
    // A reel may come from the network, and must not be able to ask for all memory.
    private const float MostPixels = 8 * View.Width * View.Height;

    public bool Recognizes(ReadOnlySpan<byte> file) => file.StartsWith("<reel"u8);

    public IVideo Decode(byte[] file)
    {
        try
        {
            var reel = XElement.Parse(Encoding.UTF8.GetString(file));
            var size = new Vector2(Positive(reel, "width"), Positive(reel, "height"));
            var layers = reel.Elements("layer").Select(layer => (Layer: layer, Drawing: DrawingOf(layer))).ToList();
            if (!(layers.Sum(each => PixelsOf(each.Layer, each.Drawing)) <= MostPixels))
                throw new InvalidDataException("Its drawings are too large.");
            Reel.Cel[] cels = [.. layers.Select(each => CelOf(each.Layer, each.Drawing, size))];

            // Drawn now, and let go once they are on the graphics device: a backdrop alone is 8 MB of pixels.
            Task.WaitAll([.. cels.Select(static cel => cel.Sprite.Texture.Preload())]);
            return new Reel(size, Positive(reel, "seconds"), cels);
        }
        catch (Exception exception) when (exception is XmlException or FormatException or DamagedContentException)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    /// <summary>
    /// The reel as it looks at a moment, drawn straight from its drawings and stretched over a picture. It takes a
    /// fraction of what preparing the whole reel takes, for a first frame that can't wait for that.
    /// </summary>
    /// <exception cref="InvalidDataException">The reel can't be read, or it names a drawing that the app hasn't.</exception>
    public static Picture Still(byte[] file, float at, int width, int height)
    {
        try
        {
            var reel = XElement.Parse(Encoding.UTF8.GetString(file));
            var size = new Vector2(Positive(reel, "width"), Positive(reel, "height"));
            var shown = reel.Elements("layer")
                .Select(layer => (Layer: layer, Alpha: Scalar.Clamp01(Keys(layer, "alpha", 1).Evaluate(at))))
                .Where(each => each.Alpha > 0)
                .Select(each => (each.Layer, each.Alpha, Drawing: DrawingOf(each.Layer)))
                .ToList();
            return Picture.Draw(
                width,
                height,
                canvas =>
                {
                    canvas.Scale(width / size.X, height / size.Y);
                    foreach (var (layer, alpha, drawing) in shown)
                        DrawAt(canvas, layer, alpha, drawing, at, size);
                }
            );
        }
        catch (Exception exception) when (exception is XmlException or FormatException or DamagedContentException)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    // As a cel is drawn, on a canvas whose y runs down: about its middle, turned the other way.
    private static void DrawAt(
        SKCanvas canvas,
        XElement layer,
        float alpha,
        VectorDrawing drawing,
        float at,
        Vector2 size
    )
    {
        var drawn = drawing.Size * Positive(layer, "size", 1);
        canvas.Save();
        canvas.Translate(Keys(layer, "x", size.X / 2).Evaluate(at), Keys(layer, "y", size.Y / 2).Evaluate(at));
        canvas.RotateDegrees(-Keys(layer, "angle", 0).Evaluate(at));
        canvas.Scale(Keys(layer, "scale", 1).Evaluate(at));
        using var fade = new SKPaint { Color = SKColors.White.WithAlpha((byte)Scalar.Round(alpha * 255)) };
        if (alpha < 1)
            canvas.SaveLayer(fade);
        drawing.DrawOn(canvas, SKRect.Create(-drawn.X / 2, -drawn.Y / 2, drawn.X, drawn.Y));
        canvas.RestoreToCount(1);
    }

    private static VectorDrawing DrawingOf(XElement layer)
    {
        var drawing = layer.Attribute("art")?.Value is { } name ? AppDrawing(name) : OwnDrawing(layer);
        return (bool?)layer.Attribute("line-art") == true ? drawing.AsLineArt() : drawing;
    }

    private static VectorDrawing AppDrawing(string name) =>
        Regex.IsMatch(name, @"^[\w-]+(/[\w -]+)*$") && Content.Exists($"art/{name}.svg")
            ? VectorDrawing.Load("art/" + name)
            : throw new InvalidDataException($"The app has no drawing \"{name}\".");

    private static VectorDrawing OwnDrawing(XElement layer)
    {
        var svg = layer.Elements().FirstOrDefault() ?? throw new InvalidDataException("A layer has no drawing.");
        var text = svg.ToString();
        var links = svg.DescendantsAndSelf().Attributes().Where(attribute => attribute.Name.LocalName == "href");
        return links.All(link => link.Value.StartsWith('#')) && !Regex.IsMatch(text, @"(?i)url\((?!#)|@import")
            ? VectorDrawing.Parse(text)
            : throw new InvalidDataException("A drawing refers to something outside itself.");
    }

    private static float PixelsOf(XElement layer, VectorDrawing drawing)
    {
        var size = Vector2.Max(Vector2.One, drawing.Size * Positive(layer, "size", 1));
        return size.X * size.Y;
    }

    private static Reel.Cel CelOf(XElement layer, VectorDrawing drawing, Vector2 size) =>
        new(
            SpriteOf(layer, drawing),
            Keys(layer, "x", size.X / 2),
            Keys(layer, "y", size.Y / 2),
            Keys(layer, "scale", 1),
            Keys(layer, "angle", 0),
            Keys(layer, "alpha", 1)
        );

    /// <summary>One of the app's drawings as it is drawn is the app's own sprite, so that a screen showing it too shares it.</summary>
    private static Sprite SpriteOf(XElement layer, VectorDrawing drawing) =>
        layer.Attribute("art")?.Value is { } name
        && layer.Attribute("line-art") is null
        && layer.Attribute("size") is null
            ? Art.Sprite(name)
            : Art.FromDrawing(drawing, scale: Positive(layer, "size", 1));

    private static Curve Keys(XElement layer, string name, float usual)
    {
        var words = layer.Attribute(name)?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];
        return words.Length == 0 ? Curve.Of(usual) : new Curve([.. words.Select(Key).OrderBy(key => key.At)]);

        static (float At, float Value) Key(string word) =>
            word.Split(':') is [var at, var value] ? (Number(at), Number(value)) : (0, Number(word));
    }

    private static float Positive(XElement element, string name, float usual = 0) =>
        (element.Attribute(name) is { } given ? Number(given.Value) : usual) is > 0 and var number
            ? number
            : throw new InvalidDataException($"\"{name}\" must be more than 0.");

    private static float Number(string text) =>
        float.Parse(text, CultureInfo.InvariantCulture) is var number && float.IsFinite(number)
            ? number
            : throw new InvalidDataException($"{text} is not a number.");
}
