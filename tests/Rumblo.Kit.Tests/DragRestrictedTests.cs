/*
 * Drags a sprite with simulated touches to check how fast it follows the finger and where it
 * stops. Show builds the same scene around the component each test has configured, so settings are
 * made before it runs. Positions then come from one grab and one move, with no state shared
 * between tests.
 */
using Rumblo.Kit.Interaction;

namespace Rumblo.Kit.Tests;

/// <summary>With a sprite of 2 x 2 units, in a view of 20.48 x 11.52.</summary>
public sealed class DragRestrictedTests
{
    [Fact]
    public void It_covers_a_sixth_of_the_way_each_step_and_keeps_the_grabbed_point()
    {
        var drag = new DragRestricted();
        using var app = Show(drag);
        app.Press(Camera.Main.WorldToScreen(new Vector3(0.9f, 0, 0)))
            .Move(Camera.Main.WorldToScreen(new Vector3(6.9f, 0, 0)));

        Assert.Equal(1, drag.Transform.Position.X, 0.01f);
    }

    /// <summary>
    /// With margin 0 the centre stops at 10.24 - 1 = 9.24. With margin 10 the limits cross, at 0.76
    /// on the left and -0.76 on the right, and the side dragged towards decides which holds.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false, -9.24f, -5.86f)]
    [InlineData(1919, 1079, 1, false, 8.24f, 5.86f)]
    [InlineData(1919, 1079, 0, true, 9.24f, 2.456f)]
    [InlineData(0, 540, 10, false, 0.76f, 0)]
    [InlineData(1919, 540, 10, false, -0.76f, 0)]
    public void It_stops_at_the_edges(float toX, float toY, float margin, bool banner, float x, float y)
    {
        var drag = new DragRestricted
        {
            isMoveRestrictedToScreen = true,
            dragSpeed = 100,
            clampTopForAds = banner,
            leftPadding = margin,
            rightPadding = margin,
        };
        using var app = Show(drag);

        // Grabbed on the far side, so that the finger can take it past the edge.
        var to = new Vector2(toX, toY);
        // For a drag to (0, 0) the grab is 27 pixels above the centre, or 0.288 units, so the
        // finger asks for y = -6.05. Grabbed at its centre, the sprite would be asked only for
        // -5.76 and never meet the limit of -5.86.
        app.Drag(View.Center - (to - View.Center) / 20, to);

        Assert.Equal(x, drag.Transform.Position.X, 0.01f);
        Assert.Equal(y, drag.Transform.Position.Y, 0.01f);
    }

    private static TestApp Show(DragRestricted drag) =>
        TestApp
            .Run(root =>
            {
                root.AddMainCamera();
                var square = root.AddSprite("Square", new Sprite(new Picture(200, 200))).Object;
                square.Add(new BoxCollider2D { Size = new Vector2(2) });
                square.Add(drag);
            })
            .Step();
}
