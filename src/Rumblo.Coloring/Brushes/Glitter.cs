namespace Rumblo.Coloring.Brushes;

/// <summary>Glitter as a repeating tile: flakes of one colour in many lights, and a few glints.</summary>
public static class Glitter
{
    private const int Side = 160;
    private const int Flakes = 5200;
    private const int Glints = 4;

    /// <summary>The heart of a glint. No other paint has this value, so it marks glitter even in a saved picture.</summary>
    public static Color32 Glint => new(255, 255, 254);

    public static Sprite Tile(string name, uint rgb) =>
        new(new Texture(Side, Side, () => Scatter(rgb))) { Name = name };

    private static Picture Scatter(uint rgb)
    {
        var (color, random) = (Color.Hex(rgb), Rng.Seeded((int)rgb));
        var tile = new Picture(Side, Side, (Color32)color);
        for (var i = 0; i < Flakes; i++)
        {
            var light = random.NextSingle() * 2 - 1;
            var flake = (Color32)(light > 0 ? color.Lighter(light * light * 0.85f) : color.Darker(-light * 0.24f));
            var (x, y, size) = (random.Next(Side), random.Next(Side), random.Next(2, 4));
            for (var k = 0; k < size * size; k++)
                At(tile, x + k % size, y + k / size) = flake;
        }

        // One to each cell of a grid, so that none clump.
        const int cell = Side / Glints;
        for (var i = 0; i < Glints * Glints; i++)
            AddGlint(
                tile,
                i % Glints * cell + random.Next(cell),
                i / Glints * cell + random.Next(cell),
                random.Next(4, 12)
            );
        return tile;
    }

    private static void AddGlint(Picture tile, int x, int y, int radius)
    {
        for (var dy = -radius; dy <= radius; dy++)
        for (var dx = -radius; dx <= radius; dx++)
        {
            var star = MathF.Sqrt(MathF.Abs(dx) / radius) + MathF.Sqrt(MathF.Abs(dy) / radius);
            ref var pixel = ref At(tile, x + dx, y + dy);
            pixel = star < 0.75f ? Glint : (Color32)((Color)pixel).Lighter((1.2f - star) * 2.2f);
        }
    }

    private static ref Color32 At(Picture tile, int x, int y) => ref tile[(x + Side) % Side, (y + Side) % Side];
}
