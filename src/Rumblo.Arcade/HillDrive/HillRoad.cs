/*
 * The static Height formula is the source of the whole road. On construction it is sampled for the
 * lowest and highest points and for the control points of Curve. Build then lays the collider
 * along Curve and cuts the ground into pieces, which Draw paints from samples of that same curve.
 * HeightAt answers from the formula, so between control points it can differ slightly from the
 * curve that is driven on.
 */
using SkiaSharp;

namespace Rumblo.Arcade.HillDrive;

/// <summary>
/// A rolling road: a smooth curve through a point every two units, its ground collider laid along the curve, and its
/// picture in pieces.
/// </summary>
public sealed class HillRoad(float from, float to, float hilliness)
{
    private const float ControlStep = 2;

    private const float PieceWidth = 20;
    /// <summary>
    /// A piece is 20 * 50 = 1000 pixels wide.
    /// </summary>
    private const float PixelsPerUnit = 50;
    private const float Depth = 9;

    public float From => from;
    public float To => to;

    /// <summary>
    /// These initialisers can't call instance members, which is why Samples and Height are static
    /// and take the constructor's values.
    /// </summary>
    public float Lowest { get; } = Samples(from, to).Min(x => Height(x, hilliness));
    public float Highest { get; } = Samples(from, to).Max(x => Height(x, hilliness));

    public float HeightAt(float x) => Height(x, hilliness);

    /// <summary>
    /// The count rounds up and adds one, so the curve reaches the end or passes it. From -24 to 90
    /// there are 57 steps and 58 points, the last exactly at 90.
    /// </summary>
    public Spline Curve { get; } =
        new(
            Enumerable
                .Range(0, (int)MathF.Ceiling((to - from) / ControlStep) + 1)
                .Select(i => from + i * ControlStep)
                .Select(x => new Vector3(x, Height(x, hilliness), 0))
        );

    /// <summary>The curve's samples, which the collider and the picture both follow.</summary>
    public IReadOnlyList<Vector3> Points => Curve.Samples(0.5f);

    /// <summary>Lays the road's ground and its collider on the layer of ground.</summary>
    public void Build(SceneObject parent, Layer layer)
    {
        var road = parent.AddChild("Road");
        road.Layer = layer;
        // The inner Add runs first, so the edge collider is already on the road when the component
        // that refers to it is added.
        road.Add(new SplineToEdgeCollider { _spline = Curve, _edgeCollider2D = road.Add(new EdgeCollider2D()) });
        // The last piece may run past the end: a road from -24 to 90 gets six pieces, the last
        // from 76 to 96.
        for (var left = from; left < to; left += PieceWidth)
        {
            // x0 copies the loop variable, which all passes share; a drawing run later would
            // otherwise see the value left by the final pass.
            var (x0, top, bottom) = (left, Highest + 0.5f, Lowest - Depth);
            var piece = road.AddChild("Ground", x0 + PieceWidth / 2, (top + bottom) / 2);
            piece.Add(
                new SpriteRenderer
                {
                    Sprite = Art.FromCode(
                        PieceWidth * PixelsPerUnit,
                        (top - bottom) * PixelsPerUnit,
                        canvas => Draw(canvas, x0, top)
                    ),
                    Size = new Vector2(PieceWidth, top - bottom),
                    SortingOrder = -10,
                }
            );
        }
    }

    private static IEnumerable<float> Samples(float from, float to)
    {
        // The small margin still lets the last sample through if rounding has put it just above
        // the end.
        for (var x = from; x <= to + 0.001f; x += 0.5f)
            yield return x;
    }

    // Level where the car starts, then hills that grow with the round.
    private static float Height(float x, float hilliness)
    {
        // 0 up to x = 6, 0.5 at 11 and 1 from 16 on, so the hills rise gradually from the level
        // start.
        var ramp = Math.Clamp((x - 6) / 10, 0, 1);
        // The bracket lies between -1.9 and 0.9, so at hilliness 1 the road stays between -4.5 and
        // -1.7.
        return -2.6f + hilliness * ramp * (0.9f * MathF.Sin(x * 0.22f) + 0.5f * MathF.Sin(x * 0.09f + 1.3f) - 0.5f);
    }

    private void Draw(SKCanvas canvas, float left, float top)
    {
        // Canvas pixels from the piece's top left, y down; one more unit each side keeps the joins closed.
        SKPoint At(float x, float y) => new((x - left) * PixelsPerUnit, (top - y) * PixelsPerUnit);

        using var surface = new SKPathBuilder();
        var line = Points
            .Where(point => point.X >= left - 1 && point.X <= left + PieceWidth + 1)
            .Select(point => point.XY)
            .ToList();
        // The shape closes at y = -100, far below the picture, so its lower edge never shows. The
        // list can't be empty here, as each piece starts before the road's end.
        surface.MoveTo(At(line[0].X, -100));
        foreach (var point in line)
            surface.LineTo(At(point.X, point.Y));
        surface.LineTo(At(line[^1].X, -100));
        surface.Close();
        using var ground = surface.Detach();

        using var soil = new SKPaint { IsAntialias = true, Color = new SKColor(0xC9, 0xA2, 0x7A) };
        using var grass = new SKPaint { IsAntialias = true, Color = new SKColor(0x8E, 0xDB, 0x7A) };
        using var stone = new SKPaint { IsAntialias = true, Color = new SKColor(0xB2, 0x8B, 0x66) };
        using var ink = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 6,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = new SKColor(0x33, 0x25, 0x4A),
        };
        // Paint order matters: soil, then turf, stones and the ink line, each over the ones
        // before.
        canvas.DrawPath(ground, soil);

        using var turf = new SKPathBuilder();
        turf.MoveTo(At(line[0].X, line[0].Y - 0.45f));
        foreach (var point in line)
            turf.LineTo(At(point.X, point.Y));
        // Runs back along the curve 0.45 lower to close the band. Enumerable.Reverse leaves the
        // list as it is, where List's own Reverse would turn it round in place and spoil the ink
        // line below.
        foreach (var point in Enumerable.Reverse(line))
            turf.LineTo(At(point.X, point.Y - 0.45f));
        turf.Close();
        using var turfPath = turf.Detach();
        canvas.DrawPath(turfPath, grass);

        // Stones stand at multiples of 3 in road units, not piece units, so their spacing carries
        // on across joins. The remainder varies their depth: 1.4 below the surface at x = 6, and
        // 2.4 at x = 9.
        for (var x = MathF.Ceiling(left / 3) * 3; x < left + PieceWidth; x += 3)
            canvas.DrawOval(At(x + 0.8f, HeightAt(x) - 1.4f - (x % 2)), new SKSize(22, 10), stone);

        using var edge = new SKPathBuilder();
        edge.MoveTo(At(line[0].X, line[0].Y));
        foreach (var point in line)
            edge.LineTo(At(point.X, point.Y));
        using var edgePath = edge.Detach();
        canvas.DrawPath(edgePath, ink);
    }
}
