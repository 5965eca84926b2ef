/*
 * Paints on small pictures whose pixels can be worked out by hand, then reads them back to check
 * masks, glazes, patterns, tips and undo. A PaintLayer draws into the picture it is given, and
 * EndStroke closes the Line and Dab calls before it into one stroke. The last test goes through a
 * running app, where a Painter turns pointers into strokes on its layer.
 */
namespace Rumblo.Engine.Tests.Painting;

public sealed class PaintingTests
{
    private static readonly Color32 Red = new(255, 90, 95);
    private static readonly Color32 Blue = new(10, 20, 250);

    [Fact]
    public void A_line_is_solid_from_end_to_end_and_stays_inside_the_mask()
    {
        var picture = new Picture(200, 100, Color32.White);
        // The blank picture clears columns 90 to 109. The mask is taken after this, so that band
        // lies outside it.
        picture.Paste(new Picture(20, 100), 90, 0);
        var layer = new PaintLayer(picture, PaintMask.Of(picture));

        // Both ends lie off the picture, and a slope of one half puts the line's centre at y = x /
        // 2.
        layer.Line(new Brush { Color = Red, Size = 0.05f }, new Vector2(-40, -20), new Vector2(400, 200));

        for (var x = 0; x < 198; x++)
            Assert.Equal(x is >= 90 and < 110 ? Color32.Clear : Red, picture[x, x / 2]);
        // At x = 50 the centre is y = 25, so these pixels, 8 to either side, limit the line's
        // width.
        Assert.Equal(Color32.White, picture[50, 33]);
        Assert.Equal(Color32.White, picture[50, 17]);
    }

    [Fact]
    public void A_glaze_is_as_thin_where_one_stroke_crosses_itself_and_opaque_stays_opaque()
    {
        var layer = new PaintLayer(new Picture(40, 40, Color32.White));
        var glaze = new Brush
        {
            Mode = Brush.Modes.Additive,
            Color = Color.Black.WithAlpha(0.5f),
            Size = 0.05f,
        };

        layer.Line(glaze, new Vector2(0, 20), new Vector2(40, 20));
        layer.Line(glaze, new Vector2(20, 0), new Vector2(20, 40));
        // Both lines belong to one stroke, so the crossing takes the glaze once: half black over
        // white gives 127. After EndStroke the same brush darkens it again, to 63.
        Assert.Equal(new Color32(127, 127, 127), layer.Picture[20, 20]);

        layer.EndStroke();
        layer.Dab(glaze, new Vector2(20, 20));
        Assert.Equal(new Color32(63, 63, 63), layer.Picture[20, 20]);

        layer.Dab(new Brush { Mode = Brush.Modes.Erase }, new Vector2(20, 20));
        Assert.Equal(Color32.Clear, layer.Picture[20, 20]);
    }

    [Fact]
    public void A_pattern_is_fixed_to_the_page_and_a_tip_prints_its_shape_in_the_colour()
    {
        var layer = new PaintLayer(new Picture(40, 40, Color32.White)) { PatternOrigin = new Vector2(1, 0) };
        layer.Dab(new Brush { Pattern = new Picture(2, 1, [Red, Blue]) }, new Vector2(7, 7));
        // Column x shows pattern column (x - 1) mod 2, so x = 0 wraps round to Blue and x = 1 is
        // Red.
        Assert.Equal([Blue, Red, Blue], layer.Picture.Row(5)[..3].ToArray());

        layer.Fill(Color32.Clear);
        var tip = new Picture(10, 10);
        tip.Paste(new Picture(5, 10, Color32.White), 0, 0);
        layer.Dab(
            new Brush
            {
                Tip = tip,
                Color = Blue,
                Size = 2,
            },
            new Vector2(20, 20)
        );
        // Doubled in size, the tip spans 10 to 30 with only its left half filled: 7 is outside, 14
        // is filled and 25 is in the clear half.
        Assert.Equal(
            [Color32.Clear, Blue, Color32.Clear],
            [layer.Picture[7, 20], layer.Picture[14, 20], layer.Picture[25, 20]]
        );
    }

    [Fact]
    public void History_steps_exactly_joins_suspended_strokes_and_skips_those_that_drew_nothing()
    {
        var layer = new PaintLayer(new Picture(50, 50, Color32.White));
        var blank = layer.Picture.Copy();
        Stroke(Red, 10);
        var first = layer.Picture.Copy();
        layer.History.Suspended = true;
        // Drawn while suspended, this stroke makes no step of its own. The next recorded one takes
        // it in, so one Undo removes both.
        Stroke(Blue, 15);
        layer.History.Suspended = false;
        Stroke(Blue, 40);
        var last = layer.Picture.Copy();
        // x = 500 misses the 50 wide picture, so no step is added and the first Undo still removes
        // the blue strokes.
        Stroke(Red, 500);

        layer.History.Undo();
        Assert.True(first.SameAs(layer.Picture));
        layer.History.Undo();
        Assert.True(blank.SameAs(layer.Picture));
        Assert.False(layer.History.CanUndo);
        layer.History.Redo();
        layer.History.Redo();
        Assert.True(last.SameAs(layer.Picture));

        layer.History.Undo();
        Stroke(Red, 30);
        Assert.False(layer.History.CanRedo);
        layer.Load(last);
        Assert.False(layer.History.CanUndo);

        void Stroke(Color32 color, float x)
        {
            layer.Dab(new Brush { Color = color, Size = 0.1f }, new Vector2(x, 25));
            layer.EndStroke();
        }
    }

    [Fact]
    public void A_finger_and_a_second_pointer_paint_one_step_that_is_shown_at_once()
    {
        using var app = EngineRun.Of(root =>
        {
            root.AddMainCamera();
            root.AddSprite("Sheet", new Sprite(new Picture(800, 800, Color32.White)))
                .AddPainter(new PaintLayer(new Picture(400, 400)));
        });
        var painter = app.Find("Sheet").Require<Painter>();
        (painter.TakesInput, painter.Brush) = (true, new Brush { Color = Red, Size = 0.1f });

        // This pointer stays down while the other draws and lifts. The strokes overlap in time,
        // which is why one Undo must clear both.
        painter.Press(new Vector2(1200, 400), pointer: 1);
        app.Press(new Vector2(700, 400)).Move(new Vector2(700, 800));
        Assert.Equal(Red, app.ColorAt(new Vector2(700, 600)));
        app.Release(new Vector2(700, 800));
        painter.Drag(new Vector2(1200, 800), pointer: 1);
        painter.Release(pointer: 1);
        Assert.Equal(Red, app.ColorAt(new Vector2(1200, 600)));

        painter.History.Undo();
        Assert.All(painter.ActiveLayer.Picture.Pixels, pixel => Assert.Equal(0, pixel.A));
    }
}
