/*
 * Dresses the land around the lawn with plants that have meshes and shadows but no colliders.
 * AddAround walks along four sides at once, picks a jittered spot and colours for each plant, and
 * passes them to AddTree or AddBush with meshes that the plants share.
 */
namespace Rumblo.Toys3D.Hole;

/// <summary>The park beyond the lawn that the hole roams: trees and bushes in a ring, out of the hole's reach.</summary>
internal static class Park
{
    /// <summary>The trees stand this far out, beyond the reach of the largest hole at the lawn's edge.</summary>
    private const float Edge = 43;

    public static void AddAround(SceneObject park)
    {
        // The fixed seed gives the same park each time. The draws are taken in order, so one more
        // or one fewer changes every plant after it.
        var random = Rng.Seeded(7);
        var trunk = Solids.Cylinder(0.7f, 4, 0.2f, 12);
        var crown = Solids.Sphere(3, 16);
        var bush = Solids.Sphere(1.6f, 14);
        var flower = Solids.Sphere(0.35f, 8);
        Color[] greens = [Palette.Green.Darker(0.2f), Palette.Teal.Darker(0.1f), Palette.Green.Darker(0.32f)];
        Color[] flowers = [Palette.Pink, Palette.Yellow, Palette.Paper, Palette.Violet];

        Vector2[] sides = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];
        for (var step = -5; step <= 5; step++)
            foreach (var side in sides)
            {
                // Up to 1.5 either way from steps of 8.5, so neighbours on a side stay at least
                // about 5.5 apart along it.
                var along = step * 8.5f + random.NextSingle() * 3 - 1.5f;
                // Swapping the side's parts gives the direction along it: for (1, 0) at step 2, x
                // is 43 to 48 and z is 15.5 to 18.5.
                var spot = side * (Edge + random.NextSingle() * 5) + new Vector2(side.Y, side.X) * along;
                var at = new Vector3(spot.X, 0, spot.Y);
                var green = greens[random.Next(greens.Length)];
                // Even steps, 0 and negative ones included, give 20 trees; the odd ones give 24
                // bushes.
                if (step % 2 == 0)
                    AddTree(park, at, trunk, crown, green);
                else
                    AddBush(park, at, bush, flower, green, flowers[random.Next(flowers.Length)]);
            }
    }

    private static void AddTree(SceneObject park, Vector3 at, Mesh trunk, Mesh crown, Color leaves)
    {
        var tree = park.AddChild("Tree", at.X, at.Y, at.Z);
        tree.AddMesh("Trunk", trunk, Palette.Orange.Darker(0.4f), new Vector3(0, 2, 0));
        tree.AddMesh("Crown", crown, leaves, new Vector3(0, 6, 0));
        tree.AddMesh("Crown", crown, leaves.Lighter(0.08f), new Vector3(1.6f, 5, 0.8f)).Transform.Scale = new(0.7f);
        tree.AddShadow(7, new Vector3(0, 0.05f, 0), strength: 0.35f);
    }

    private static void AddBush(SceneObject park, Vector3 at, Mesh bush, Mesh flower, Color leaves, Color bloom)
    {
        var shrub = park.AddChild("Bush", at.X, at.Y, at.Z);
        // The three clumps dip below the ground, so the bush looks rooted and not like balls
        // resting on grass.
        shrub.AddMesh("Leaves", bush, leaves, new Vector3(0, 1.1f, 0));
        shrub.AddMesh("Leaves", bush, leaves.Lighter(0.1f), new Vector3(1.5f, 0.8f, 0.4f)).Transform.Scale = new(0.75f);
        shrub.AddMesh("Leaves", bush, leaves, new Vector3(-1.4f, 0.7f, -0.3f)).Transform.Scale = new(0.7f);
        // Set on the clumps' surfaces at negative z, the side that faces the game's camera.
        foreach (var (x, y, z) in new[] { (0.4f, 2.5f, -0.8f), (-0.9f, 1.9f, -1.2f), (1.6f, 1.7f, -0.7f) })
            shrub.AddMesh("Flower", flower, bloom, new Vector3(x, y, z));
        shrub.AddShadow(5, new Vector3(0, 0.05f, 0), strength: 0.3f);
    }
}
