/*
 * Furnishes four pages of the lab, each by one method that places fixtures, rails and toys on the
 * stage it is given and then shows where a pen stroke might go. Heights given from Floor keep
 * things resting on the ground, while the others are plain stage positions.
 */
namespace Rumblo.Lab.Pages;

/// <summary>The pages whose fixtures need no machinery.</summary>
public static class SimplePages
{
    private const float Floor = LabScene.Floor;

    public static void Playroom(Stage stage)
    {
        // With a radius of 0.55, the ball starts 0.01 above the floor.
        stage.AddToy("ball", -7.5f, Floor + 0.56f, Ball(), mass: 0.4f);
        stage.ShowPenHint(new(-5.5f, -1), new(0.5f, -0.4f));
    }

    public static void Bathroom(Stage stage)
    {
        var tub = stage.AddFixture("Tub", -2.4f, Floor + 1.42f, "tub", Depth.Scenery);
        // The same wall is built twice, mirrored by the sign of its x values, and the top stays
        // open.
        foreach (var side in new[] { -1, 1 })
            tub.Add(
                new EdgeCollider2D
                {
                    Points =
                    [
                        new(side * 3.35f, 1.2f),
                        new(side * 3.02f, -0.4f),
                        new(side * 2.75f, -0.88f),
                        new(side * 2.4f, -1.04f),
                    ],
                    Radius = 0.18f,
                }
            );

        // Its bottom reaches deep into the floor, so that what is pressed into it comes out on top.
        tub.Add(new BoxCollider2D { Size = new Vector2(5.4f, 6), Offset = new Vector2(0, -3.86f) });
        // The lower end, at x 0.4, lies inside the tub's right rim at -2.4 + 3.35 = 0.95, so what
        // slides off comes down over the tub.
        stage.AddRail("Slide", Palette.Yellow, new(3.8f, 1), new(2.4f, 0.1f), new(0.4f, -0.4f));
        // The toy and Floats share this one collider, so a change to its size alters both.
        var hull = new BoxCollider2D { Size = new Vector2(1.2f, 0.8f), Offset = new Vector2(0, -0.16f) };
        var duck = stage.AddToy("duck", -3.4f, Floor + 1.2f, hull, mass: 0.2f);
        duck.Add(new Floats { Body = duck.Require<Body2D>(), Hull = hull });
        stage.ShowPenHint(new(-2, 1.2f));
    }

    public static void Sweets(Stage stage)
    {
        var trampoline = stage.AddFixture("Trampoline", -2.4f, Floor + 0.6f, "trampoline");
        trampoline.Add(new BoxCollider2D { Size = new Vector2(4, 1.1f) });
        trampoline.Add(new Trampoline());
        stage.ShowPenHint(new(-2.4f, 1.6f));
    }

    public static void Moon(Stage stage)
    {
        var mill = stage.AddFixture("Mill", -2.6f, -1.8f, "mill");
        // Two crossed bars form the mill's four arms, each reaching 1.6 from the hub.
        mill.Add(new BoxCollider2D { Size = new Vector2(3.2f, 0.34f) });
        mill.Add(new BoxCollider2D { Size = new Vector2(0.34f, 3.2f) });
        mill.Add(new WheelManager());
        // The ramps slope down towards the mill and stop about 2 units short of its arms, which
        // span x -4.2 to -1.
        stage.AddRail("Left Ramp", Palette.Pink, new(-9, -0.4f), new(-6.2f, -1.4f));
        stage.AddRail("Right Ramp", Palette.Teal, new(4, -0.4f), new(1.2f, -1.4f));
        // Only this body is made lighter, falling at a quarter of the usual pull.
        stage.AddToy("planet", 3.4f, 3, Ball(), mass: 0.4f).Require<Body2D>().GravityScale = 0.25f;
        stage.ShowPenHint(new(-5, 2), new(0, 2.4f));
    }

    /// <summary>
    /// Makes a new collider at each call, so that no two toys share one.
    /// </summary>
    private static CircleCollider2D Ball() => new() { Radius = 0.55f, Bounciness = 0.65f };
}
