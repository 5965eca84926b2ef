using Rumblo.Drawing.CurveTracing;
using SkiaSharp;
using Curve = Rumblo.Drawing.CurveTracing.Curve;

namespace Rumblo.Drawing.Tracing;

/// <summary>Something to trace: a letter, a digit or a shape.</summary>
/// <param name="Strokes">
/// SVG path data in writing order, 100 high with y downward. Each move starts a stroke, and a line of no length is a dot.
/// </param>
public sealed record Glyph(string Name, string Strokes)
{
    private const float PixelsPerStep = 6.2f;

    /// <summary>The strokes in sprite pixels around their own middle, with y downward.</summary>
    public SKPath ToPath()
    {
        var path = SKPath.ParseSvgPathData(Strokes);
        var bounds = path.TightBounds;
        path.Transform(
            SKMatrix
                .CreateScale(PixelsPerStep, PixelsPerStep)
                .PreConcat(SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY))
        );
        return path;
    }

    /// <summary>The strokes as figures in world units, around the origin.</summary>
    public List<Geometry> ToFigures()
    {
        using var path = ToPath();
        using var steps = path.CreateRawIterator();
        List<Geometry> figures = [];
        var points = new SKPoint[4];
        var joined = false;
        for (var verb = steps.Next(points); verb != SKPathVerb.Done; verb = steps.Next(points))
        {
            var p = Array.ConvertAll(points, point => new Vector3(point.X, -point.Y, 0) / Sprite.UsualPixelsPerUnit);
            if (verb == SKPathVerb.Line)
                figures.Add(
                    p[0] == p[1]
                        ? new Dot { Start = p[0], End = p[1] }
                        : new Line
                        {
                            Start = p[0],
                            End = p[1],
                            ShouldContinue = joined,
                        }
                );
            else if (verb == SKPathVerb.Cubic)
                AddCurve(p[0], p[1], p[2], p[3]);
            else if (verb == SKPathVerb.Conic)
            {
                // Arcs come as conics, which this cubic follows to within a hair.
                var pull = 4 * steps.ConicWeight() / (3 + 3 * steps.ConicWeight());
                AddCurve(p[0], Vector3.Lerp(p[0], p[1], pull), Vector3.Lerp(p[2], p[1], pull), p[2]);
            }
            else if (verb != SKPathVerb.Move)
                throw new InvalidDataException($"{Name} may only have lines, arcs and cubic curves.");
            joined = verb != SKPathVerb.Move;
        }
        return figures;

        void AddCurve(Vector3 start, Vector3 first, Vector3 second, Vector3 end) =>
            figures.Add(
                new Curve
                {
                    Start = start,
                    StartTangent = first,
                    EndTangent = second,
                    End = end,
                    ShouldContinue = joined,
                }
            );
    }
}
