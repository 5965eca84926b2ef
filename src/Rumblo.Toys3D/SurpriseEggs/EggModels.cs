/*
 * Builds the solid parts of a surprise egg in code. Piece computes one wedge of shell as a mesh of
 * its own and returns it with its place in the egg, leaving the caller to put it there. AddNest
 * and AddToy instead hang ready coloured meshes under the object they are given, and AddToy picks
 * one of three toys by number. The toys face negative Z and share AddEyes. Nothing is kept between
 * calls, so a second call on the same object adds a second set of parts.
 */
namespace Rumblo.Toys3D.SurpriseEggs;

/// <summary>Shells cut into pieces, straw nests and the toys that hide in the eggs, all made of solids.</summary>
public static class EggModels
{
    public const int PiecesAround = 6;
    public const float Radius = 0.74f;
    /// <summary>
    /// The outline is two half ellipses that meet at the middle, this one below and the taller one
    /// above, which makes the egg 1.84 high and 1.48 wide.
    /// </summary>
    public const float LowHeight = 0.78f;
    public const float HighHeight = 1.06f;

    /// <summary>Where the shell is cut, as an angle of the outline above the middle.</summary>
    private const float CutDegrees = 12;

    /// <summary>A wedge of shell, between two angles around and two angles of the outline, about its own middle.</summary>
    /// <returns>The mesh, and where its middle lies in the egg.</returns>
    public static (Mesh Mesh, Vector3 Middle) Piece(int around, bool upper)
    {
        // Both halves end at the same 12 degrees, so their edges meet: there the ring is 0.74 *
        // cos 12° = 0.724 and the height 1.06 * sin 12° = 0.220.
        var (from, to) = upper ? (CutDegrees, 90f) : (-90f, CutDegrees);
        const int Rows = 7;
        const int Columns = 6;
        // With six pieces each spans 60 degrees: piece 0 runs from 0 to 60 and piece 1 goes on
        // from there. A number of 6 or more comes round to the same places again.
        var (first, last) = (360f * around / PiecesAround, 360f * (around + 1) / PiecesAround);
        List<Vector3> positions = [];
        List<Vector3> normals = [];
        for (var row = 0; row <= Rows; row++)
        {
            var angle = float.Lerp(from, to, (float)row / Rows) * Scalar.ToRadians;
            // Chosen by angle and not by half, because the lower piece reaches past the middle up
            // to the cut and must follow the taller ellipse there. At angle 0 both heights give y
            // = 0, so the outline has no step.
            var height = angle > 0 ? HighHeight : LowHeight;
            var (ring, y) = (MathF.Cos(angle) * Radius, MathF.Sin(angle) * height);
            // The normal of an ellipse divides by the half axes where the point multiplies by
            // them. It points straight out at the middle and straight up or down at the poles;
            // normalizing the plain point would shade the shell like a ball.
            var tilt = Vector2.Normalize(new Vector2(MathF.Cos(angle) / Radius, MathF.Sin(angle) / height));
            for (var column = 0; column <= Columns; column++)
            {
                var turn = float.Lerp(first, last, (float)column / Columns) * Scalar.ToRadians;
                var (x, z) = (MathF.Cos(turn), MathF.Sin(turn));
                positions.Add(new Vector3(x * ring, y, z * ring));
                normals.Add(Vector3.Normalize(new Vector3(x * tilt.X, tilt.Y, z * tilt.X)));
            }
        }

        List<int> triangles = [];
        for (var row = 0; row < Rows; row++)
        for (var column = 0; column < Columns; column++)
        {
            // Vertices lie row by row, seven to a row, so the one above is seven further on:
            // corner 0 gives right 1 and up 7.
            var corner = row * (Columns + 1) + column;
            var (right, up) = (corner + 1, corner + Columns + 1);
            // This order makes both triangles face outward, as the normals do. At a pole a whole
            // row falls on one point, so one triangle of each square there has no area.
            triangles.AddRange([corner, up, right, right, up, up + 1]);
        }

        // The mean of the vertices, not of the volume. Taking it off the positions lets a piece
        // turn about itself, and placing the piece at the returned middle puts the shell together
        // again.
        var middle = positions.Aggregate(Vector3.Zero, (sum, p) => sum + p) / positions.Count;
        var mesh = new Mesh
        {
            Name = "Shell",
            Positions = [.. positions.Select(p => p - middle)],
            Normals = [.. normals],
            Uvs = [.. positions.Select(_ => Vector2.Zero)],
            Triangles = [.. triangles],
        };
        return (mesh, middle);
    }

    public static void AddNest(this SceneObject parent)
    {
        var straw = Color.Hex(0xE9B95C);
        parent.AddMesh("Bowl", Solids.Sphere(0.95f), straw.Darker(0.15f), new Vector3(0, -0.05f, 0)).Transform.Scale =
            new Vector3(1, 0.28f, 1);
        parent.AddMesh("Rim", Solids.Torus(0.82f, 0.2f), straw, new Vector3(0, 0.12f, 0));
        for (var i = 0; i < 7; i++)
        {
            var stick = parent.AddMesh("Straw", Solids.Cylinder(0.035f, 0.7f, 0.017f, columns: 8), straw.Lighter(0.2f));
            // The position is turned by the same angle as the stick itself, so each stick lies
            // alike to its place on the rim. Seven steps of 51 degrees make 357, which closes the
            // ring almost evenly.
            stick.Transform.LocalPosition = Vector3.Transform(
                new Vector3(0.86f, 0.22f, 0),
                Quaternion.FromAngles(0, i * 51 + 10, 0)
            );
            // The last angle runs through 80, 92 and 104, so that the straws don't all lean alike.
            stick.Transform.LocalAngles = new Vector3(0, i * 51 + 10, 80 + i % 3 * 12);
        }
        parent.AddShadow(2.5f, new Vector3(0.1f, -0.1f, 0.1f), strength: 0.55f);
    }

    public static void AddToy(this SceneObject toy, int kind)
    {
        // Larger numbers come round again: 4 gives a bunny and 5 a robot. A negative remainder
        // falls to the default, so -1 is a robot too.
        switch (kind % 3)
        {
            case 0:
                AddDuck(toy);
                break;
            case 1:
                AddBunny(toy);
                break;
            default:
                AddRobot(toy);
                break;
        }
    }

    private static void AddDuck(SceneObject toy)
    {
        toy.AddMesh("Body", Solids.Sphere(0.42f), Palette.Yellow, new Vector3(0, 0.05f, 0.08f));
        toy.AddMesh("Head", Solids.Sphere(0.3f), Palette.Yellow, new Vector3(0, 0.55f, -0.05f));
        var beak = toy.AddMesh("Beak", Solids.Sphere(0.13f), Palette.Orange, new Vector3(0, 0.5f, -0.34f));
        beak.Transform.Scale = new Vector3(1.2f, 0.6f, 1);
        AddWing(toy, -1);
        AddWing(toy, 1);
        AddEyes(toy, new Vector3(0, 0.62f, -0.27f), 0.12f);

        static void AddWing(SceneObject toy, float side)
        {
            var wing = toy.AddMesh(
                "Wing",
                Solids.Sphere(0.2f),
                Palette.Yellow.Darker(0.08f),
                new Vector3(0.38f * side, 0.1f, 0.1f)
            );
            // The same scale serves both wings, since a squashed ball is its own mirror image;
            // only the position needs the side.
            wing.Transform.Scale = new Vector3(0.5f, 0.8f, 1.2f);
        }
    }

    private static void AddBunny(SceneObject toy)
    {
        var fur = Color.Hex(0xFFF8F2);
        toy.AddMesh("Body", Solids.Sphere(0.4f), fur, new Vector3(0, 0.02f, 0.05f));
        toy.AddMesh("Head", Solids.Sphere(0.3f), fur, new Vector3(0, 0.52f, -0.05f));
        // Runs for -1 and 1 only. The side mirrors the position and also the tilt, so the ears
        // lean apart at the top.
        for (var side = -1; side <= 1; side += 2)
        {
            var ear = toy.AddMesh("Ear", Solids.Sphere(0.12f), fur, new Vector3(0.12f * side, 0.92f, 0));
            (ear.Transform.Scale, ear.Transform.LocalAngles) = (
                new Vector3(0.8f, 2.6f, 0.6f),
                new Vector3(0, 0, -10 * side)
            );
            // Set 0.06 in front of the ear, so that the pink shows on its face and isn't buried
            // inside.
            var inside = toy.AddMesh(
                "Inside",
                Solids.Sphere(0.07f),
                Palette.Pink,
                new Vector3(0.12f * side, 0.92f, -0.06f)
            );
            inside.Transform.Scale = new Vector3(0.8f, 3, 0.5f);
        }
        toy.AddMesh("Nose", Solids.Sphere(0.05f), Palette.Pink, new Vector3(0, 0.47f, -0.34f));
        AddEyes(toy, new Vector3(0, 0.58f, -0.31f), 0.11f);
    }

    private static void AddRobot(SceneObject toy)
    {
        toy.AddMesh("Body", Solids.Box(new Vector3(0.7f, 0.6f, 0.55f), 0.14f), Palette.Blue, new Vector3(0, 0.02f, 0));
        toy.AddMesh(
            "Head",
            Solids.Box(new Vector3(0.55f, 0.42f, 0.48f), 0.14f),
            Palette.Teal,
            new Vector3(0, 0.56f, 0)
        );
        toy.AddMesh(
            "Stalk",
            Solids.Cylinder(0.03f, 0.25f, 0.014f, columns: 8),
            Palette.Ink.Lighter(0.4f),
            new Vector3(0, 0.88f, 0)
        );
        toy.AddMesh("Light", Solids.Sphere(0.07f), Palette.Red, new Vector3(0, 1.02f, 0));
        toy.AddMesh("Button", Solids.Sphere(0.07f), Palette.Yellow, new Vector3(0, 0.04f, -0.28f));
        // The head is 0.48 deep, so -0.24 puts the middle of the eyes right on its front.
        AddEyes(toy, new Vector3(0, 0.6f, -0.24f), 0.12f);
    }

    /// <summary>
    /// The eyes lie on either side of the given point, each at the distance apart, so 0.12 leaves
    /// 0.24 between their middles.
    /// </summary>
    private static void AddEyes(SceneObject toy, Vector3 between, float apart)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var eye = toy.AddMesh(
                "Eye",
                Solids.Sphere(0.055f, columns: 12),
                Palette.Ink,
                between + new Vector3(apart * side, 0, 0)
            );
            eye.Look.Shine = 0.9f;
            // The 0.02 sideways is not mirrored, so both eyes seem lit from the same side. The
            // offset is about 0.055 long, the same as the eye's size, which brings the glint out
            // to its surface.
            toy.AddMesh(
                "Glint",
                Solids.Sphere(0.02f, columns: 8),
                Color.White,
                between + new Vector3(apart * side + 0.02f, 0.025f, -0.045f)
            );
        }
    }
}
