using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Rumblo.Engine.Assets;

/// <summary>A vector drawing: an SVG whose view box is its size in pixels. It can be rendered on any thread.</summary>
public sealed class VectorDrawing
{
    private const string Ink = "#33254A";

    [KeptBetweenRuns("the one parser of drawings, which is not safe for two threads")]
    private static readonly Lock Parser = new();

    private readonly XElement _svg;

    private VectorDrawing(XElement svg)
    {
        _svg = svg;
        Size = Numbers("viewBox") is [_, _, var width, var height]
            ? new Vector2(width, height)
            : throw new InvalidDataException("The drawing has no view box.");
    }

    public Vector2 Size { get; }

    /// <summary>The top left corner of the view box: after <see cref="Trimmed"/>, where the rest lay in the whole.</summary>
    public Vector2 Origin => new(Numbers("viewBox"));

    public string Title => _svg.Elements().FirstOrDefault(e => e.Name.LocalName == "title")?.Value ?? "";

    /// <summary>The edges that keep their size when it is sliced: <c>data-border="left bottom right top"</c>.</summary>
    public Vector4 Border => Numbers("data-border") is [var l, var b, var r, var t] ? new Vector4(l, b, r, t) : default;

    /// <param name="name">A path in the content folder, without ".svg".</param>
    /// <exception cref="DamagedContentException">The file is missing or is no drawing.</exception>
    public static VectorDrawing Load(string name) => Content.Read(name + ".svg", Parse);

    public static VectorDrawing Parse(string svg) => new(XElement.Parse(svg));

    /// <summary>The first drawing costs a third of a second; this pays it on another thread.</summary>
    public static void WarmUp() =>
        Task.Run(() =>
            Parse(
                    """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 2"><g stroke="#000"><path d="M0 0H1"/></g></svg>"""
                )
                .Render()
        );

    /// <summary>Ink turns black, every other colour white, and whatever has the class "tint" is dropped.</summary>
    public VectorDrawing AsLineArt() =>
        Edited(svg =>
        {
            svg.Descendants().Where(e => e.Attribute("class")?.Value.Split(' ').Contains("tint") == true).Remove();
            foreach (var paint in Paints(svg))
                paint.Value = paint.Value.Equals(Ink, StringComparison.OrdinalIgnoreCase) ? "#000000" : "#FFFFFF";
        });

    /// <summary>Swaps one colour, given as "#RRGGBB", for another.</summary>
    public VectorDrawing Recolored(string color, Color with) =>
        Edited(svg =>
        {
            foreach (var paint in Paints(svg).Where(p => p.Value.Equals(color, StringComparison.OrdinalIgnoreCase)))
                paint.Value = ((Color32)with).ToString()[..7];
        });

    public bool Has(string id) => _svg.Descendants().Any(e => IdOf(e) == id);

    /// <summary>The names of the groups and shapes that lie directly in a named group, back to front.</summary>
    public IEnumerable<string> NamesIn(string id) =>
        _svg.Descendants().Where(e => IdOf(e) == id).Elements().Select(IdOf).OfType<string>();

    /// <summary>One named group or shape, where it lies in the drawing.</summary>
    public VectorDrawing Only(string id) =>
        Edited(svg =>
        {
            var part =
                svg.Descendants().FirstOrDefault(e => IdOf(e) == id)
                ?? throw new InvalidDataException($"The drawing has no \"{id}\".");

            // The rest may still be referred to, so it moves among the definitions, where it is not drawn.
            var others = part.AncestorsAndSelf()
                .SelectMany(e => e.ElementsBeforeSelf().Concat(e.ElementsAfterSelf()))
                .ToList();
            others.Remove();
            svg.AddFirst(new XElement(svg.Name.Namespace + "defs", others));
        });

    public VectorDrawing Without(params string[] ids) =>
        Edited(svg => svg.Descendants().Where(e => ids.Contains(IdOf(e))).Remove());

    /// <summary>Without the empty margins around what is drawn.</summary>
    public VectorDrawing Trimmed()
    {
        const int cells = 128;
        var rough = Render(cells, cells);
        var used = default(PixelRect);
        for (var y = 0; y < cells; y++)
        for (var x = 0; x < cells; x++)
            if (rough[x, y].A > 0)
                used = used.Union(new PixelRect(x - 1, cells - y - 2, 3, 3));
        if (used.IsEmpty)
            return this;

        var (box, cell) = (Numbers("viewBox"), Size / cells);
        var trimmed = FormattableString.Invariant(
            $"{box[0] + used.X * cell.X} {box[1] + used.Y * cell.Y} {used.Width * cell.X} {used.Height * cell.Y}"
        );
        return Edited(svg => svg.SetAttributeValue("viewBox", trimmed));
    }

    public Picture Render(float scale = 1) =>
        Render(Math.Max(1, Scalar.Round(Size.X * scale)), Math.Max(1, Scalar.Round(Size.Y * scale)));

    public Picture Render(int width, int height) =>
        Picture.Draw(width, height, canvas => DrawOn(canvas, SKRect.Create(width, height)));

    /// <summary>Draws it stretched over an area of a canvas, for art that code cuts or puts together.</summary>
    public void DrawOn(SKCanvas canvas, SKRect area)
    {
        using var svg = new SKSvg();
        SKPicture strokes;
        lock (Parser)
            strokes =
                svg.FromSvg(_svg.ToString(SaveOptions.DisableFormatting))
                ?? throw new InvalidDataException("The drawing can't be read.");

        var fit = SKMatrix.CreateScaleTranslation(area.Width / Size.X, area.Height / Size.Y, area.Left, area.Top);
        canvas.DrawPicture(strokes, fit);
    }

    private static string? IdOf(XElement element) => element.Attribute("id")?.Value;

    private static IEnumerable<XAttribute> Paints(XElement svg) =>
        svg.DescendantsAndSelf().Attributes().Where(a => a.Name.LocalName is "fill" or "stroke" && a.Value != "none");

    private VectorDrawing Edited(Action<XElement> edit)
    {
        var copy = new XElement(_svg);
        edit(copy);
        return new VectorDrawing(copy);
    }

    private float[] Numbers(string attribute) =>
        [
            .. (_svg.Attribute(attribute)?.Value.Split(' ') ?? []).Select(n =>
                float.Parse(n, CultureInfo.InvariantCulture)
            ),
        ];
}
