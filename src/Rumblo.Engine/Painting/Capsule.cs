namespace Rumblo.Engine.Painting;

/// <summary>All that a disc covers on its way from one point to another.</summary>
internal readonly record struct Capsule(Vector2 From, Vector2 To, float Radius)
{
    /// <summary>The pixels of a row whose middles lie in it; the run may be empty.</summary>
    public PaintMask.Run Row(int row)
    {
        var (y, radius) = (row + 0.5f, Radius);
        var (left, right) = (float.MaxValue, float.MinValue);
        var side = (To - From).Normalized.Perpendicular * radius;
        CrossEnd(From);
        CrossEnd(To);
        CrossSide(From + side, To + side);
        CrossSide(From - side, To - side);
        return left > right ? default : new(Scalar.Ceiling(left - 0.5f), Scalar.Floor(right - 0.5f) + 1);

        void CrossEnd(Vector2 center)
        {
            if (MathF.Abs(y - center.Y) > radius)
                return;
            var half = MathF.Sqrt(MathF.Max(0, radius * radius - (y - center.Y) * (y - center.Y)));
            Reach(center.X - half);
            Reach(center.X + half);
        }

        void CrossSide(Vector2 a, Vector2 b)
        {
            if (a.Y < y != b.Y < y)
                Reach(float.Lerp(a.X, b.X, (y - a.Y) / (b.Y - a.Y)));
        }

        void Reach(float x) => (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
    }

    /// <summary>How much of a pixel it covers, from 0 to 255.</summary>
    public byte Coverage(int x, int y)
    {
        var distance = new Segment(From, To).DistanceTo(new Vector2(x + 0.5f, y + 0.5f));
        return (byte)(Scalar.Clamp01(Radius + 0.5f - distance) * 255 + 0.5f);
    }
}
