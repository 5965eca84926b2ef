/*
 * Drives the tracing engine through a running app and checks how curves become points, how the
 * brush follows a finger and what the mask reveals. A test builds a small scene or opens a demo,
 * moves the finger with the helpers of Tracer, and then reads the state of TraceInput. The app has
 * to be stepped after a change to the scene or the input, since the effects are read only after a
 * frame. Expected positions come from the strokes of the path itself, so the tests do not depend
 * on the exact shape of a glyph.
 */
using Rumblo.Drawing.CurveTracing;
using Rumblo.Drawing.Tracing;
using Curve = Rumblo.Drawing.CurveTracing.Curve;

namespace Rumblo.Drawing.Tests.Tracing;

public sealed class TraceEngineTests
{
    /// <summary>
    /// The number of segments grows with the length of the curve but not in proportion: 0 still
    /// gives 16, and 20 gives 64. With n segments there are n + 1 points, as both ends count.
    /// </summary>
    [Theory]
    [InlineData(0, 16)]
    [InlineData(6.38f, 40)]
    [InlineData(20, 64)]
    public void A_curve_is_sampled_by_its_size_and_a_blank_figure_not_at_all(float length, int segments)
    {
        var curve = new Curve
        {
            Start = default,
            StartTangent = default,
            EndTangent = default,
            End = new Vector3(length, 0, 0),
        };
        // The blank figure and the null must add nothing to SegmentsData, which is why exactly one
        // entry is expected below.
        var container = new GeometryContainer { Objects = [new Geometry(), null, curve] };
        using var app = TestApp
            .Run(root => root.AddChild("Path", 1, 2).Add(container).Transform.Scale = new Vector3(2))
            .Step();

        var points = Assert.Single(container.SegmentsData).Points;
        // The points are in world space. A length of 20 under a scale of 2 at position (1, 2) ends
        // at (1 + 40, 2, 0), after 65 points.
        Assert.Equal((segments + 1, new Vector3(1 + 2 * length, 2, 0)), (points.Length, points[^1]));
    }

    [Fact]
    public void A_finished_path_can_be_traced_back_to_its_start()
    {
        using var app = Run(root => root.AddSpriteTrace(Glyphs.Named("D"))).TraceAll();
        var input = app.Input;

        input.MoveDirection = TraceInput.Move.Backward;
        // A step is needed before the new direction takes effect; it also takes back the finished
        // state.
        Assert.False(app.Step().Input.finished);
        // Both the order of the strokes and the points within each are reversed, so that the hand
        // starts where the brush now stands.
        foreach (var stroke in Enumerable.Reverse(input.Strokes))
            app.Trace([.. Enumerable.Reverse(stroke)], wobble: 0);

        Assert.Equal((true, input.Strokes[0][0]), (input.finished, input.BrushAt));
    }

    [Fact]
    public void A_finger_beyond_the_break_range_loses_the_brush()
    {
        using var app = Run(root => root.AddSpriteTrace(Glyphs.Named("L")).BreakRange = 1);
        var (start, breaks) = (app.Input.BrushAt, 0);
        app.Input.OnBrake.Add(() => breaks++);

        // The finger covers 4 units in two frames against a break range of 1, so it outruns the
        // brush, which must end at its start with a single break reported.
        app.Drag(Tracer.OnScreen(start), Tracer.OnScreen(start - new Vector2(0, 4)), frames: 2);

        Assert.Equal((1, start), (breaks, app.Input.BrushAt));
    }

    [Fact]
    public void On_an_overlay_the_path_is_in_pixels_and_follows_its_board()
    {
        using var app = Run(root => root.AddCanvas().AddBox("Board").AddCanvasTrace(Glyphs.Named("L")));
        var start = app.Input.BrushAt;
        Assert.Equal(View.Center.Y + 310, start.Y, tolerance: 0.1f);

        // The board moves after the path was laid out. The finger then drags along the shifted
        // path, so the brush arrives only if the path has moved by the same 100 pixels.
        app.Find("Board").Transform.Position += new Vector3(100, 0, 0);
        app.Step().Drag(start + new Vector2(100, 0), start + new Vector2(120, -300));

        Assert.True(Vector2.Distance(start + new Vector2(100, -300), app.Input.BrushAt) < 1);
        Assert.True(app.Input.Reveals(start + new Vector2(100, -150)));
    }

    [Theory]
    [InlineData("TracingShowroom")]
    [InlineData("TracingSpritesShowroom")]
    public void The_demo_is_filled_by_steps_by_slider_by_itself_and_by_hand(string name)
    {
        using var app = TestApp.Open(name);
        var (demo, input, strokes) = (Scene.Find<TraceDemo>()!, app.Input, app.Input.Strokes);
        Assert.True(app.Shows("Tutorial"));

        app.Tap("Step").Tap("Step");
        // Two steps complete strokes 0 and 1, which leaves the brush at the start of stroke 2. The
        // gap between two strokes has to stay covered.
        Assert.Equal(strokes[2][0], input.BrushAt);
        Assert.Equal((true, false), (input.Reveals(strokes[1][1]), input.Reveals((strokes[0][1] + strokes[1][0]) / 2)));

        demo.Fill.Value = 0.205f;
        Assert.Equal("20", demo.SliderText.Text);
        Assert.Equal((true, false), (app.Step().Input.Reveals(strokes[0][0]), input.Reveals(strokes[1][0])));

        // How far the demo fills itself in four seconds.
        app.Tap("Auto Fill").Wait(4).Tap("Auto Fill").Screenshot(name);
        // The fill starts from the 0.205 set above, so four seconds add about 0.2.
        Assert.InRange(demo.Fill.Value, 0.39f, 0.43f);

        // The last figure is a dot, which a press completes.
        app.Tap("Restart").Settle().TraceAll();
        Assert.Equal((true, true), (app.Input.finished, app.Input.Reveals(strokes[^1][0])));
        // The tutorial comes back with every other restart here: this second one shows it and the
        // third does not.
        Assert.True(app.Tap("Restart").Settle().Shows("Tutorial"));
        Assert.False(app.Tap("Restart").Settle().Shows("Tutorial"));
    }

    /// <summary>
    /// The camera comes first because Tracer.OnScreen needs Camera.Main for paths in world units.
    /// Two frames pass before a test reads the path.
    /// </summary>
    private static TestApp Run(Action<SceneObject> build) =>
        TestApp
            .Run(root =>
            {
                root.AddMainCamera();
                build(root);
            })
            .Step(2);
}
