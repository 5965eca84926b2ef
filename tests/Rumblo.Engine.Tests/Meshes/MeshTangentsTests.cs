/*
 * Tests the tangents worked out from positions, texture coordinates and normals. The first three
 * components give the direction in which u grows, and the fourth is the hand, -1 or 1. The cases
 * go from a square with a known answer to a texture without any direction, and on to the built-in
 * solids.
 */
namespace Rumblo.Engine.Tests.Meshes;

public sealed class MeshTangentsTests
{
    /// <summary>A square in the plane z = 0 facing -z, its texture laid on with u along +x.</summary>
    private static readonly Vector3[] Square = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)];
    private static readonly int[] TwoTriangles = [0, 1, 2, 0, 2, 3];
    /// <summary>
    /// One normal for each corner, all alike, so the four tangents have to come out the same.
    /// </summary>
    private static readonly Vector3[] Facing = [.. Enumerable.Repeat(-Vector3.UnitZ, 4)];

    [Theory]
    // With the normal toward -z, normal × tangent runs down the square: texture that runs up it is left-handed.
    [InlineData(false, -1)]
    [InlineData(true, 1)]
    public void A_texture_laid_on_a_square_runs_along_x_and_a_mirrored_one_turns_its_hand(bool mirrored, float w)
    {
        Vector2[] uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        // Flipping v leaves u running along +x, so the direction must stay and only the sign of
        // the hand may change.
        if (mirrored)
            uvs = [.. uvs.Select(uv => uv with { Y = 1 - uv.Y })];

        var tangents = MeshTangents.Of(Square, uvs, Facing, TwoTriangles);

        Assert.All(tangents, tangent => Assert.Equal(new Vector4(1, 0, 0, w), tangent));
    }

    [Fact]
    public void A_texture_of_no_area_leaves_a_direction_across_the_normal_and_never_a_broken_number()
    {
        // All corners share one texture point, so no direction can be derived from it and a plain
        // division by the texture's area would be by zero.
        Vector2[] flat = [new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f)];

        var tangents = MeshTangents.Of(Square, flat, Facing, TwoTriangles);

        Assert.All(
            tangents,
            tangent =>
            {
                // One sum checks all four components, as a NaN or an infinity in any of them keeps
                // the sum from being finite.
                Assert.True(float.IsFinite(tangent.X + tangent.Y + tangent.Z + tangent.W));
                Near.Equal(1, tangent.AsVector3().Length());
                Near.Equal(0, Vector3.Dot(tangent.AsVector3(), -Vector3.UnitZ));
            }
        );
    }

    [Fact]
    public void Every_solid_has_a_unit_tangent_square_to_the_normal_at_each_vertex()
    {
        foreach (var solid in new[] { Solids.Sphere(1), Solids.Box(Vector3.One, 0.2f), Solids.Cylinder(1, 2, 0.2f) })
        {
            Assert.Equal(solid.Positions.Length, solid.Tangents.Length);
            for (var i = 0; i < solid.Tangents.Length; i++)
            {
                var (tangent, normal) = (solid.Tangents[i].AsVector3(), solid.Normals[i]);
                Near.Equal(1, tangent.Length());
                // The tolerance is wider here because the curved surfaces share vertices between
                // triangles that face different ways.
                Near.Equal(0, Vector3.Dot(tangent, normal), 1e-3f);
                Assert.Contains(solid.Tangents[i].W, new[] { -1f, 1f });
            }
        }
    }
}
