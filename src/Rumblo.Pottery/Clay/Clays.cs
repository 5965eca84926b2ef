/*
 * Defines the clays on offer and paints their grain by formula. Mix builds each PotMaterial, with
 * an icon recoloured from one drawing and a texture that Knead paints. Knead layers several scales
 * of Noise, and both rely on Step for soft transitions. Nothing is random, so the same constants
 * give the same grain.
 */
namespace Rumblo.Pottery.Clay;

/// <summary>The six clays. Their grain is what lets a child see a round pot turn.</summary>
[KeptBetweenRuns("the clays' grain, made once from constants")]
public static class Clays
{
    private const int Width = 640;
    private const int Height = 320;

    /// <summary>
    /// A saved pot remembers its clay by the name given here, so a renamed clay no longer matches
    /// older pots. A swirl of 0 turns the marbling off.
    /// </summary>
    public static IReadOnlyList<PotMaterial> All { get; } =
    [
        Mix("Terracotta", Color.Hex(0xE58A55), vein: Color.Hex(0xC96A3E), swirl: 0, specks: 0.5f, shine: 0.34f),
        Mix("Sand", Color.Hex(0xEBCB9A), vein: Color.Hex(0xB98D5F), swirl: 0, specks: 1.4f, shine: 0.2f),
        Mix("Porcelain", Color.Hex(0xF7F3F0), vein: Color.Hex(0xCFC8DA), swirl: 0, specks: 0.25f, shine: 0.6f),
        Mix("Rose", Color.Hex(0xF59FB4), vein: Color.Hex(0xFFE4E4), swirl: 0.85f, specks: 0.2f, shine: 0.45f),
        Mix("Mint", Color.Hex(0x9BDBB8), vein: Color.Hex(0x4FA08A), swirl: 0, specks: 1, shine: 0.5f),
        Mix("Slate", Color.Hex(0x6F7FB8), vein: Color.Hex(0xB9C8EE), swirl: 0.6f, specks: 0.5f, shine: 0.45f),
    ];

    /// <param name="vein">The colour of its streaks, swirls and specks.</param>
    private static PotMaterial Mix(string name, Color body, Color vein, float swirl, float specks, float shine) =>
        new()
        {
            color = body,
            iconTexture = Art.FromDrawing(
                VectorDrawing.Load("art/pottery/clay").Recolored("#E58A55", body).Recolored("#C96A3E", vein)
            ),
            material = new MeshMaterial
            {
                Name = name,
                Shine = shine,
                Texture = new Texture(Width, Height, () => Knead(body, vein, swirl, specks))
                {
                    ShrinksSmoothly = false,
                },
            },
        };

    /// <summary>
    /// Here u runs around the pot and v along its height. In the sine waves u is multiplied by
    /// whole numbers, so that the pattern meets itself where u passes from 1 to 0.
    /// </summary>
    private static Picture Knead(Color body, Color vein, float swirl, float specks)
    {
        var picture = new Picture(Width, Height);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var (u, v) = ((x + 0.5f) / Width, (y + 0.5f) / Height);
            var drift = Noise(u, v, 5, 4);
            // The weights add up to 1, which keeps the streaks between 0 and 1. Many more knots up
            // than around draw them out into bands around the pot.
            var streaks = 0.6f * Noise(u, v, 6, 70) + 0.4f * Noise(u, v, 14, 130);
            var marbling = Step(0.45f, 0.95f, MathF.Sin(MathF.Tau * (2 * u + 3 * v + 0.9f * drift + 0.12f * streaks)));
            // Only noise above 0.86 leaves a speck: 0.93 is halfway and gives 0.5 times specks.
            var speck = Step(0.86f, 1, Noise(u, v, 190, 95)) * specks;
            var color = Color.Lerp(body, vein, 0.4f * streaks * streaks + 0.14f * drift + swirl * marbling + speck);

            // The shallow groove that a finger leaves as it climbs the turning clay.
            var groove = MathF.Sin(MathF.Tau * (u + 11 * v + 0.35f * drift));
            // The groove adds between 0 and 0.056 of darkening. The reversed bounds make Step fall
            // from 1 at v = 0 to 0 at v = 0.07, which shades that edge by up to 0.2 more.
            picture[x, y] = (Color32)color.Darker(0.028f * (1 + groove) + 0.2f * Step(0.07f, 0, v));
        }
        return picture;
    }

    /// <summary>Smooth noise from 0 to 1 that joins up around the pot.</summary>
    private static float Noise(float u, float v, int around, int up)
    {
        // Finds the lattice cell and the eased position in it, then blends the cell's four corner
        // knots.
        var (column, row) = ((int)(u * around), (int)(v * up));
        var (across, above) = (Step(0, 1, u * around - column), Step(0, 1, v * up - row));
        return float.Lerp(
            float.Lerp(Knot(column, row), Knot(column + 1, row), across),
            float.Lerp(Knot(column, row + 1), Knot(column + 1, row + 1), across),
            above
        );

        float Knot(int x, int y)
        {
            // The remainder makes column "around" the same as column 0, which closes the seam. The
            // products overflow and must wrap, so a checked context would throw. Mixing in "up"
            // gives layers of different heights different knots.
            var mixed = (uint)(x % around * 374761393 + y * 668265263 + up * 7919);
            mixed = (mixed ^ (mixed >> 13)) * 1274126177;
            return (mixed ^ (mixed >> 16)) % 1024 / 1023f;
        }
    }

    /// <summary>
    /// Eases in and out, level at both ends, so cells join without creases: a quarter of the way
    /// gives 0.156, halfway 0.5.
    /// </summary>
    private static float Step(float from, float to, float value)
    {
        var t = Scalar.InverseLerp(from, to, value);
        return t * t * (3 - 2 * t);
    }
}
