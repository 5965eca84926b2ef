/*
 * Checks the layout components by the anchors, sizes and positions they give to boxes. Two tests
 * work through the showroom scene, one of them with a local server for its pictures. The others
 * build a small panel of equal children with Lay and compare where each child ends up.
 */
using Rumblo.Shell.Layouts;

namespace Rumblo.Shell.Tests.Showrooms;

public sealed class LayoutShowroomTests
{
    [Fact]
    public void Fitters_follow_a_notch_along_their_own_axes()
    {
        using var app = TestApp.Open("LayoutShowroom").Tap("Notch").Screenshot("layout-showroom");
        // Anchors are shares of the view, so the inset of 120 by 60 pixels is divided by its size.
        var corner = new Vector2(120, 60) / View.Size;

        Assert.Equal(Vector2.Zero, BoxOf("ScreenSafeArea").AnchorMin);
        // The width fitter moves its anchor in X alone and the height fitter in Y alone.
        Assert.Equal(corner with { Y = 0 }, BoxOf("SafeWidthArea").AnchorMin);
        Assert.Equal(corner with { X = 0 }, BoxOf("SafeHeightArea").AnchorMin);
        Assert.Equal(new Vector2(1860, 1050) / View.Size, BoxOf("ExtendedSafeArea").AnchorMax);
        // The footer grows by the 60 pixels of the inset, from 70 to 130, and must shrink back
        // when the notch goes.
        Assert.Equal(130, BoxOf("Footer").Size.Y);
        app.Tap("Notch");
        Assert.Equal(70, BoxOf("Footer").Size.Y);

        Box BoxOf(string name) => app.Find(name).Transform.Box;
    }

    [Fact]
    public void A_hand_laid_store_comes_back_in_place_with_its_pictures()
    {
        using var server = new LoopbackServer().ServeFeeds();
        using var app = TestApp.Open("LayoutShowroom", server.Setup());
        var place = app.Find("wheels").ScreenPoint();

        var tile = app.Tap("Reload").Find("wheels Deserialized");
        // The picture comes over a connection, which takes real time and not a number of frames.
        app.UntilInRealTime(() => tile.Require<Image>().Sprite is not null).Tap(tile);

        Assert.Equal(place, tile.ScreenPoint());
        Assert.Contains("Clicked on wheels", app.Log);
    }

    [Fact]
    public void A_span_fills_one_column_and_then_runs_to_the_right()
    {
        using var app = Lay(new HorizontalSpanLayoutGroup(), children: 5);
        var panel = app.Find("Panel");

        // With children of 50, the middles lie at 25, 75 and 125. Three go down the first column,
        // and the last two run right along the third row. That makes three columns, so the panel's
        // width goes from 400 to 150.
        Assert.Equal(
            [new(25, -25), new(25, -75), new(25, -125), new(75, -125), new(125, -125)],
            panel.Children.Select(child => child.Transform.Box.AnchoredPosition)
        );
        Assert.Equal(150, panel.Transform.Box.Size.X);
    }

    /// <summary>
    /// Each pair is the column and row of one child, in the children's order. In the last row the
    /// panel is 100 high and holds two cells of 50, so each column takes two children before the
    /// next begins.
    /// </summary>
    [Theory]
    [InlineData(
        AnimatedGridLayout.Corner.UpperLeft,
        false,
        AnimatedGridLayout.Constraints.FixedColumnCount,
        "00 10 20 01 11 21 02"
    )]
    [InlineData(
        AnimatedGridLayout.Corner.LowerRight,
        false,
        AnimatedGridLayout.Constraints.FixedColumnCount,
        "22 12 02 21 11 01 20"
    )]
    [InlineData(
        AnimatedGridLayout.Corner.UpperLeft,
        true,
        AnimatedGridLayout.Constraints.Flexible,
        "00 01 10 11 20 21 30"
    )]
    public void A_grid_fills_from_its_corner_along_its_axis(
        AnimatedGridLayout.Corner corner,
        bool vertically,
        AnimatedGridLayout.Constraints constraint,
        string cells
    )
    {
        using var app = Lay(
            new AnimatedGridLayout
            {
                CellSize = new Vector2(50),
                Alignment = Anchor.TopLeft,
                StartCorner = corner,
                StartsVertically = vertically,
                Constraint = constraint,
                ConstraintCount = 3,
            },
            children: 7
        );

        var places = app.Find("Panel").Children.Select(child => child.Transform.Box.AnchoredPosition / 50);
        // The cast drops the fraction and Y is negated because it falls going down: a middle at
        // (75, -25) gives 1.5 and 0.5, written "10".
        Assert.Equal(cells, string.Join(' ', places.Select(place => $"{(int)place.X}{(int)-place.Y}")));
    }

    /// <summary>
    /// The layout is added before the children, so it has to place those that arrive later.
    /// </summary>
    private static TestApp Lay(Component layout, int children) =>
        TestApp.Run(root =>
        {
            var panel = root.AddCanvas().AddBox("Panel").Place(Anchor.Center, 0, 0, 400, 100);
            panel.Add(layout);
            for (var i = 0; i < children; i++)
                panel.AddBox("Child").Place(Anchor.TopLeft, 0, 0, 50, 50);
        });
}
