namespace Rumblo.Toys3D.Hole;

/// <summary>The materials of the hole's park: a mown lawn and the dark inside of the hole.</summary>
internal static class Looks
{
    /// <summary>Two greens in broad stripes, as a mower leaves them, dotted with daisies, repeating over the ground.</summary>
    public static MeshMaterial Grass()
    {
        const int Side = 128;
        var (light, dark) = ((Color32)Palette.Green, (Color32)Palette.Green.Darker(0.08f));
        var (petal, middle) = ((Color32)Palette.Paper, (Color32)Palette.Yellow);
        var picture = new Picture(Side, Side);
        for (var y = 0; y < Side; y++)
        for (var x = 0; x < Side; x++)
            picture[x, y] = y < Side / 2 ? light : dark;

        var random = Rng.Seeded(3);
        for (var daisy = 0; daisy < 9; daisy++)
        {
            var (cx, cy) = (random.Next(Side), random.Next(Side));
            for (var dy = -3; dy <= 3; dy++)
            for (var dx = -3; dx <= 3; dx++)
            {
                var reach = dx * dx + dy * dy;
                if (reach <= 9)
                    picture[(cx + dx + Side) % Side, (cy + dy + Side) % Side] = reach <= 2 ? middle : petal;
            }
        }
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
