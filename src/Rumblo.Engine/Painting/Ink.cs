namespace Rumblo.Engine.Painting;

/// <summary>What a brush leaves on one pixel.</summary>
internal readonly struct Ink(Brush brush, Vector2 patternOrigin)
{
    private readonly Color32 _color = brush.Mode == Brush.Modes.Erase ? Color32.Clear : (Color32)brush.Color;
    private readonly Picture? _pattern = brush.Mode == Brush.Modes.Erase ? null : brush.Pattern;
    private readonly Vector2 _scale = brush.PatternScale;
    private readonly bool _laysOver = brush.Mode == Brush.Modes.Additive;

    /// <summary>The one value of every pixel that is fully covered, where there is one.</summary>
    public Color32? Flat => _pattern is null && (!_laysOver || _color.A == 255) ? _color : null;

    /// <param name="laid">How much of this stroke the pixel has had; passing again doesn't make a glaze thicker.</param>
    /// <param name="tip">The tip's colour, and as its alpha how much of the pixel it covers.</param>
    public void Apply(ref Color32 pixel, ref byte laid, int x, int y, Color32 tip)
    {
        var paint = Tinted(_pattern is null ? _color : Tinted(PatternAt(_pattern, x, y), _color), tip with { A = 255 });
        var amount = _laysOver ? Times(tip.A, paint.A) : tip.A;
        if (_laysOver)
            paint = paint with { A = 255 };

        if (amount == 255)
            pixel = paint;
        else if (amount > laid)
            pixel = Mixed(pixel, paint, (amount - laid) * 255 / (255 - laid));
        laid = Math.Max(laid, amount);
    }

    private Color32 PatternAt(Picture pattern, int x, int y) =>
        pattern[
            Wrap((x + patternOrigin.X + 0.5f) * _scale.X, pattern.Width),
            Wrap((y + patternOrigin.Y + 0.5f) * _scale.Y, pattern.Height)
        ];

    private static int Wrap(float at, int length) =>
        Scalar.Floor(at) % length is var rest && rest < 0 ? rest + length : rest;

    private static byte Times(byte a, byte b) => (byte)((a * b + 127) / 255);

    private static Color32 Tinted(Color32 a, Color32 b) =>
        b == Color32.White ? a : new(Times(a.R, b.R), Times(a.G, b.G), Times(a.B, b.B), Times(a.A, b.A));

    /// <summary>Each side counts by its alpha, so that what is transparent lends no colour.</summary>
    private static Color32 Mixed(Color32 from, Color32 to, int amount)
    {
        var (old, added) = (from.A * (255 - amount), to.A * amount);
        var total = old + added;
        return total < 128
            ? Color32.Clear
            : new Color32(Mix(from.R, to.R), Mix(from.G, to.G), Mix(from.B, to.B), (byte)((total + 127) / 255));

        byte Mix(byte a, byte b) => (byte)((a * old + b * added + total / 2) / total);
    }
}
