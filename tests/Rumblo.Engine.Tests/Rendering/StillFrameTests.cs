/*
 * Counts and inspects the frames the view draws while a small scene rests, changes or moves. The
 * constructor builds a red square and a red button and runs three frames, so that a test starts
 * from a picture already shown. Frames ticks the app and offers each frame for drawing; the tests
 * then read DrawnFrames, IsStill and DrawnParts to learn whether and where something was drawn.
 * For frames shown in parts, the window's own pixels are compared with a capture of the whole
 * scene. Window.Current is shared, so ShowingAs changes its mode and puts it back.
 */
using Rumblo.Engine.Rendering.Device;

namespace Rumblo.Engine.Tests.Rendering;

/// <summary>A frame that would show the picture already on the screen is not drawn, and no change is ever missed.</summary>
public sealed class StillFrameTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);
    /// <summary>
    /// The middle of the button in the view's pixels: 960 + 540 across and 540 up, in a view of
    /// 1920 x 1080.
    /// </summary>
    private static readonly Vector2 ButtonPoint = new(1500, 540);

    private readonly EngineRun _app;
    /// <summary>
    /// Set, like the button, by the scene callback while the constructor runs, hence the
    /// null-forgiving start value.
    /// </summary>
    private SpriteRenderer _square = null!;
    private Image _button = null!;

    public StillFrameTests()
    {
        _app = EngineRun.Of(root =>
        {
            root.AddMainCamera();
            _square = root.AddSprite("Square", Shapes.Square);
            (_square.Color, _square.Size) = (Red, new Vector2(2));
            _button = root.AddCanvas().AddImage("Button", null, Red).Place(Anchor.Center, 540, 0, 200, 200);
            _button.Object.Add(new TurnsBlue());
        });
        Frames(3);
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_screen_at_rest_draws_nothing_and_a_tap_on_it_is_drawn_in_the_next_frame()
    {
        var drawn = View.DrawnFrames;
        // The count must not move at all in these frames, since one needless draw would already
        // break the rest.
        Frames(60);
        Assert.True(View.IsStill);
        Assert.Equal(drawn, View.DrawnFrames);

        InputFeed.Press(0, ButtonPoint);
        // The press is handled in the tick and the picture drawn after it, so the blue must be
        // there within this one frame.
        Frames(1);
        Assert.False(View.IsStill);
        Assert.Equal(drawn + 1, View.DrawnFrames);
        Assert.Equal(new Color32(0, 0, 255), _app.ColorAt(ButtonPoint));

        InputFeed.Release(0, ButtonPoint);
        Frames(3);
        Assert.True(View.IsStill);
    }

    public static TheoryData<string> Changes => ["move", "recolour", "paint", "hide", "background", "tween"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_kind_of_change_is_drawn_and_then_the_screen_rests_again(string change)
    {
        var picture = new Picture(4, 4, Color32.White);
        _square.Sprite = new Sprite(new Texture(picture), pixelsPerUnit: 2);
        // The new sprite is itself a change. It has to be drawn before the count is taken, or it
        // would be mistaken for the change under test.
        Frames(3);

        var drawn = View.DrawnFrames;
        // The name "tween" has no arm of its own and falls to the last one, so a new name in
        // Changes needs an arm here, or it silently tests the tween.
        Action make = change switch
        {
            "move" => () => _square.Transform.Position = new Vector3(1, 0, 0),
            "recolour" => () => _square.Color = Blue,
            "paint" => () =>
            {
                picture[1, 1] = Color32.Black;
                // Writing to the picture alone is not enough: the texture is told which pixels to
                // take over.
                _square.Sprite!.Texture.Changed(new PixelRect(1, 1, 1, 1));
            },
            "hide" => () => _button.Object.Active = false,
            "background" => () => Camera.Main.Background = Blue,
            _ => () => _square.Transform.MoveTo(new Vector2(3, 0), 0.05f),
        };
        make();
        Frames(1);
        Assert.Equal(drawn + 1, View.DrawnFrames);

        Frames(10);
        Assert.True(View.IsStill);
        Frames(5);
        // Sixteen frames have passed since the change. The short tween may need a few of them, but
        // drawing on to the end would exceed five.
        Assert.True(View.DrawnFrames - drawn is > 0 and <= 5, $"{View.DrawnFrames - drawn} frames were drawn");
    }

    [Fact]
    public void A_moving_decoration_is_drawn_in_every_frame_and_keeps_moving()
    {
        // A tween without an end keeps the picture changing, so no frame may be skipped.
        _square.Transform.MoveTo(new Vector2(5, 0), 2).Forever(LoopStyle.YoYo);
        var (drawn, before) = (View.DrawnFrames, _app.Capture());
        Frames(30);

        Assert.Equal(drawn + 30, View.DrawnFrames);
        Assert.False(View.IsStill);
        Assert.NotEqual(before.Pixels, _app.Capture().Pixels);
    }

    [Theory]
    [InlineData(nameof(FrameShowing.CopiedWhole))]
    [InlineData(nameof(FrameShowing.CopiedInParts))]
    [InlineData(nameof(FrameShowing.DrawnInWindow))]
    public void A_window_drawn_in_parts_shows_what_a_whole_frame_would(string how)
    {
        var showing = Enum.Parse<FrameShowing>(how);
        ShowingAs(showing, () => DrawInPartsAndCompare(showing));
    }

    /// <summary>Runs a check with the window showing frames in the given way.</summary>
    private static void ShowingAs(FrameShowing showing, Action check)
    {
        var window = Window.Current;
        var usual = window.Showing;
        window.Showing = showing;
        // A failed assertion throws out of the check. Without the finally, the mode would stay set
        // on the shared window for later tests.
        try
        {
            check();
        }
        finally
        {
            window.Showing = usual;
        }
    }

    /// <summary>The window shows what a whole frame of the scene would, but for a few pixels at edges.</summary>
    private void AssertTheWindowShowsAWholeFrame(int fewerThan)
    {
        // Covers the whole window. The two pictures are paired pixel by pixel in order, so the
        // capture must have this same size.
        var shown = Gpu.Current.ReadWindow(new PixelRect(0, 0, 1280, 720));
        var differences = shown.Pixels.Zip(_app.Capture().Pixels).Count(pair => !Near(pair.First, pair.Second));
        Assert.True(differences < fewerThan, $"{differences} pixels differ");
    }

    private void DrawInPartsAndCompare(FrameShowing showing)
    {
        // Goes about 0.3 units in three seconds, some 20 pixels of the window, so it tests slow
        // movement beside the fast square.
        var drifter = Scene.Root!.AddSprite("Drifter", Shapes.Square, -6, 2);
        (drifter.Color, drifter.Size) = (Blue, new Vector2(1.5f));
        _square.Transform.MoveTo(new Vector2(4, -2), 0.7f).Forever(LoopStyle.YoYo);
        drifter.Transform.MoveTo(new Vector2(-5.9f, 2.3f), 3);
        _button.Transform.RotateTo(90, 2).Forever(LoopStyle.YoYo);
        // A turning image under a round mask: what has to be redrawn is bounded by the mask as
        // well as by the image.
        var porthole = _button.Object.Parent!.AddImage("Porthole", Shapes.Circle(300)).Place(Anchor.Center, -600, -250);
        porthole.Object.Add(new Mask { Shaped = true });
        var inside = porthole.Object.AddImage("Inside", null, Blue).Place(Anchor.Center, 0, 0, 400, 120);
        inside.Transform.RotateTo(180, 3).Forever(LoopStyle.YoYo);

        var (drawn, inParts) = (View.DrawnFrames, 0);
        for (var frame = 0; frame < 100; frame++)
        {
            Frames(1);
            // An empty list of parts stands for a frame that was not shown in parts.
            inParts += View.DrawnParts.Count > 0 ? 1 : 0;
        }
        Assert.Equal(drawn + 100, View.DrawnFrames);
        var copiedWhole = showing == FrameShowing.CopiedWhole;
        // Copying whole must not report parts even once. The other two ways may fall back to a
        // whole frame now and then, but in fewer than ten of the hundred.
        Assert.True(copiedWhole ? inParts == 0 : inParts > 90, $"{inParts} frames were shown in parts");
        AssertTheWindowShowsAWholeFrame(400);
    }

    [Theory]
    [InlineData(nameof(FrameShowing.CopiedInParts))]
    [InlineData(nameof(FrameShowing.DrawnInWindow))]
    public void Still_layers_behind_what_moves_are_kept_and_a_change_in_them_is_drawn(string how)
    {
        ShowingAs(
            Enum.Parse<FrameShowing>(how),
            () =>
            {
                // Sorted behind the square and the button and never moved, which makes it
                // something worth keeping between frames.
                var meadow = Scene.Root!.AddSprite("Meadow", Shapes.Circle(64), 0, -2);
                (meadow.Color, meadow.Size, meadow.SortingOrder) = (
                    new Color(0.3f, 0.8f, 0.3f),
                    new Vector2(12, 3),
                    -1
                );
                _square.Transform.MoveTo(new Vector2(4, -2), 0.7f).Forever(LoopStyle.YoYo);
                _button.Transform.RotateTo(90, 2).Forever(LoopStyle.YoYo);

                // Layers are kept only after some frames, so this waits until one is used and
                // gives up after 60.
                for (var frame = 0; frame < 60 && Gpu.Current.StillLayers.Draws == 0; frame++)
                    Frames(1);
                Assert.True(Gpu.Current.StillLayers.Draws > 0, "Nothing was kept");
                for (var frame = 0; frame < 20; frame++)
                {
                    Frames(1);
                    // An empty list here would mean a whole frame, in which the kept layers prove
                    // nothing.
                    Assert.NotEmpty(View.DrawnParts);
                }
                AssertTheWindowShowsAWholeFrame(400);

                // The meadow changes where nothing moves over it, and is drawn there all the same.
                meadow.Color = Blue;
                Frames(1);
                // With 62.5 pixels to a unit, this pixel is at x = (390 - 640) / 62.5 = -4 and y =
                // (235 - 360) / 62.5 = -2. That is on the meadow's middle line, and the square
                // never comes further left than -1.
                Assert.Equal(new Color32(0, 0, 255), Gpu.Current.ReadWindow(new PixelRect(390, 235, 1, 1))[0, 0]);
                Frames(20);
                AssertTheWindowShowsAWholeFrame(400);
            }
        );
    }

    [Fact]
    public void A_shader_value_that_changes_is_drawn_only_around_what_it_shades()
    {
        ShowingAs(
            FrameShowing.CopiedInParts,
            () =>
            {
                // The shader multiplies the colour by uShade.x, so the first value of one leaves
                // the button as it was.
                var shading = new Material
                {
                    Shader = new("uniform vec4 uShade; vec4 shade() { return vColor * uShade.x; }"),
                    Values = { ["uShade"] = Vector4.One },
                };
                _button.Material = shading;
                Frames(3);

                var largest = 0L;
                for (var frame = 1; frame <= 20; frame++)
                {
                    // Falls from 0.975 to 0.5 in steps of 1/40. The object itself stays untouched,
                    // so the material's value is the one thing that can give the change away.
                    shading.Values["uShade"] = new Vector4(1 - frame / 40f);
                    var drawn = View.DrawnFrames;
                    Frames(1);
                    Assert.Equal(drawn + 1, View.DrawnFrames);
                    Assert.NotEmpty(View.DrawnParts);
                    largest = Math.Max(largest, View.DrawnParts.Sum(part => (long)part.Width * part.Height));
                }
                // The button is 200 x 200 of the view's pixels, 133 x 133 of the window's.
                Assert.True(largest < 140 * 140, $"{largest} pixels were drawn for the button");
                AssertTheWindowShowsAWholeFrame(50);
            }
        );
    }

    [Fact]
    public void A_thing_that_comes_or_goes_is_drawn_only_where_it_is_or_was()
    {
        ShowingAs(
            FrameShowing.CopiedInParts,
            () =>
            {
                // It lies between the square and the button in the order of drawing, which both move.
                var spark = _button
                    .Object.Parent!.AddImage("Spark", Shapes.Circle(120), Blue)
                    .Place(Anchor.Center, -780, 400, 120, 120);
                spark.Object.SiblingIndex = 0;
                _square.Transform.MoveTo(new Vector2(3, -2), 1).Forever(LoopStyle.YoYo);
                _button.Transform.RotateTo(90, 1).Forever(LoopStyle.YoYo);
                Frames(3);

                // The spark starts out active, so each of the four values is a real change. Going
                // has to clear the place it leaves, and coming has to fill it.
                foreach (var comes in new[] { false, true, false, true })
                {
                    spark.Object.Active = comes;
                    var drawn = View.DrawnFrames;
                    Frames(1);
                    Assert.Equal(drawn + 1, View.DrawnFrames);
                    Assert.NotEmpty(View.DrawnParts);
                    // The spark is 80 x 80 of the window's pixels, from the bottom left.
                    var around = View.DrawnParts.Where(part => !part.Intersection(new(100, 587, 80, 80)).IsEmpty);
                    Assert.True(
                        around.Sum(part => part.Width * part.Height) is > 80 * 80 and < 90 * 90,
                        string.Join(" ", View.DrawnParts)
                    );
                    AssertTheWindowShowsAWholeFrame(50);
                }
            }
        );
    }

    [Fact]
    public void Two_things_that_move_corner_to_corner_are_drawn_apart_and_not_in_one_part_around_both()
    {
        ShowingAs(
            FrameShowing.CopiedInParts,
            () =>
            {
                // Each square is 125 x 125 of the window's pixels, and their corners are 12 apart.
                var other = Scene.Root!.AddSprite("Other", Shapes.Square, 1.1f, 1.1f);
                (other.Color, other.Size) = (Blue, new Vector2(2));
                _square.Transform.Position = new Vector3(-1.1f, -1.1f, 0);
                Frames(3);

                for (var frame = 1; frame <= 10; frame++)
                {
                    // Each step is 1/60 of a unit, about one pixel. The squares move apart, so the
                    // gap between them doesn't close during the test.
                    _square.Transform.Position = new Vector3(-1.1f - frame / 60f, -1.1f, 0);
                    other.Transform.Position = new Vector3(1.1f + frame / 60f, 1.1f, 0);
                    Frames(1);
                    Assert.NotEmpty(View.DrawnParts);
                    var area = View.DrawnParts.Sum(part => (long)part.Width * part.Height);
                    // The limit is 39200 pixels. One part around both squares would be at least
                    // 4.2 units or 262 pixels a side, which is over 68000.
                    Assert.True(area < 2 * 140 * 140, $"{area} pixels were drawn: {string.Join(" ", View.DrawnParts)}");
                    AssertTheWindowShowsAWholeFrame(50);
                }
            }
        );
    }

    [Theory]
    [InlineData(nameof(FrameShowing.CopiedInParts))]
    [InlineData(nameof(FrameShowing.DrawnInWindow))]
    public void Two_translucent_bars_that_cross_and_move_are_drawn_once_in_each_pixel(string how)
    {
        ShowingAs(
            Enum.Parse<FrameShowing>(how),
            () =>
            {
                var backdrop = Scene.Root!.AddSprite("Backdrop", Shapes.Circle(64), 0, 0);
                (backdrop.Color, backdrop.Size, backdrop.SortingOrder) = (Red, new Vector2(12), -1);
                // Each bar is 625 x 37 of the window's pixels: one part around both would be a square as large. They
                // slide along themselves, and cross around the window's pixel (671, 391).
                var across = Scene.Root!.AddSprite("Across", Shapes.Square, 0, 0.5f);
                var down = Scene.Root!.AddSprite("Down", Shapes.Square, 0.5f, 0);
                (across.Color, across.Size) = (Blue.WithAlpha(0.5f), new Vector2(10, 0.6f));
                (down.Color, down.Size) = (Blue.WithAlpha(0.5f), new Vector2(0.6f, 10));
                across.Transform.MoveTo(new Vector2(0.3f, 0.5f), 0.2f).Forever(LoopStyle.YoYo);
                down.Transform.MoveTo(new Vector2(0.5f, 0.3f), 0.2f).Forever(LoopStyle.YoYo);
                // Both bars are 37 pixels thick and slide along their own length, so these 12 x 12
                // pixels stay under both of them in all frames.
                var crossing = new PixelRect(665, 385, 12, 12);

                for (var frame = 0; frame < 60 && Gpu.Current.StillLayers.Draws == 0; frame++)
                    Frames(1);
                Assert.True(Gpu.Current.StillLayers.Draws > 0, "Nothing was kept");
                for (var frame = 0; frame < 20; frame++)
                {
                    Frames(1);
                    var parts = View.DrawnParts;
                    Assert.True(parts.Count > 1, $"The bars were drawn in {string.Join(" ", parts)}");
                    for (var i = 0; i < parts.Count; i++)
                    for (var j = i + 1; j < parts.Count; j++)
                        Assert.True(parts[i].Intersection(parts[j]).IsEmpty, $"{parts[i]} overlaps {parts[j]}");
                    var shown = Gpu.Current.ReadWindow(crossing).Pixels;
                    var whole = _app.Capture().Cropped(crossing).Pixels;
                    // The general check below forgives up to 399 pixels, more than the 144 here,
                    // so the crossing is checked pixel by pixel on its own.
                    Assert.All(shown.Zip(whole), pair => Assert.True(Near(pair.First, pair.Second), $"{pair}"));
                    AssertTheWindowShowsAWholeFrame(400);
                }
            }
        );
    }

    [Fact]
    public void A_thing_that_moves_beyond_the_edge_of_the_window_comes_to_rest_with_it()
    {
        // The window's left edge is at x = -640 / 62.5 = -10.24. The square spans -11.3 to -9.3,
        // so more than half of it is outside.
        _square.Transform.Position = new Vector3(-10.3f, 0, 0);
        Frames(3);

        _square.Transform.MoveTo(new Vector2(-10, 0), 0.2f);
        Frames(12);
        Assert.True(View.DrawnParts.Count > 0, "The square was drawn whole");
        var drawn = View.DrawnFrames;
        // Once the tween is over, the part of the square outside the window must not keep the
        // frames from counting as still.
        Frames(5);
        Assert.True(View.IsStill);
        Assert.Equal(drawn, View.DrawnFrames);
    }

    // The square drifts a little over a pixel a frame.
    [Theory]
    [InlineData(FrameRecord.UnseenMove, 30)]
    [InlineData(FramePace.RestingMove, 10)]
    public void A_slow_drift_is_shown_as_often_as_it_has_moved_by_the_unseen_move(float unseenMove, int shown)
    {
        // At 62.5 pixels to a unit, 1/60 of a unit is 1.04 pixels. Ten draws in thirty frames mean
        // the drift is shown about every third frame, after some three pixels.
        var drawn = View.DrawnFrames;
        for (var frame = 1; frame <= 30; frame++)
        {
            _square.Transform.Position = new Vector3(frame / 60f, 0, 0);
            Frames(1, unseenMove);
        }
        // One draw more or less is allowed, as the drift may not start or end on a full step.
        Assert.InRange(View.DrawnFrames - drawn, shown - 1, shown + 1);
    }

    [Fact]
    public void A_part_drawn_over_a_slow_drift_shows_all_of_it_where_it_is_now()
    {
        var fast = Scene.Root!.AddSprite("Fast", Shapes.Square, 0, -3);
        (fast.Color, fast.Size) = (Blue, new Vector2(0.5f));
        // The slow square covers 577 to 703 across at first and 640 to 765 at the end, and 297 to
        // 423 upwards. This area of 550 to 800 by 280 to 440 holds it throughout.
        var slowArea = new PixelRect(640 - 90, 360 - 80, 180 + 70, 160);
        Frames(3);

        var (crossings, worst) = (0, 0);
        for (var frame = 1; frame <= 60; frame++)
        {
            _square.Transform.Position = new Vector3(frame / 60f, 0, 0);
            fast.Transform.Position = new Vector3(0.5f, -3 + frame / 10f, 0);
            // With the larger unseen move, the slow square alone would not be drawn in each frame.
            // The fast one forces a part through its middle, which must not show a newer slice
            // between older edges.
            Frames(1, FramePace.RestingMove);
            // Looks only at frames where the fast square, 0.25 to each side of its middle, is well
            // within the slow one. It climbs 0.1 a frame, which makes about eleven such frames.
            if (MathF.Abs(fast.Transform.Position.Y) > 0.5f)
                continue;
            crossings++;
            var shown = Gpu.Current.ReadWindow(slowArea).Pixels;
            var now = _app.Capture().Cropped(slowArea).Pixels;
            worst = Math.Max(worst, shown.Zip(now).Count(pair => !Near(pair.First, pair.Second)));
        }
        Assert.True(crossings > 5, $"The fast square crossed in {crossings} frames");
        Assert.True(worst < 20, $"{worst} pixels of the slow square were out of place");
    }

    /// <summary>
    /// Adds up the differences of the three colours and leaves alpha out. Differences of 8, 8 and 7
    /// still count as near; 8, 8 and 8 do not.
    /// </summary>
    private static bool Near(Color32 a, Color32 b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 24;

    // Each frame is drawn, as the window draws it. Work on other threads finishes between frames, as it does in a
    // step, so that a busy machine doesn't bring a picture in late.
    private void Frames(int count, float unseenMove = FrameRecord.UnseenMove)
    {
        for (var i = 0; i < count; i++)
        {
            Worker.Finish();
            _app.Tick();
            // The exact comparison is sound, because the default is this same constant passed
            // through unchanged.
            if (unseenMove == FrameRecord.UnseenMove)
                _app.Draw();
            else
            {
                // Draws with the given threshold, at the window size the pixel checks use, then
                // finishes the GPU's work before the next tick or reading.
                View.DrawIfChanged(1280, 720, View.FitInto(1280, 720), Window.Current.Showing, unseenMove);
                Gpu.Current.Finish();
            }
        }
    }

    [Fact]
    public void A_test_can_wait_for_the_picture_to_hold_still_whatever_moves_it()
    {
        // Moves the square without a tween, so waiting for tweens to end would stop too early.
        var slide = _square.Object.Add(new Slide { Frames = 40 });

        _app.UntilPictureHolds();

        Assert.Equal(0, slide.Frames);
        Assert.Equal(40 * 0.05f, _square.Transform.Position.X, 0.001f);
    }

    /// <summary>Moves its object a little each frame, as an animator would, unseen by the tweens.</summary>
    private sealed class Slide : Component
    {
        public int Frames { get; set; }

        protected override void Update()
        {
            // The decrement also happens at zero and leaves -1, so the other branch sets it back.
            // The count thus stays at 0 once the slide is over, as the test expects.
            if (Frames-- > 0)
                Transform.Position += new Vector3(0.05f, 0, 0);
            else
                Frames = 0;
        }
    }

    private sealed class TurnsBlue : Component, IPointerDown
    {
        /// <summary>
        /// Needs an Image on the same object, which is why it is added to the button's own.
        /// </summary>
        public void OnPointerDown(Pointer pointer) => Object.Require<Image>().Color = Blue;
    }
}
