namespace Rumblo.Toys3D.Hole;

/// <summary>The materials of the hole's park: a mown lawn and the dark inside of the hole.</summary>
internal static class Looks
{
    /// <summary>Two greens in broad stripes, as a mower leaves them, which repeat over the ground.</summary>
    public static MeshMaterial Grass()
    {
        var (light, dark) = ((Color32)Palette.Green, (Color32)Palette.Green.Darker(0.08f));
        var picture = new Picture(64, 64);
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
            picture[x, y] = y < 32 ? light : dark;
        return new MeshMaterial
        {
            Name = "Grass",
            Texture = new Texture(picture) { Repeats = true },
            Shine = 0.05f,
        };
    }

    /// <summary>From the soft dark of the rim down into black, along the tube's depth.</summary>
    public static MeshMaterial Void()
    {
        var (rim, deep) = (Palette.Ink.Lighter(0.1f), Palette.Ink.Darker(0.75f));
        var picture = new Picture(4, 64);
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
            picture[x, y] = (Color32)Color.Lerp(rim, deep, MathF.Sqrt(y / (picture.Height - 1f)));
        return new MeshMaterial
        {
            Name = "Void",
            Texture = new Texture(picture),
            Unlit = true,
        };
    }
}
