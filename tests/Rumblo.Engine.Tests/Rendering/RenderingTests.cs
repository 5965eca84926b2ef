/*
 * Builds small scenes with EngineRun and compares the colours of chosen pixels with what sorting,
 * masks and cameras call for. The sorting and sprite mask tests place squares through Square and
 * read them back through ColorsAt, which finds the pixels by way of the main camera. The letterbox
 * test needs no scene and checks View.FitInto alone.
 */
namespace Rumblo.Engine.Tests.Rendering;

public sealed class RenderingTests
{
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Green = new(0, 255, 0);
    private static readonly Color32 Blue = new(0, 0, 255);

    [Fact]
    public void Sprites_sort_by_layer_then_order_then_depth_and_a_group_sorts_as_one()
    {
        using var app = EngineRun.Of(root =>
        {
            root.AddMainCamera();
            // The layer outranks the order: red wins with -9 against 9.
            Square(root, Red, x: -4, order: -9).SortingLayer = SortingLayer.Foreground;
            Square(root, Blue, x: -4, order: 9);

            // Layer and order are equal here, so the depth decides. Green is added first, so it
            // can't win merely by being drawn last.
            Square(root, Green, x: 0).Transform.LocalPosition = new Vector3(0, 0, -1);
            Square(root, Blue, x: 0);

            // The 9 counts only inside the group. Against red's 1 the group competes with its own
            // order, and red stays on top.
            Square(root, Red, x: 4, order: 1);
            Square(root.AddChild("group").Add(new SortingGroup()).Object, Blue, x: 4, order: 9);
        });

        Assert.Equal([Red, Green, Red], ColorsAt(app, -4, 0, 4));
    }

    [Fact]
    public void Sprite_masks_cut_inside_and_outside_and_only_within_their_group()
    {
        using var app = EngineRun.Of(root =>
        {
            root.AddMainCamera();
            var group = root.AddChild("group").Add(new SortingGroup()).Object;
            group.Add(new SpriteMask { Sprite = Shapes.Circle(100) });
            Square(group, Red, x: 0).Shown = Renderer.Masking.InsideMasks;
            Square(group, Green, x: 0).Shown = Renderer.Masking.OutsideMasks;
            // Lies over the red square but outside the group. If the group's mask reached it, the
            // pixel at x = 0 would be blue.
            Square(root, Blue, x: 0, order: 1).Shown = Renderer.Masking.InsideMasks;
        });

        Assert.Equal([Red, Green, Color32.White], ColorsAt(app, 0, 0.8f, 2));
    }

    [Fact]
    public void A_shaped_mask_cuts_the_ui_under_it_and_nothing_after_it()
    {
        using var app = EngineRun.Of(root =>
        {
            root.AddMainCamera();
            var canvas = root.AddCanvas();
            var porthole = canvas.AddImage("porthole", Shapes.Circle(400)).Object;
            porthole.Add(new Mask { Shaped = true });
            porthole.AddImage("inside", null, Red).Fill(-500);
            canvas.AddImage("after", null, Blue).Place(Anchor.Center, 400, 0);
        });

        // The circle has a radius of 200. (180, 180) is inside its square but 255 from the centre,
        // so it is cut. (300, 0) is covered by the enlarged inner image and cut as well, while the
        // later image at 400 is whole.
        Vector2[] offsets = [new(0, 0), new(180, 180), new(300, 0), new(400, 0)];
        Assert.Equal(
            [Red, Color32.White, Color32.White, Blue],
            offsets.Select(offset => app.ColorAt(View.Center + offset))
        );
    }

    [Fact]
    public void A_capture_holds_one_layer_the_right_way_up_with_straight_alpha_and_follows_changed_pixels()
    {
        var picture = new Picture(2, 2, [Red, Green, Blue, new Color32(255, 255, 0, 128)]);
        var texture = new Texture(picture) { Blocky = true };
        using var app = EngineRun.Of(root =>
        {
            // Two units of height on two pixels, at one texel per unit, give each texel a pixel of
            // its own, so the colours can be compared exactly.
            var camera = root.AddMainCamera(Color.Clear);
            (camera.HalfHeight, camera.Layers) = (1, Layer.Paintable);
            root.AddSprite("page", new Sprite(texture, pixelsPerUnit: 1)).Object.Layer = Layer.Paintable;
            // Stays on its default layer, so it would cover the page if the camera ignored its
            // Layers.
            Square(root, Color32.Black, x: 0, order: 1);
        });
        Assert.Equal(picture.Pixels, Camera.Main.Capture(2, 2).Pixels);

        picture[1, 0] = Color32.White;
        texture.Changed(new PixelRect(1, 0, 1, 1));
        Assert.Equal(picture.Pixels, Camera.Main.Capture(2, 2).Pixels);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(50f)]
    public void A_turned_camera_draws_a_point_where_it_says_and_its_ray_goes_back_through_it(float? fieldOfView)
    {
        var point = new Vector3(3, -2, 0);
        using var app = EngineRun.Of(root =>
        {
            var camera = root.AddMainCamera();
            (camera.FieldOfView, camera.Transform.Position) = (fieldOfView, new Vector3(2, 4, -12));
            camera.Transform.LookAt(Vector3.Zero);
            root.AddSprite("dot", Shapes.Circle(30, Red), point.X, point.Y);
        });

        var screen = Camera.Main.WorldToScreen(point);

        // The point is to the right of and below the camera's aim, which rules out a mirrored
        // picture.
        Assert.True(screen.X > View.Center.X && screen.Y < View.Center.Y);
        Assert.Equal(Red, app.ColorAt(screen));
        Assert.True(Vector2.Distance(point.XY, Camera.Main.ScreenToWorld(screen)) < 0.001f);
    }

    /// <summary>
    /// The view is 16 to 9. A width of 1000 gives a height of 562.5, cut to 562, and (1000 - 562) /
    /// 2 = 219 below it. A height of 720 gives a width of 1280 and (3000 - 1280) / 2 = 860 beside
    /// it.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 0, 219, 1000, 562)]
    [InlineData(3000, 720, 860, 0, 1280, 720)]
    public void The_view_is_letterboxed(int width, int height, int x, int y, int across, int up) =>
        Assert.Equal(new PixelRect(x, y, across, up), View.FitInto(width, height));

    private static SpriteRenderer Square(SceneObject parent, Color color, float x, int order = 0)
    {
        var square = parent.AddSprite("square", Shapes.Square, x, 0, order);
        (square.Color, square.Size) = (color, new Vector2(2));
        return square;
    }

    /// <summary>
    /// The pixels are read as the result is walked, so the app must still be running then.
    /// </summary>
    private static IEnumerable<Color32> ColorsAt(EngineRun app, params float[] xs) =>
        xs.Select(x => app.ColorAt(Camera.Main.WorldToScreen(new Vector3(x, 0, 0))));
}
