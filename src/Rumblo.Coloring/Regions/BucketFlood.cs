namespace Rumblo.Coloring.Regions;

/// <summary>A disc of paint that grows from the finger until it covers a layer, as one step of its history.</summary>
public sealed class BucketFlood
{
    private const float FirstSize = 0.0141844f;

    private readonly PaintLayer _layer;
    private readonly BrushData _data;
    private readonly Brush _brush;
    private readonly Vector2 _point;
    private readonly float _target;

    /// <param name="point">In the layer's pixels.</param>
    /// <param name="target">The brush size at which it ends.</param>
    public BucketFlood(PaintLayer layer, BrushData data, Vector2 point, float target) =>
        (_layer, _data, _brush, _point, _target) = (layer, data, data.ToBrush(), point, target);

    public bool IsDone { get; private set; }

    /// <summary>A brush size that covers a square from a point, with <paramref name="reach"/> times room to spare.</summary>
    public static float TargetSize(PixelRect square, Vector2 point, float reach)
    {
        var (x, y) = (Scalar.Round(point.X) - square.X, Scalar.Round(point.Y) - square.Y);
        var farthest = Math.Max(Math.Max(square.Width - x, x), Math.Max(square.Height - y, y));
        return 0.5f + farthest * reach / (Brush.DiscWidth / 2) * 1.414f;
    }

    /// <summary>The first paint shows in the frame of the tap.</summary>
    public IEnumerator<Wait> Grow(float seconds)
    {
        _layer.History.Suspended = true;
        for (var size = FirstSize; size < _target && !IsDone; )
        {
            size += _target * Time.Delta / seconds;
            DrawPoint(size);
            yield return Wait.Frame;
        }
        Finish();
    }

    /// <summary>Covers the rest at once.</summary>
    public void Finish()
    {
        if (IsDone)
            return;
        DrawPoint(_target);
        Halt();
    }

    /// <summary>Stops where it has got to.</summary>
    public void Halt()
    {
        IsDone = true;
        _layer.History.Suspended = false;
        _layer.EndStroke();
    }

    private void DrawPoint(float size)
    {
        _brush.Size = size;
        _layer.Dab(_brush, _point);
        _layer.EndStroke();
        if (!_data.UseGradient || _data.UsePattern)
            return;

        var spot = new Brush
        {
            Tip = _data.GradientBrushTexture?.Picture,
            Color = _data.GradientColor,
            Size = MathF.Min(size, _data.GradientSize),
        };
        _layer.Dab(spot, _point);
        _layer.EndStroke();
    }
}
