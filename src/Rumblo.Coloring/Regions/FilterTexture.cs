namespace Rumblo.Coloring.Regions;

/// <summary>A copy of a picture in which only some pixels are kept, and the rest are (0, 0, 0, 0).</summary>
public sealed class FilterTexture
{
    /// <summary>Keeps the pixels whose four channels all lie less than <paramref name="tolerance"/> from the key's.</summary>
    public FilterTexture(Picture source, Color32 key, int tolerance)
    {
        textureCopy = source.Copy();
        foreach (ref var p in textureCopy.Pixels.AsSpan())
            if (!(Near(p.R, key.R) && Near(p.G, key.G) && Near(p.B, key.B) && Near(p.A, key.A)))
                p = Color32.Clear;

        bool Near(int channel, int wanted) => channel > wanted - tolerance && channel < wanted + tolerance;
    }

    /// <summary>Keeps all of the left half, where a page has its model, and the dark pixels of the right half.</summary>
    public FilterTexture(Picture source, int blackTolerance)
    {
        textureCopy = source.Copy();
        for (var y = 0; y < source.Height; y++)
            foreach (ref var p in textureCopy.Row(y)[(source.Width / 2)..])
                if (p.R > blackTolerance || p.G > blackTolerance || p.B > blackTolerance)
                    p = Color32.Clear;
    }

    public Picture textureCopy { get; }

    /// <summary>What can be coloured in.</summary>
    public static FilterTexture Light(Picture lineArt) => new(lineArt, Color32.White, 220);

    /// <summary>The lines.</summary>
    public static FilterTexture Dark(Picture lineArt) => new(lineArt, Color32.Black, 100);

    public Picture GetTexture() => textureCopy;
}
