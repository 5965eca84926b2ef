/*
 * Tests meshes as they are drawn and as rays meet them. Most tests build a small scene, then read
 * single pixels at chosen places or capture a picture from the main camera. Lit surfaces are
 * checked by ranges of colour, since the light changes them, while sprites and unlit meshes are
 * checked exactly. The ray tests need colliders, because a ray meets those and not the drawn mesh.
 */
namespace Rumblo.Engine.Tests.Meshes;

public sealed class MeshTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void Solids_hide_what_is_behind_them_whatever_the_order_and_stand_before_the_background()
    {
        using var app = EngineRun.Of(root =>
        {
            root.AddMainCamera().FieldOfView = 40;
            // The lower sorting order would put the ball beneath the box if order decided; it must
            // win by being nearer.
            root.AddMesh("Near", Solids.Sphere(1), Red).SortingOrder = -1;
            root.AddMesh("Far", Solids.Box(new Vector3(6, 3, 1), 0.3f), Blue, new Vector3(0, 0, 3));
            // Wider than the box and further back, so it is hidden by the solids at the middle and
            // at 260, and shows its pure green at 600.
            var behind = root.AddSprite("Behind", Shapes.Square);
            (behind.Size, behind.Color, behind.Transform.Position) = (new(20, 1), new(0, 1, 0), new(0, 0, 6));
            var backdrop = root.AddSprite("Backdrop", Shapes.Square);
            (backdrop.Size, backdrop.Color, backdrop.SortingLayer) = (
                new(30, 30),
                Color.Black,
                SortingLayer.Background
            );
            // By its z the backdrop stands before the solids. Only its background layer keeps it
            // behind them, and a black pixel in the checks would show that it did not.
            backdrop.Transform.Position = new Vector3(0, 0, -5);
        });

        app.Screenshot("meshes");
        Assert.True(app.ColorAt(View.Center) is { R: > 150, G: < 60, B: < 60 });
        Assert.True(app.ColorAt(View.Center + new Vector2(260, 0)) is { R: < 60, G: < 60, B: > 150 });
        Assert.Equal(new Color32(0, 255, 0), app.ColorAt(View.Center + new Vector2(600, 0)));
    }

    [Fact]
    public void Each_submesh_is_drawn_with_its_own_look_and_one_without_takes_the_first()
    {
        var box = Solids.Box(new Vector3(8, 4, 1), 0.1f);
        var (left, right) = SplitAtX(box);
        var parts = new Mesh
        {
            Positions = box.Positions,
            Normals = box.Normals,
            Uvs = box.Uvs,
            Submeshes = [left, right],
        };
        // The mesh was given submeshes only, so Triangles has to be joined from them, with none
        // lost.
        Assert.Equal(box.Triangles.Length, parts.Triangles.Length);

        using var app = EngineRun.Of(root =>
        {
            root.AddMainCamera(Color.Clear).FieldOfView = 40;
            root.AddMesh("Two Tone", parts, Red).Looks = [new MeshMaterial { Color = Red }, new() { Color = Blue }];
            // The same two submeshes with a single look, so the right half has none of its own and
            // falls back on the first, red.
            root.AddMesh("One Tone", parts, Red, new Vector3(0, -5, 0));
        });

        var (leftSide, rightSide) = (View.Center - new Vector2(300, 0), View.Center + new Vector2(300, 0));
        Assert.True(app.ColorAt(leftSide) is { R: > 150, B: < 60 });
        Assert.True(app.ColorAt(rightSide) is { R: < 60, B: > 150 });
        // 480 below the right side of the upper box lies the right half of the lower one.
        Assert.True(app.ColorAt(rightSide - new Vector2(0, 480)) is { R: > 150, B: < 60 });

        // Setting the triangles as a whole replaces the split, leaving one submesh.
        parts.Triangles = box.Triangles;
        Assert.Single(parts.Submeshes);
    }

    [Fact]
    public void A_mesh_whose_positions_are_replaced_is_drawn_where_they_now_are()
    {
        var box = Solids.Box(new Vector3(3, 3, 1), 0.1f);
        using var app = EngineRun.Of(root =>
        {
            root.AddMainCamera(Color.Clear).FieldOfView = 40;
            root.AddMesh("Mover", box, Red);
        });
        // Reading a pixel first makes sure the mesh has been drawn once, so the test would catch
        // old positions kept from that drawing.
        Assert.True(app.ColorAt(View.Center) is { R: > 150 });

        // The box reaches 1.5 to each side, so a shift of 6 puts it from 4.5 to 7.5 and leaves the
        // middle empty. A new array is assigned; the old one is not written to.
        box.Positions = Array.ConvertAll(box.Positions, p => p + new Vector3(6, 0, 0));
        app.Step();

        Assert.True(app.ColorAt(View.Center) is { R: < 60 }, app.ColorAt(View.Center).ToString());
        Assert.True(app.ColorAt(View.Center + new Vector2(880, 0)) is { R: > 150 });
    }

    /// <summary>
    /// Shares the triangles out whole, by the side their middle lies on. The sum of the three
    /// corners has the same sign as their average, so it is not divided, and a sum of exactly 0
    /// goes right. Triangles across the seam are not cut, which is why colours are read well away
    /// from it.
    /// </summary>
    private static (int[] Left, int[] Right) SplitAtX(Mesh mesh)
    {
        var (left, right) = (new List<int>(), new List<int>());
        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var middle =
                mesh.Positions[mesh.Triangles[i]]
                + mesh.Positions[mesh.Triangles[i + 1]]
                + mesh.Positions[mesh.Triangles[i + 2]];
            (middle.X < 0 ? left : right).AddRange(mesh.Triangles.AsSpan(i, 3));
        }
        return ([.. left], [.. right]);
    }

    [Fact]
    public void A_ball_is_lit_from_one_side_and_has_a_smooth_edge()
    {
        using var app = EngineRun.Of(root =>
        {
            root.AddMainCamera(Color.Clear);
            root.AddMesh("Ball", Solids.Sphere(5), Red);
        });

        var picture = Camera.Main.Capture(200, 200);

        // The two points lie opposite each other about the centre at 100, 100, so they differ only
        // by the light.
        Assert.True(picture[60, 140].R > picture[140, 60].R + 60);
        // The background is clear and the ball solid, so partly transparent pixels can come only
        // from the smoothed edge. None would mean a hard edge, far too many a blurred one.
        Assert.InRange(picture.Pixels.Count(pixel => pixel.A is > 0 and < 255), 400, 800);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 255)]
    public void The_inside_of_a_shell_is_drawn_only_when_it_is_two_sided(bool twoSided, byte alpha)
    {
        using var app = EngineRun.Of(root =>
        {
            root.AddMainCamera(Color.Clear).FieldOfView = 40;
            // With a radius of 30 the camera stands inside the ball and sees nothing but the backs
            // of its triangles. If those are left out, the clear background remains with alpha 0.
            root.AddMesh("Dome", Solids.Sphere(30), Red).TwoSided = twoSided;
        });

        Assert.Equal(alpha, Camera.Main.Capture(20, 20)[10, 10].A);
    }

    [Fact]
    public void A_ray_finds_the_nearest_running_collider_through_turns_and_scales()
    {
        using var app = EngineRun.Of(root =>
        {
            // Turned a quarter about y and doubled, the wall is 8 wide and 2 deep: x from -4 to 4
            // and z from 4 to 6. Hence the hit at z = 4 and the miss at x = 4.1.
            var wall = root.AddChild("Wall", 0, 0, 5).Add(new BoxCollider3D { Size = new Vector3(1, 4, 4) });
            (wall.Transform.Angles, wall.Transform.Scale) = (new Vector3(0, 90, 0), new Vector3(2));
            // The quarter turn makes the ring face the rays. At x = 2 a ray meets the tube at z =
            // -0.5, which is 9.5 from its start at -10; at x = 0 it goes through the hole to the
            // wall.
            root.AddChild("Ring").Add(new MeshCollider { Mesh = Solids.Torus(2, 0.5f) }).Transform.Angles = new(
                90,
                0,
                0
            );
        });
        static RayHit3D? Along(float x) => Query3D.Raycast(new Ray(new Vector3(x, 0, -10), Vector3.UnitZ));

        Assert.Equal(("Ring", 9.5f), (Along(2)?.Object.Name, MathF.Round(Along(2)!.Value.Distance, 3)));
        Assert.Equal(("Wall", 4f), (Along(0)?.Object.Name, MathF.Round(Along(0)!.Value.Point.Z, 3)));
        Assert.Null(Along(4.1f));

        app.Find("Ring").Require<MeshCollider>().Enabled = false;
        // With the ring's collider off, the same ray has to reach the wall behind it.
        Assert.Equal("Wall", Along(2)?.Object.Name);
    }

    [Fact]
    public void An_unlit_flat_mesh_shows_its_texture_as_it_is_among_sprites_and_a_flat_box_stops_rays()
    {
        // Two pixels across a quad 8 wide give each half one colour, and Blocky keeps them from
        // blending where they meet.
        var picture = new Picture(2, 1, [new Color32(200, 120, 40), new Color32(40, 160, 220)]);
        using var app = EngineRun.Of(root =>
        {
            root.AddMainCamera(Color.Black);
            // Larger than the quad and ordered below it, so it shows white at x = 6, beyond the
            // quad's edge at 4, and must not show through at x = -2.
            root.AddSprite("Under", Shapes.Square, order: -1).Size = new Vector2(20, 20);
            var quad = new Mesh
            {
                Positions = [new(-4, -2, 0), new(-4, 2, 0), new(4, 2, 0), new(4, -2, 0)],
                Normals = [.. Enumerable.Repeat(-Vector3.UnitZ, 4)],
                Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
                Triangles = [0, 1, 2, 0, 2, 3],
            };
            var flat = root.AddMesh("Flat", quad, Color.White);
            flat.Look = new MeshMaterial
            {
                Texture = new Texture(picture) { Blocky = true },
                Unlit = true,
            };
            // Ordered above the mesh in the same plane, so at x = 2 the red circle must cover the
            // second texture colour.
            root.AddSprite("Over", Shapes.Circle(40, Red), 2, 0, order: 1);
            // The box has no depth at all, yet a ray from z = -10 must meet it at a distance of
            // 10; the one at x = 5 passes its edge.
            flat.Object.Add(new BoxCollider3D { Size = new Vector3(8, 4, 0) });
        });

        Assert.Equal(new Color32(200, 120, 40), app.ColorAt(Camera.Main.WorldToScreen(new Vector3(-2, 0, 0))));
        Assert.Equal(new Color32(255, 0, 0), app.ColorAt(Camera.Main.WorldToScreen(new Vector3(2, 0, 0))));
        Assert.Equal(Color32.White, app.ColorAt(Camera.Main.WorldToScreen(new Vector3(6, 0, 0))));

        var down = Query3D.Raycast(new Ray(new Vector3(3, 1, -10), Vector3.UnitZ));
        Assert.Equal("Flat", down?.Object.Name);
        Assert.Equal(10, down!.Value.Distance, precision: 3);
        Assert.Null(Query3D.Raycast(new Ray(new Vector3(5, 1, -10), Vector3.UnitZ)));
    }
}
