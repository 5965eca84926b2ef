/*
 * Furnishes a page with two conveyor belts that start in opposite directions, a gear and a parcel.
 * Each belt joins a collider that ConveyorBeltHandler drives, a row of turning rollers and a
 * button that reverses it. The rollers are posed by an animator that switches between two looping
 * states on the handler's Reverse flag.
 */
namespace Rumblo.Lab.Pages;

/// <summary>Two belts, one above the other, each with a button that turns it round.</summary>
public static class ConveyorPage
{
    /// <summary>
    /// Measured from the belt's middle to the centre of its rounded end. The drawn belt adds Radius
    /// at each end, so it is 2 * (3.3 + 0.38) = 7.36 long and 0.76 high.
    /// </summary>
    private const float HalfLength = 3.3f;
    private const float Radius = 0.38f;

    public static void Furnish(Stage stage)
    {
        AddBelt(stage, "Upper Belt", -4.6f, 0.4f, speed: 1.5f, Palette.Teal);
        AddBelt(stage, "Lower Belt", -0.2f, -2.3f, speed: -1.5f, Palette.Pink);
        stage.AddFixture("Gear", 3.6f, 0.6f, "gear", Depth.Scenery).Add(new WheelManager());
        stage.AddToy("parcel", -7.4f, 1.3f, new BoxCollider2D { Size = new Vector2(1.1f, 0.9f) }, mass: 0.8f);
        stage.ShowPenHint(new(-5.4f, 2.6f));
    }

    private static void AddBelt(Stage stage, string name, float x, float y, float speed, Color color)
    {
        var belt = stage.AddFixture(name, x, y);
        belt.Add(
            new SpriteRenderer
            {
                Sprite = HouseArt.Panel(Color.Hex(0x6B6490), 100 * Radius),
                Size = 2 * new Vector2(HalfLength + Radius, Radius),
                SortingOrder = Depth.Fixtures,
            }
        );
        // A flat line thickened by Radius, which gives it the same outline as the drawn panel.
        var surface = new EdgeCollider2D
        {
            Points = [new(-HalfLength, 0), new(HalfLength, 0)],
            Radius = Radius,
            Friction = 1.5f,
        };
        // The rollers take the opposite sign of the speed: a belt at 1.5 gets a turn of -1, so its
        // angle runs down from 0 to -360 in the forward state. A speed of zero would give rollers
        // that stand still.
        var handler = belt.Add(
            new ConveyorBeltHandler
            {
                speed = speed,
                surfaceEffector2D = stage.AddObstacle(belt, Tags.ConveyorBelt, surface),
                animator = AddRollers(belt, -MathF.Sign(speed)),
            }
        );

        var button = belt.AddSprite("Reverse", HouseArt.ButtonFace(color, 110, 110), 0, -1.05f, Depth.Fixtures).Object;
        button.AddSprite("Icon", Art.Sprite("lab/pens/reverse"), 0, 0.04f, Depth.Fixtures + 1).FitInto(0.7f, 0.7f);
        Stage.MakeTappable(
            button,
            0.62f,
            () =>
            {
                PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
                handler.ReverseDirection(button);
            }
        );
    }

    private static Animator AddRollers(SceneObject belt, int turn)
    {
        // Nine rollers, from -4 to 4, stand 3.3 / 4 = 0.825 apart, with the outer two at the ends
        // of the surface.
        Transform[] rollers =
        [
            .. Enumerable
                .Range(-4, 9)
                .Select(i =>
                    belt.AddChild("Roller", i * HalfLength / 4, 0).Show("roller", Depth.Fixtures + 1).Transform
                ),
        ];
        // The time in which a point moving at NormalSpeed covers one circumference, so that the
        // rollers' rims keep pace with a belt at that speed.
        var seconds = MathF.Tau * Radius / ConveyorBeltHandler.NormalSpeed;
        var animator = belt.Add(new Animator());
        animator
            .AddState("Forward", seconds)
            .Looping()
            .Pose(t => Turn(t * turn))
            .WhenBool(ConveyorBeltHandler.Reverse, true, "Backward");
        // Mirrors the forward state with the angle negated. Each state waits for the opposite
        // value of the flag, so the two cannot keep swapping while it stays the same.
        animator
            .AddState("Backward", seconds)
            .Looping()
            .Pose(t => Turn(-t * turn))
            .WhenBool(ConveyorBeltHandler.Reverse, false, "Forward");
        return animator;

        // Sets the angle outright instead of adding to it; a loop ends on a whole turn, so it
        // starts again without a visible jump.
        void Turn(float turns)
        {
            foreach (var roller in rollers)
                roller.LocalAngle = 360 * turns;
        }
    }
}
