/*
 * Checks digging on three levels: whole rounds dug by finger, one voxel removed from a single
 * chunk, and a round hole across four chunks. The two smaller tests build their ground with Soil
 * and edit it directly, without touches. They judge the result by the meshes: Area measures what
 * soil is left, OpenEdges finds edges without a neighbour, and Meshes shows by array identity
 * which chunks were rebuilt. Played rounds use Buried and DigOver to uncover each hidden picture.
 */
using Rumblo.Puzzles.Digging;

namespace Rumblo.Puzzles.Tests;

public sealed class DiggingTests
{
    [Fact]
    public void Every_round_is_won_by_digging_up_its_pictures_after_a_touch_beside_the_bed() =>
        GamePlaying.PlayThrough(
            DiggingGame.Game,
            (app, _) =>
            {
                var map = Scene.Find<VoxelMap>()!;
                var editor = Scene.Find<VoxelEditor>()!;
                // A finger held beside the bed for a while shows no stencil.
                app.Press(new Vector2(150, 540)).Wait(0.3f);
                Assert.False(editor._activeStencilVisual!.Object.Active);
                app.Release(new Vector2(150, 540));
                // The press beside the bed must not have dug anything, so every voxel is still
                // solid before the real digging starts.
                Assert.All(map.Chunks.SelectMany(chunk => chunk.Voxels), voxel => Assert.True(voxel.State));

                foreach (var picture in Buried())
                    DigOver(app, picture, editor._activeStencil.Radius);
                Assert.True(app.Heard.Exists(sound => sound.Name == "digging/Scrape"));
            }
        );

    [Fact]
    public void One_dug_voxel_leaves_a_diamond_between_the_crossings_around_it()
    {
        // One chunk of size 2 with 8 voxels a side makes each voxel 0.25 wide, with centres at
        // 0.125, 0.375 and so on. Voxel 3 is centred at 0.875, so the tiny stencil set there
        // reaches that voxel alone.
        using var app = TestApp.Run(root => Soil(root, size: 2, chunks: 1));
        var chunk = Scene.Find<VoxelMap>()!.Chunks[0];
        var solid = Area(chunk.Mesh);
        var stencil = new VoxelStencil();
        stencil.Initialize(isErasing: true, radius: 0.01f);
        stencil.SetCenter(0.875f, 0.875f);

        chunk.Apply(stencil);

        Voxel At(int x, int y) => chunk.Voxels[y * 8 + x];
        // The four cells that share voxel (3, 3), each named by its corners in the order that
        // gives them the bits 1, 2, 4 and 8. A full cell is 15; the dug voxel is the fourth corner
        // of the first cell, so 15 - 8 = 7, and then the third, second and first corner give 11,
        // 13 and 14.
        int[] types =
        [
            VoxelGrid.CellType(At(2, 2), At(3, 2), At(2, 3), At(3, 3)),
            VoxelGrid.CellType(At(3, 2), At(4, 2), At(3, 3), At(4, 3)),
            VoxelGrid.CellType(At(2, 3), At(3, 3), At(2, 4), At(3, 4)),
            VoxelGrid.CellType(At(3, 3), At(4, 3), At(3, 4), At(4, 4)),
        ];
        Assert.Equal([7, 11, 13, 14], types);
        // Cells span voxel centres, so 8 by 8 voxels make 7 by 7 cells of 0.25 squared, and a lone
        // chunk has no neighbours to fill a border strip.
        Assert.Equal(49 * 0.0625f, solid, precision: 4);
        // The hole is a diamond with both diagonals 0.25 long, so its area is 0.25 * 0.25 / 2,
        // half a cell.
        Assert.Equal(0.0625f / 2, solid - Area(chunk.Mesh), precision: 4);
        // The crossings lie midway between the dug centre and its four neighbours, 0.125 away from
        // 0.875 on each axis.
        Vector3[] corners = [new(0.75f, 0.875f, 0), new(1, 0.875f, 0), new(0.875f, 0.75f, 0), new(0.875f, 1, 0)];
        Assert.All(corners, corner => Assert.Contains(corner, chunk.Mesh.Positions));
        // A full cell takes two triangles, 49 * 2 = 98. Each of the four cells that lose a corner
        // becomes a pentagon of three triangles, one more apiece.
        Assert.Equal(98 + 4, chunk.Mesh.Triangles.Length / 3);
    }

    [Fact]
    public void A_hole_across_the_seams_of_four_chunks_has_no_gap_and_rebuilds_only_what_it_reaches()
    {
        using var app = TestApp.Run(root => Soil(root, size: 2, chunks: 2));
        var map = Scene.Find<VoxelMap>()!;
        var editor = Scene.Find<VoxelEditor>()!;
        editor.SwitchStencil(1);
        editor.SetRadius(2);
        var before = Meshes(map);
        var whole = Area(map);

        // The seams cross at (1, 1). Digging slightly above that point reaches all four chunks
        // without making the hole symmetrical about both seams.
        editor.EditVoxels(1, 1.1f);

        var radius = editor._activeStencil.Radius;
        Assert.All(Meshes(map).Zip(before), pair => Assert.NotSame(pair.Second, pair.First));
        // The hole's rim is made of straight pieces, so its area is compared with the circle's to
        // one decimal place.
        Assert.Equal(MathF.PI * radius * radius, whole - Area(map), precision: 1);
        Assert.DoesNotContain(OpenEdges(map), edge => OnOneSeam(edge.From, edge.To));

        before = Meshes(map);
        // This spot lies well inside the first chunk, so the other three must keep the very same
        // triangle arrays.
        editor.EditVoxels(0.2f, 0.2f);
        Assert.Equal([false, true, true, true], Meshes(map).Zip(before).Select(pair => pair.First == pair.Second));
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("Digging", seed: 1, seconds: 20);

    /// <summary>
    /// Builds a camera, a map and an editor with just the parts these tests need. The map's size
    /// and chunk count are left to the caller, and the order of the stencil visuals matters, since
    /// SwitchStencil(1) is used for the circle.
    /// </summary>
    private static void Soil(SceneObject root, float size, int chunks)
    {
        root.AddMainCamera();
        var map = root.AddChild("Soil")
            .Add(
                new VoxelMap
                {
                    _voxelGridTemplate = new Template(
                        "Chunk",
                        chunk =>
                        {
                            var renderer = chunk.Add(new MeshRenderer());
                            chunk.Add(
                                new VoxelGrid { _meshFilter = renderer, _meshCollider = chunk.Add(new MeshCollider()) }
                            );
                        }
                    ),
                    Size = size,
                    ChunkResolution = chunks,
                }
            );
        root.Add(
            new VoxelEditor
            {
                _boxLayerMask = Layer.Default,
                _voxelMap = map,
                _stencilVisuals = [root.AddChild("Square").Transform, root.AddChild("Circle").Transform],
            }
        );
    }

    private static List<SpriteRenderer> Buried() =>
        [
            .. Scene
                .FindAll<SpriteRenderer>()
                .Where(sprite => sprite.Name.StartsWith("Buried ", StringComparison.Ordinal)),
        ];

    /// <summary>Rubs along rows as far apart as the stencil is wide, from one side of the picture to the other.</summary>
    private static void DigOver(TestApp app, SpriteRenderer picture, float radius)
    {
        var area = picture.Rect;
        var middle = picture.Transform.Position.XY;
        List<Vector2> path = [];
        // Rows start 0.7 radius inside the top edge and are 1.4 radii apart, closer than the
        // stencil's full width, so neighbouring rows overlap. With a height of 2 and a radius of
        // 0.5 they run at 0.65, -0.05 and -0.75.
        for (var (y, row) = (area.Height / 2 - radius * 0.7f, 0); y > -area.Height / 2; y -= radius * 1.4f, row++)
        {
            // Every other row runs backwards, so the finger steps down to the next row instead of
            // crossing the picture again.
            var (from, to) = row % 2 == 0 ? (-area.Width / 2, area.Width / 2) : (area.Width / 2, -area.Width / 2);
            path.Add(Camera.Main.WorldToScreen((middle + new Vector2(from, y)).WithZ()));
            path.Add(Camera.Main.WorldToScreen((middle + new Vector2(to, y)).WithZ()));
        }
        app.Stroke(path, framesPerLeg: 10);
    }

    /// <summary>
    /// The arrays themselves are returned, not their contents, because the callers compare
    /// references to tell a rebuilt mesh from an untouched one.
    /// </summary>
    private static int[][] Meshes(VoxelMap map) => [.. map.Chunks.Select(chunk => chunk.Mesh.Triangles)];

    private static float Area(VoxelMap map) => map.Chunks.Sum(chunk => Area(chunk.Mesh));

    private static float Area(Mesh mesh)
    {
        var (p, t, area) = (mesh.Positions, mesh.Triangles, 0f);
        for (var i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (p[t[i]], p[t[i + 1]], p[t[i + 2]]);
            // The triangles wind clockwise, for which the cross product is negative, so
            // subtracting it adds area. For (0, 0), (0, 1), (1, 0) the product is -1 and the
            // triangle adds 0.5; one wound the other way would lower the sum.
            area -= ((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }

    /// <summary>The edges, in map coordinates, that only one triangle of the whole map has.</summary>
    private static List<(Vector2 From, Vector2 To)> OpenEdges(VoxelMap map)
    {
        var counts = new Dictionary<((int, int), (int, int)), int>();
        var ends = new Dictionary<((int, int), (int, int)), (Vector2, Vector2)>();
        foreach (var chunk in map.Chunks)
        {
            // Chunk positions are measured from the map's middle, so half the size is added to
            // make the coordinates run from 0 at the map's corner.
            var corner = chunk.Transform.LocalPosition.XY + new Vector2(map.HalfSize);
            var (p, t) = (chunk.Mesh.Positions, chunk.Mesh.Triangles);
            for (var i = 0; i < t.Length; i++)
            {
                // Pairs each corner with the next one in its triangle; the third goes back to the
                // first, as index 5 does to index 3.
                var (from, to) = (corner + p[t[i]].XY, corner + p[t[i % 3 == 2 ? i - 2 : i + 1]].XY);
                var key = Key(from, to);
                counts[key] = counts.GetValueOrDefault(key) + 1;
                ends[key] = (from, to);
            }
        }
        return [.. counts.Where(pair => pair.Value == 1).Select(pair => ends[pair.Key])];

        static ((int, int), (int, int)) Key(Vector2 a, Vector2 b)
        {
            // Neighbouring triangles run along a shared edge in opposite directions, so the ends
            // are put in order to give both the same key.
            var (x, y) = (Round(a), Round(b));
            return x.CompareTo(y) < 0 ? (x, y) : (y, x);
        }

        // Rounding to ten-thousandths lets corners from separate chunk meshes match despite small
        // float errors.
        static (int, int) Round(Vector2 v) => ((int)MathF.Round(v.X * 1e4f), (int)MathF.Round(v.Y * 1e4f));
    }

    /// <summary>
    /// Both ends must lie on the same seam, x = 1 or y = 1, which fits the map of size 2 with two
    /// chunks a side. Open edges along the outer border or the hole's rim are expected and do not
    /// count.
    /// </summary>
    private static bool OnOneSeam(Vector2 from, Vector2 to) =>
        (MathF.Abs(from.X - 1) < 1e-3f && MathF.Abs(to.X - 1) < 1e-3f)
        || (MathF.Abs(from.Y - 1) < 1e-3f && MathF.Abs(to.Y - 1) < 1e-3f);
}
