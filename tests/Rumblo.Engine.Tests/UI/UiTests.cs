/*
 * Checks layout, toggles, scrolling, snapping and text fitting through the running engine. A test
 * builds its scene in the callback given to EngineRun.Of, then drives it with taps, drags, the
 * wheel or direct changes, and reads back screen points, sizes or logged events. Expected points
 * are in screen pixels with y pointing up, and many are offsets from Middle.
 */
namespace Rumblo.Engine.Tests.UI;

public sealed class UiTests
{
    private static readonly Vector2 Middle = View.Center;

    [Fact]
    public void Boxes_follow_their_anchors_when_the_parent_changes_and_a_canvas_scales_from_its_reference()
    {
        using var app = EngineRun.Of(root =>
        {
            var panel = root.AddCanvas(referenceHeight: 540)
                .AddBox("panel")
                .Place(Anchor.BottomLeft, 100, 100, 200, 200);
            // Place sets a box's centre from its anchor. The panel spans 0 to 200, the inset 10 to
            // 190, and the corner's centre lies at 190 - 5 = 185. The canvas draws its 540 units
            // at double size, which gives 370.
            panel.AddBox("inset").Fill(10).AddBox("corner").Place(Anchor.TopRight, -5, -5, 10, 10);
        });
        Assert.Equal(new Vector2(370, 370), app.Find("corner").ScreenPoint());

        // The panel grows about its centre at 100, so it now spans -100 to 300 across. The inset
        // ends at 290 and the corner lies at 285, which is 570 on the screen.
        app.Find("panel").Transform.Box.Size = new Vector2(400, 200);

        Assert.Equal(new Vector2(380, 180), app.Find("inset").Transform.Box.Size);
        Assert.Equal(new Vector2(570, 370), app.Find("corner").ScreenPoint());
    }

    [Fact]
    public void A_grid_closes_up_when_a_child_goes_and_leaves_a_moved_child_alone_until_then()
    {
        using var app = EngineRun.Of(root =>
        {
            var grid = root.AddCanvas().AddBox("grid");
            grid.Add(new GridLayout { Rows = 2, FitsWidth = true });
            foreach (var name in "abcde")
                grid.AddChild(name.ToString());
        });
        // The grid fills column by column: a and b, c and d, then e. So c heads the middle one of
        // three columns.
        Assert.Equal(Middle + new Vector2(0, 50), app.Find("c").ScreenPoint());

        app.Find("c").Transform.LocalPosition = Vector3.Zero;
        Assert.Equal(Middle, app.Step().Find("c").ScreenPoint());

        // Without a, the columns are b and c, then d and e. The new layout overrides the position
        // set by hand, puts c at the bottom left, and narrows the grid to two cells of 100.
        app.Find("a").Active = false;
        Assert.Equal(Middle + new Vector2(-50, -50), app.Step().Find("c").ScreenPoint());
        Assert.Equal(200, app.Find("grid").Transform.Box.Size.X);
    }

    [Fact]
    public void A_toggle_raises_its_event_on_real_changes_only_and_its_group_keeps_one_on()
    {
        List<string> log = [];
        using var app = EngineRun.Of(root =>
        {
            var (row, group) = (root.AddCanvas().Add(new StackLayout()).Object, new ToggleGroup());
            foreach (var name in new[] { "a", "b" })
                row.AddChild(name)
                    .Add(new Toggle { Group = group, IsOn = name == "a" })
                    .OnChanged.Add(on => log.Add($"{name} {on}"));
        });

        // Neither step changes anything: a is on already, and a tap can't turn off the only toggle
        // that is on in the group.
        app.Find("a").Require<Toggle>().IsOn = true;
        app.Tap("a");
        Assert.Empty(log);

        app.Tap("b");
        app.Find("a").Require<Toggle>().IsOn = true;
        // The toggle that goes off reports before the one that comes on, whether a tap or code
        // made the change.
        Assert.Equal(["a False", "b True", "b False", "a True"], log);
    }

    [Fact]
    public void A_scroll_view_takes_a_swipe_from_its_buttons_glides_on_and_springs_back_at_its_end()
    {
        var clicks = 0;
        using var app = EngineRun.Of(root =>
        {
            var view = root.AddCanvas().AddBox("view");
            var content = view.AddBox("content").Place(Anchor.Left, 2500, 0, 5000, 500);
            content.Add(new Button()).OnClicked.Add(() => clicks++);
            view.Add(new ScrollView { Content = content.Transform.Box });
        });
        var scroll = Scene.Find<ScrollView>()!;

        app.Drag(Middle, Middle + new Vector2(-12, 0));
        // A finger that moves only 12 pixels still clicks the button and doesn't scroll. The
        // longer drag below belongs to the scroll view, so the count of clicks stays at 1.
        Assert.Equal((1, 0), (clicks, scroll.Progress));

        app.Drag(Middle, Middle + new Vector2(-400, 0));
        var released = scroll.Progress;

        // A thrown strip coasts on for a while.
        app.Wait(3);
        Assert.True(scroll.Progress > released + 0.1f);
        Assert.Equal(1, clicks);

        app.Drag(new Vector2(100, 540), new Vector2(1900, 540));
        var (last, still) = (Vector3.Zero, 0);
        app.Until(
            () =>
            {
                // The right side is worked out before either variable is set, so the position is
                // compared with the one from the check before. Two equal checks in a row count as
                // standing still.
                var now = scroll.Content.Transform.LocalPosition;
                (still, last) = (now == last ? still + 1 : 0, now);
                return still >= 2;
            },
            what: "the strip to spring back and stand still"
        );
        Assert.Equal(0, scroll.Content.WorldBounds.Min.X, 0.01f);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 4)]
    public void A_strip_says_centred_after_a_swipe_the_wheel_and_a_move_made_by_code(bool endless, int beforeFirst)
    {
        List<int> centred = [];
        using var app = EngineRun.Of(root =>
        {
            var strip = root.AddCanvas().AddBox("strip");
            strip.Add(new SnapStrip { PanelSize = new Vector2(200), Endless = endless }).OnCentered.Add(centred.Add);
            for (var i = 0; i < 5; i++)
                strip.AddChild($"panel {i}");
        });
        var strip = Scene.Find<SnapStrip>()!;

        // 370 pixels are 1.85 panels of 200, so the strip settles on panel 2.
        app.Drag(Middle, Middle + new Vector2(-370, 0), rest: 0.3f).Until(() => centred.Count == 1);
        Assert.Equal(Middle, app.Find("panel 2").ScreenPoint());
        strip.GoTo(0);
        app.Until(() => centred.Count == 2);
        // Going to the panel that is already centred is reported too. Waiting for each report
        // before the next order keeps the four apart.
        strip.GoTo(0);
        app.Until(() => centred.Count == 3).TurnWheel(Middle, 1).Until(() => centred.Count == 4);

        // Long enough for a stray report to show.
        app.Wait(1);

        Assert.Equal([2, 0, 0, beforeFirst], centred);
    }

    [Fact]
    public void A_long_text_wraps_and_shrinks_into_its_box()
    {
        using var app = EngineRun.Of(root =>
            root.AddCanvas()
                .AddLabel("text", "A rather long sentence for a small box", 80, Color.Black)
                .Place(Anchor.Center, 0, 0, 300, 120)
        );
        var size = Scene.Find<Label>()!.TextSize;
        // The height tells wrapping from mere shrinking: a single line made small enough for a
        // width of 300 would be far lower than 70.
        Assert.InRange(size.X, 200, 300);
        Assert.InRange(size.Y, 70, 130);
    }
}
