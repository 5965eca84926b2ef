using System.Xml.Linq;

namespace Rumblo.Coloring.Numbers;

/// <summary>
/// A drawing to colour by number. Its root lists the colours in the order of their numbers, each with a point inside
/// every area that has it: <c>data-numbers="#FF5A5F 120,300 410,90; #FFD447 400,400"</c>.
/// </summary>
public sealed record NumberPage(Picture LineArt, IReadOnlyList<(Color Color, Vector2[] Areas)> Colors)
{
    /// <param name="name">A drawing under content/art.</param>
    public static NumberPage Load(string name)
    {
        var svg = Content.ReadText($"art/{name}.svg");
        var drawing = VectorDrawing.Parse(svg);
        var numbers =
            XElement.Parse(svg).Attribute("data-numbers")?.Value
            ?? throw new InvalidDataException($"{name} has no numbers.");
        return new NumberPage(drawing.AsLineArt().Render(), [.. numbers.Split(';').Select(ReadColor)]);

        (Color, Vector2[]) ReadColor(string entry)
        {
            var words = entry.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return (Color.Hex(Convert.ToUInt32(words[0][1..], 16)), Array.ConvertAll(words[1..], ReadPoint));
        }

        // In world units from the middle.
        Vector2 ReadPoint(string point) =>
            Array.ConvertAll(point.Split(','), int.Parse) is [var x, var y]
                ? new Vector2(x - drawing.Size.X / 2, drawing.Size.Y / 2 - y) / Sprite.UsualPixelsPerUnit
                : throw new InvalidDataException($"{point} in {name} is no point.");
    }
}
