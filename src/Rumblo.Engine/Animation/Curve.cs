namespace Rumblo.Engine.Animation;

/// <summary>A number over time, through keys in rising order. Before the first and after the last it holds still.</summary>
public sealed class Curve
{
    private readonly (float At, float Value)[] _keys;
    private readonly Blend _blend;

    /// <summary>A smooth curve that rests at its ends, peaks and dips, and never overshoots a key.</summary>
    public Curve(params (float At, float Value)[] keys)
        : this(Blend.Smooth, keys) { }

    private Curve(Blend blend, (float At, float Value)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        (_blend, _keys) = (blend, keys);
    }

    private enum Blend
    {
        Smooth,
        Linear,
        Stepped,
    }

    /// <summary>The time of the last key.</summary>
    public float Duration => _keys[^1].At;

    /// <summary>A smooth curve through values spaced evenly from 0 to 1.</summary>
    public static Curve Of(params float[] values) =>
        new([.. values.Select((value, i) => (i / MathF.Max(1, values.Length - 1), value))]);

    public static Curve Linear(params (float At, float Value)[] keys) => new(Blend.Linear, keys);

    /// <summary>Holds each value until the next key.</summary>
    public static Curve Stepped(params (float At, float Value)[] keys) => new(Blend.Stepped, keys);

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < _keys.Length && _keys[next].At <= time)
            next++;
        if (next == 0)
            return _keys[0].Value;
        if (next == _keys.Length || _blend == Blend.Stepped)
            return _keys[next - 1].Value;

        var (from, to) = (_keys[next - 1], _keys[next]);
        var (span, rise) = (to.At - from.At, to.Value - from.Value);
        var t = (time - from.At) / span;
        if (_blend == Blend.Linear)
            return from.Value + rise * t;

        var (leaving, arriving) = (SlopeAt(next - 1) * span, SlopeAt(next) * span);
        return from.Value + rise * t * t * (3 - 2 * t) + t * (1 - t) * (leaving * (1 - t) - arriving * t);
    }

    private float SlopeAt(int key)
    {
        if (key == 0 || key == _keys.Length - 1)
            return 0;

        // The harmonic mean stays near the gentler side, which is what keeps the curve between its keys.
        var (before, after) = (SlopeAfter(key - 1), SlopeAfter(key));
        return before * after > 0 ? 2 / (1 / before + 1 / after) : 0;
    }

    private float SlopeAfter(int key) =>
        (_keys[key + 1].Value - _keys[key].Value) / (_keys[key + 1].At - _keys[key].At);
}
