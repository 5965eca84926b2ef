/*
 * Lays out a backdrop under a new "Sky" child and returns it: haze and rings in the middle,
 * sparkles spiralling outwards, a moon and a planet on the left. Nothing is random, so one size
 * gives one sky.
 */
namespace Rumblo.Drawing.Mandala;

/// <summary>What a mandala is drawn on: stars, and faint rings that show where its middle is.</summary>
internal static class NightSky
{
    private const int Stars = 190;
    private const float GoldenAngle = 137.508f;

    public static Color Dark => Color.Hex(0x150F2E);

    /// <summary>Fills an area of that size about the origin.</summary>
    public static SceneObject AddNightSky(this SceneObject root, Vector2 size)
    {
        var sky = root.AddChild("Sky");
        Add("mandala/haze", Vector2.Zero, 28);
        Add("mandala/rings", Vector2.Zero, 14);
        // Starting at 12 keeps the middle clear: the first star is 1.2 * sqrt(12), about 4.2 units
        // out.
        for (var i = 12; i < Stars; i++)
        {
            // The square root spreads the stars evenly by area, and the golden angle keeps them
            // from lining up in spokes.
            var place = Vector2.FromAngle(i * GoldenAngle + i * i % 11) * 1.2f * MathF.Sqrt(i);
            if (Rect.Around(Vector2.Zero, size).Contains(place))
                Add("coloring/sparkle", place, 0.14f + i * 7 % 5 * 0.07f).Color = Palette
                    .Bright[i % Palette.Bright.Count]
                    .Lighter(0.6f)
                    .WithAlpha(0.25f + 0.5f * i / Stars);
        }
        Add("mandala/moon", new Vector2(-9.2f, 5.4f), 2.4f);
        Add("mandala/planet", new Vector2(-8.9f, -5.9f), 2.6f);
        return sky;

        SpriteRenderer Add(string art, Vector2 place, float side)
        {
            var thing = sky.AddSprite(Path.GetFileName(art), Art.Sprite(art), place.X, place.Y).FitInto(side, side);
            thing.SortingLayer = SortingLayer.Background;
            return thing;
        }
    }
}
