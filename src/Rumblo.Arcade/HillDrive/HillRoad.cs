using SkiaSharp;

namespace Rumblo.Arcade.HillDrive;

/// <summary>A rolling road: its height along x, the points of its ground collider, and its picture in pieces.</summary>
public sealed class HillRoad(float from, float to, float hilliness)
{
    private const float PieceWidth = 20;
    private const float PixelsPerUnit = 50;
    private const float Depth = 9;

    public float From => from;
    public float To => to;

    public float Lowest { get; } = Samples(from, to).Min(x => Height(x, hilliness));
    public float Highest { get; } = Samples(from, to).Max(x => Height(x, hilliness));

    public float HeightAt(float x) => Height(x, hilliness);

    public Vector2[] Points => [.. Samples(from, to).Select(x => new Vector2(x, HeightAt(x)))];

    /// <summary>Lays the road's ground and its collider on the layer of ground.</summary>
    public void Build(SceneObject parent, Layer layer)
    {
        var road = parent.AddChild("Road");
        road.Layer = layer;
        road.Add(new EdgeCollider2D { Points = Points });
        for (var left = from; left < to; left += PieceWidth)
        {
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
        for (var x = from; x <= to + 0.001f; x += 0.5f)
            yield return x;
    }

    // Level where the car starts, then hills that grow with the round.
    private static float Height(float x, float hilliness)
    {
        var ramp = Math.Clamp((x - 6) / 10, 0, 1);
        return -2.6f + hilliness * ramp * (0.9f * MathF.Sin(x * 0.22f) + 0.5f * MathF.Sin(x * 0.09f + 1.3f) - 0.5f);
    }

    private void Draw(SKCanvas canvas, float left, float top)
    {
        // Canvas pixels from the piece's top left, y down; one more unit each side keeps the joins closed.
        SKPoint At(float x, float y) => new((x - left) * PixelsPerUnit, (top - y) * PixelsPerUnit);

        using var surface = new SKPathBuilder();
        var xs = Enumerable.Range(-2, (int)(PieceWidth * 2) + 5).Select(i => left + i * 0.5f).ToList();
        surface.MoveTo(At(xs[0], -100));
        foreach (var x in xs)
            surface.LineTo(At(x, HeightAt(x)));
        surface.LineTo(At(xs[^1], -100));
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
        canvas.DrawPath(ground, soil);

        using var turf = new SKPathBuilder();
        turf.MoveTo(At(xs[0], HeightAt(xs[0]) - 0.5f));
        foreach (var x in xs)
            turf.LineTo(At(x, HeightAt(x)));
        foreach (var x in Enumerable.Reverse(xs))
            turf.LineTo(At(x, HeightAt(x) - 0.45f));
        turf.Close();
        using var turfPath = turf.Detach();
        canvas.DrawPath(turfPath, grass);

        for (var x = MathF.Ceiling(left / 3) * 3; x < left + PieceWidth; x += 3)
            canvas.DrawOval(At(x + 0.8f, HeightAt(x) - 1.4f - (x % 2)), new SKSize(22, 10), stone);

        using var line = new SKPathBuilder();
        line.MoveTo(At(xs[0], HeightAt(xs[0])));
        foreach (var x in xs)
            line.LineTo(At(x, HeightAt(x)));
        using var linePath = line.Detach();
        canvas.DrawPath(linePath, ink);
    }
}
