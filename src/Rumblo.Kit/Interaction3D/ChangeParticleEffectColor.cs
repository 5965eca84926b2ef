using System.Globalization;

namespace Rumblo.Kit.Interaction3D;

/// <summary>Recolours the particles on its object, from colours written as hex texts.</summary>
public sealed class ChangeParticleEffectColor : Component
{
    public Color StartColor { get; set; } = Color.White;
    public Gradient? ColorOverLifetime { get; set; }

    private ParticleEmitter Emitter => Object.Require<ParticleEmitter>();

    public void ChangeColors()
    {
        Emitter.StartColor = StartColor;
        Emitter.ColorOverLife = ColorOverLifetime;
    }

    public void ChangeStartColor(string hex) => Emitter.StartColor = StartColor = GetColorFromHex(hex);

    /// <param name="hex">Red, green and blue, and perhaps alpha, two hex digits each, as "FF8000" or "FF800080".</param>
    public static Color GetColorFromHex(string hex)
    {
        float Channel(int at) =>
            byte.Parse(hex.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color(Channel(0), Channel(2), Channel(4), hex.Length >= 8 ? Channel(6) : 1);
    }

    /// <param name="gradient">Colour keys, a hex colour and a time in turn, then "-", then alpha keys, an alpha and a time in turn, each joined by "_".</param>
    public void ChangeColorOverLifetime(string gradient)
    {
        var (colorKeys, alphaKeys) = (gradient.Split('-')[0].Split('_'), gradient.Split('-')[1].Split('_'));
        var colors = Enumerable
            .Range(0, colorKeys.Length / 2)
            .Select(i => (At: Number(colorKeys[2 * i + 1]), Color: GetColorFromHex(colorKeys[2 * i])))
            .ToArray();
        var alphas = Enumerable
            .Range(0, alphaKeys.Length / 2)
            .Select(i => (At: Number(alphaKeys[2 * i + 1]), Alpha: Number(alphaKeys[2 * i])))
            .ToArray();

        // The two kinds of key meet at every time that either names.
        var times = colors.Select(key => key.At).Concat(alphas.Select(key => key.At)).Distinct().Order();
        var stops = times.Select(at => (at, Between(colors, at).WithAlpha(AlphaAt(alphas, at)))).ToArray();
        Emitter.ColorOverLife = ColorOverLifetime = new Gradient(stops);

        static Color Between((float At, Color Color)[] keys, float at) => new Gradient(keys).Evaluate(at);

        static float AlphaAt((float At, float Alpha)[] keys, float at) =>
            new Gradient([.. keys.Select(key => (key.At, new Color(key.Alpha, 0, 0)))]).Evaluate(at).R;
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
