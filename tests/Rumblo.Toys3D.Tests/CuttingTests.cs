/*
 * Checks the mesh cutter and its geometry on shapes small enough to work out by hand. Cube gives a
 * finished Mesh with tangents, which Cut takes and splits into a left and a right part; Source
 * fills a MeshMaker, which CutTaskAsync, ExtractSubmeshes and the flipping work on. A plane is a
 * normal and an offset d, holding the points where normal · p + d = 0, and the left part lies on
 * its negative side. The remaining tests cover the triangulation of polygons, on which covering a
 * cut face depends.
 */
using Rumblo.Toys3D.Cutting;
using static Rumblo.Toys3D.Cutting.MathExtensions.Geometry;

namespace Rumblo.Toys3D.Tests;

public sealed class CuttingTests
{
    /// <summary>
    /// The submesh that takes the cut faces. The sources here use only submesh 0, so a part that
    /// has a cap has two submeshes.
    /// </summary>
    private const int Cap = 1;

    [Fact]
    public void A_cube_cut_through_its_middle_gives_two_closed_boxes_each_capped_facing_out_of_it()
    {
        var (left, right) = MeshExtensions.Cut(Cube(), new Plane(Vector3.UnitX, 0), Cap, CancellationToken.None);

        // With side, one set of checks serves both parts: side * x must not be negative, so x is
        // at most 0 on the left and at least 0 on the right, give or take rounding.
        foreach (var (part, side) in new[] { (left, -1), (right, 1) })
        {
            Assert.Equal(2, part.Submeshes.Count);
            Assert.All(part.Positions, p => Assert.True(side * p.X >= -1e-6f));
            Assert.True(IsClosed(part), $"{part.Name} has an open edge.");

            var cap = part.Submeshes[Cap];
            var outline = cap.Select(i => part.Positions[i]).Distinct().ToList();
            Assert.True(outline.Count >= 4);
            Assert.All(outline, p => Assert.Equal(0, p.X, 1e-6f));
            for (var t = 0; t < cap.Length; t += 3)
            {
                // side * UnitX points into the part: the left one lies at negative x and gets -X.
                // The check must therefore be false, which it also is for a triangle without area.
                var (a, b, c) = (part.Positions[cap[t]], part.Positions[cap[t + 1]], part.Positions[cap[t + 2]]);
                // Collinear outline points make some cap triangles of no area, which face nowhere.
                Assert.False(
                    MeshExtensions.TriangleNormalCheck(a, b, c, side * Vector3.UnitX),
                    "A cap faces into its part."
                );
            }
            // Corners shared by several cap triangles are counted once, or they would pull the
            // mean aside. The texture of the cap must be centred on (0.5, 0.5).
            var uvs = cap.Select(i => part.Uvs[i]).Distinct().ToList();
            var middle = uvs.Aggregate(Vector2.Zero, (sum, uv) => sum + uv) / uvs.Count;
            Assert.Equal(0.5f, middle.X, 1e-4f);
            Assert.Equal(0.5f, middle.Y, 1e-4f);
        }
        Assert.Equal(("Split Mesh Left", "Split Mesh Right"), (left.Name, right.Name));
    }

    [Fact]
    public async Task A_vertex_on_the_plane_is_on_the_left_and_an_edge_too_short_to_measure_meets_it_at_its_start()
    {
        // Two corners lie on the plane x = 0 and one on the right.
        var onTheLine = Source([new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)], [0, 1, 2]);
        // The two corners on the plane count as left, the third is alone on the right. The lone
        // corner's side is one triangle, 3 indices; the other side is a four-cornered piece of two
        // triangles, 6 indices, though here it has no area.
        var (left, right) = await MeshExtensions.CutTaskAsync(onTheLine, new Plane(Vector3.UnitX, 0), Cap, default);
        Assert.Equal((6, 3), (left.Submeshes[0].Count, right.Submeshes[0].Count));

        // The edge from corner 0 to corner 1 crosses x = 0 but is only 5e-6 long. The cut adds its
        // new vertices to the source maker itself, after the three corners. The one at index 4
        // must equal corner 1 exactly, where the edge starts, and not a point worked out along it.
        var tiny = Source([new(-1e-6f, 0, 0), new(4e-6f, 0, 0), new(-1e-6f, 1, 0)], [0, 1, 2]);
        await MeshExtensions.CutTaskAsync(tiny, new Plane(Vector3.UnitX, 0), Cap, default);
        Assert.Equal(tiny.Vertices[1], tiny.Vertices[4]);
    }

    [Fact]
    public void A_plane_that_misses_leaves_the_other_part_empty_and_the_first_whole_in_its_order_of_use()
    {
        var cube = Cube();
        // The offset -5 puts the plane at x = 5, beyond the cube, so all of it is on the left.
        var (left, right) = MeshExtensions.Cut(cube, new Plane(Vector3.UnitX, -5), Cap, CancellationToken.None);

        Assert.Equal((0, 0), (right.Positions.Length, right.Triangles.Length));
        Assert.Equal(cube.Triangles.Length, left.Triangles.Length);
        // Distinct keeps the order of first appearance, so this lists the corners as the triangles
        // first use them, which is the order the left part must have.
        var firstUses = cube.Triangles.Distinct().Select(i => cube.Positions[i]);
        Assert.Equal(firstUses, left.Positions);
    }

    [Fact]
    public void A_token_cancelled_before_the_cut_stops_it_and_leaves_the_mesh_as_it_was()
    {
        var cube = Cube();
        var (positions, triangles) = (cube.Positions, cube.Triangles);
        using var cancelled = new CancellationTokenSource();
        cancelled.Cancel();

        // Cut throws on a cancelled token, while CutTaskAsync hands back a task that is already
        // cancelled, so its state can be read without waiting. The arrays are compared by
        // reference: the mesh must still hold the very same ones.
        Assert.ThrowsAny<OperationCanceledException>(() =>
            MeshExtensions.Cut(cube, new Plane(Vector3.UnitX, 0), Cap, cancelled.Token)
        );
        var task = MeshExtensions.CutTaskAsync(
            MeshExtensions.ToMeshMaker(cube),
            new Plane(Vector3.UnitX, 0),
            Cap,
            cancelled.Token
        );
        Assert.True(task.IsCanceled);
        Assert.Same(positions, cube.Positions);
        Assert.Same(triangles, cube.Triangles);
    }

    [Fact]
    public void A_mesh_without_tangents_is_refused()
    {
        // Positions, normals and texture coordinates all match in number, so the missing tangents
        // are the only thing to refuse. The plane at x = 0.5 does cross the triangle.
        var bare = new Mesh
        {
            Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY],
            Normals = new Vector3[3],
            Uvs = new Vector2[3],
            Triangles = [0, 1, 2],
        };
        Assert.Throws<ArgumentException>(() => MeshExtensions.Cut(bare, new Plane(Vector3.UnitX, -0.5f), Cap, default));
    }

    [Fact]
    public void Collinear_outline_points_of_a_rounded_box_give_its_caps_tangents_of_real_numbers()
    {
        var box = Solids.Box(new Vector3(2, 1, 1), 0.2f);
        var (left, right) = MeshExtensions.Cut(
            box,
            new Plane(Vector3.Normalize(new Vector3(1, 0, 0.2f)), 0.1f),
            Cap,
            default
        );

        foreach (var part in new[] { left, right })
        {
            var cap = part.Submeshes[Cap];
            Assert.NotEmpty(cap);
            // One sum tests all four components, as a single NaN or infinity among them makes the
            // sum one too.
            Assert.All(
                cap,
                i =>
                    Assert.True(
                        float.IsFinite(
                            part.Tangents[i].X + part.Tangents[i].Y + part.Tangents[i].Z + part.Tangents[i].W
                        )
                    )
            );
        }

        // The three points lie on one line, as do their texture coordinates, so no direction can
        // be derived from them. The tangent must then be the noArea vector, with 1 as its fourth
        // component.
        var (t1, _, _) = MeshExtensions.GetTangentsForTriangle(
            Vector3.Zero,
            Vector3.UnitY,
            2 * Vector3.UnitY,
            new(0.5f, 0.5f),
            new(0.5f, 1.5f),
            new(0.5f, 2.5f),
            Vector3.UnitX,
            Vector3.UnitX,
            Vector3.UnitX,
            noArea: Vector3.UnitY
        );
        Assert.Equal(new Vector4(0, 1, 0, 1), t1);
    }

    /// <summary>
    /// Pairs each polygon with the indices expected for it. The first is given clockwise and keeps
    /// its order; the second is the same triangle the other way round, so it comes back as 2, 1, 0.
    /// The square is split into two triangles that share corner 0.
    /// </summary>
    public static TheoryData<Vector2[], int[]> Polygons =>
        new()
        {
            { [new(0, 0), new(0, 1), new(1, 0)], [0, 1, 2] },
            { [new(0, 0), new(1, 0), new(0, 1)], [2, 1, 0] },
            { [new(0, 0), new(0, 1), new(1, 1), new(1, 0)], [0, 1, 2, 0, 2, 3] },
        };

    [Theory]
    [MemberData(nameof(Polygons))]
    public async Task A_polygon_is_walked_clockwise_ear_after_ear(Vector2[] polygon, int[] triangles) =>
        Assert.Equal(triangles, await TriangulateNonConvexPolygonAsync(polygon, default));

    [Fact]
    public async Task An_l_shape_is_covered_without_its_notch_and_a_corner_counts_as_inside()
    {
        Vector2[] shape = [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)];
        var triangles = await TriangulateNonConvexPolygonAsync(shape, default);

        // A simple polygon of n corners splits into n - 2 triangles: six corners give four
        // triangles and 12 indices.
        Assert.Equal(3 * (shape.Length - 2), triangles.Length);
        var area = 0f;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            Vector2[] triangle = [shape[triangles[t]], shape[triangles[t + 1]], shape[triangles[t + 2]]];
            // (1.5, 1.5) is the middle of the notch, which no triangle may cover, and the centre
            // of each triangle must lie within the shape.
            Assert.False(IsPointInPolygon(triangle, new Vector2(1.5f, 1.5f)));
            Assert.True(IsPointInPolygon(shape, (triangle[0] + triangle[1] + triangle[2]) / 3));
            area += MathF.Abs(GetPolygonSignedArea(triangle));
        }
        // The 2 by 2 square has an area of 4 and the notch takes 1 from it. A lone gap or overlap
        // would change the sum.
        Assert.Equal(3, area, 1e-4f);
        Assert.True(IsPointInPolygon([new(0, 0), new(0, 1), new(1, 0)], new Vector2(0, 1)));
        Assert.True(IsPolygonClockwiseOrientated(shape));
    }

    [Fact]
    public void A_triangle_for_a_far_submesh_makes_the_ones_before_it_and_extraction_keeps_only_those_between()
    {
        var maker = new MeshMaker();
        // The maker has no vertices yet, so adding a triangle doesn't need its corners to exist.
        // Naming submesh 3 makes the empty submeshes 0 to 2 as well.
        maker.AddTriangle(0, 1, 2, 3);
        Assert.Equal([0, 0, 0, 3], maker.Submeshes.Select(submesh => submesh.Count));

        var seven = Source([.. Enumerable.Range(0, 7).Select(i => new Vector3(i, i % 2, 0))], [0, 1, 2]);
        // Only the vertices in use are kept, and they are renumbered: 4, 5 and 6 become 0, 1 and
        // 2. An empty submesh before a filled one stays, so the filled one keeps its index.
        var inner = seven.ExtractSubmeshes(
            [
                [],
                [4, 5, 6],
            ],
            default
        );
        Assert.Equal([seven.Vertices[4], seven.Vertices[5], seven.Vertices[6]], inner.Vertices);
        Assert.Equal(
            [
                [],
                [0, 1, 2],
            ],
            inner.Submeshes
        );
        // An empty submesh after the last filled one is dropped, so one remains.
        Assert.Single(
            seven
                .ExtractSubmeshes(
                    [
                        [4, 5, 6],
                        [],
                    ],
                    default
                )
                .Submeshes
        );
        // Six indices name only the four vertices 3, 4, 5 and 6, and a vertex used twice is copied
        // once.
        Assert.Equal(
            4,
            seven
                .ExtractSubmeshes(
                    [
                        [4, 5, 6, 4, 6, 3],
                    ],
                    default
                )
                .Vertices.Count
        );
        Assert.Empty(
            seven
                .ExtractSubmeshes(
                    [
                        [],
                        [],
                    ],
                    default
                )
                .Vertices
        );
    }

    [Fact]
    public async Task Turning_a_mesh_inside_out_twice_gives_it_back_and_leaves_its_tangents()
    {
        var maker = MeshExtensions.ToMeshMaker(Cube());
        // Copies are taken because flipping changes the maker in place; without them each list
        // would be compared with itself.
        var (triangles, normals, tangents) = (
            maker.Submeshes[0].ToList(),
            maker.Normals.ToList(),
            maker.Tangents.ToList()
        );

        await maker.FlipTrianglesAsync(default);
        Assert.Equal(tangents, maker.Tangents);
        Assert.Equal(normals.Select(n => -n), maker.Normals);
        await maker.FlipTrianglesAsync(default);

        Assert.Equal(triangles, maker.Submeshes[0]);
        Assert.Equal(normals, maker.Normals);
    }

    /// <summary>A unit cube of flat faces, four corners each, centred on the origin.</summary>
    private static Mesh Cube()
    {
        // Corners are not shared between faces, so each can have its own face's normal and texture
        // coordinates. That makes 24 corners and 12 triangles.
        List<Vector3> positions = [];
        List<Vector3> normals = [];
        List<Vector2> uvs = [];
        List<int> triangles = [];
        foreach (
            var normal in new[]
            {
                Vector3.UnitX,
                -Vector3.UnitX,
                Vector3.UnitY,
                -Vector3.UnitY,
                Vector3.UnitZ,
                -Vector3.UnitZ,
            }
        )
        {
            var across = MeshTangents.AnyAcross(normal);
            var up = Vector3.Cross(normal, across);
            var first = positions.Count;
            foreach (var (u, v) in new[] { (0, 0), (0, 1), (1, 1), (1, 0) })
            {
                // Half the normal reaches the face, and across and up then move half a unit each
                // way from its middle. At u = 0 and v = 1 the corner is at normal / 2 - across / 2
                // + up / 2.
                positions.Add(normal / 2 + (u - 0.5f) * across + (v - 0.5f) * up);
                normals.Add(normal);
                uvs.Add(new Vector2(u, v));
            }
            // Splits the face along the line from its first to its third corner: the second face,
            // starting at 4, gives 4, 5, 6 and 4, 6, 7. Both triangles turn the same way.
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        Vector3[] corners = [.. positions];
        Vector3[] faces = [.. normals];
        Vector2[] texture = [.. uvs];
        int[] all = [.. triangles];
        return new Mesh
        {
            Name = "Cube",
            Positions = corners,
            Normals = faces,
            Uvs = texture,
            Tangents = MeshTangents.Of(corners, texture, faces, all),
            Triangles = all,
        };
    }

    /// <summary>
    /// Builds a maker with all triangles in submesh 0. The number of indices must be a multiple of
    /// three, or the last pass reads beyond the array. Normals and tangents are the same for every
    /// vertex, and texture coordinates repeat x and y.
    /// </summary>
    private static MeshMaker Source(Vector3[] positions, int[] triangles)
    {
        var maker = new MeshMaker();
        foreach (var position in positions)
            maker.AddValues(position, new Vector2(position.X, position.Y), -Vector3.UnitZ, new Vector4(1, 0, 0, 1));
        for (var t = 0; t < triangles.Length; t += 3)
            maker.AddTriangle(triangles[t], triangles[t + 1], triangles[t + 2], 0);
        return maker;
    }

    /// <summary>Whether every edge, with corners at one place taken as one, is shared by exactly two triangles.</summary>
    private static bool IsClosed(Mesh mesh)
    {
        // Rounding to a ten-thousandth lets corners that differ only by rounding errors meet:
        // 0.49999 and 0.5 both become 5000. It is needed because faces have corners of their own,
        // even where they touch.
        var place = mesh.Positions.Select(p => Vector3.Round(p * 10_000)).ToArray();
        Dictionary<(Vector3, Vector3), int> edges = [];
        var all = mesh.Triangles;
        for (var t = 0; t < all.Length; t += 3)
        for (var k = 0; k < 3; k++)
        {
            var (a, b) = (place[all[t + k]], place[all[t + (k + 1) % 3]]);
            // An edge whose ends fall on one place has no length and joins nothing, so it is not
            // counted.
            if (a == b)
                continue;
            // The ends are ordered by x, then y, then z, so that an edge has one key whichever way
            // a triangle runs along it. From (1, 0, 0) to (0, 0, 0) and back both count under the
            // pair that starts with (0, 0, 0).
            var key = a.X < b.X || (a.X == b.X && (a.Y < b.Y || (a.Y == b.Y && a.Z < b.Z))) ? (a, b) : (b, a);
            edges[key] = edges.GetValueOrDefault(key) + 1;
        }
        // An even count passes, so four uses do as well as two; an odd count marks an open edge.
        return edges.Values.All(count => count % 2 == 0);
    }
}
