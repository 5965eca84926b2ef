namespace Rumblo.Lab.Pages;

/// <summary>A balance: a beam on a hinge, with a pan hinged to each end.</summary>
public static class ScalePage
{
    private const float Arm = 3.8f;

    private static readonly Vector2 Pivot = new(-2.2f, -0.3f);

    public static void Furnish(Stage stage)
    {
        stage.AddFixture("Post", Pivot.X, LabScene.Floor + 2.54f, "post", Depth.Scenery);

        // Its weight hangs below the hinge, so that it tips by as much as the loads differ and comes level again.
        var beam = stage.AddFixture("Beam", Pivot.X, Pivot.Y, "beam", Depth.Fixtures + 1);
        beam.Layer = Layer.IgnoreRays;
        beam.Add(new CircleCollider2D { Offset = new Vector2(0, -1.5f), Meets = default });
        var body = beam.Add(new Body2D { Mass = 10, AngularDrag = 5 });
        beam.Add(new HingeJoint2D { Limits = (-15, 15) });

        Collider2D[] pans = [AddPan(stage, "Left Pan", body, -Arm), AddPan(stage, "Right Pan", body, Arm)];
        var bag = new BoxCollider2D { Size = new Vector2(1, 0.86f), Offset = new Vector2(0, -0.11f) };
        var lifted = stage.AddToy("weight", 4.4f, LabScene.Floor + 0.56f, bag, mass: 2).Require<DragTarget>();

        // A finger takes the bag straight to a pan, so the bag goes through the pans' sides and bottoms on its way.
        lifted.onPointerDownEvent.Add(() => PassThrough(true));
        lifted.onPointerUpEvent.Add(() => PassThrough(false));
        stage.ShowPenHint(new(Pivot.X - Arm, 1.4f));

        void PassThrough(bool through)
        {
            foreach (var pan in pans)
                bag.Ignore(pan, through);
        }
    }

    private static Collider2D AddPan(Stage stage, string name, Body2D beam, float x)
    {
        var pan = stage.AddFixture(name, Pivot.X + x, Pivot.Y);
        pan.AddChild("Dish", 0, -1.67f).Show("pan", Depth.Fixtures);
        pan.Add(
            new Body2D
            {
                Mass = 2,
                Drag = 2,
                FreezeRotation = true,
            }
        );
        pan.Add(new HingeJoint2D { Other = beam });
        pan.Add(new Hollow { Area = new Rect(-1.9f, -3.5f, 3.8f, 3.3f) });
        return stage.AddObstacle(
            pan,
            Tags.WeighingScale,
            new EdgeCollider2D
            {
                Points = [new(-1.82f, -2.6f), new(-1.5f, -3.3f), new(1.5f, -3.3f), new(1.82f, -2.6f)],
                Radius = 0.15f,
                Friction = 0.8f,
            }
        );
    }
}
