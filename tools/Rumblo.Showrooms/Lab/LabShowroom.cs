/*
 * Build lays out a floor, four walls, a hanging chain and a box with an apple beside it, then adds
 * the SpawnManager, whose ClearScene the button calls. The walls get no size or place here: their
 * transforms go to BoundingBox3d.
 */
using Rumblo.Lab;
using Rumblo.Lab.FluidTap;
using Rumblo.Lab.Ropes;
using Rumblo.Lab.Screen;
using Rumblo.Lab.Things;

namespace Rumblo.Showrooms.Lab;

/// <summary>The lab's parts that none of its pages uses: a chain, a pour at every tap, a nudge and fitted walls.</summary>
public static class LabShowroom
{
    public static Template Template { get; } = new("LabShowroom", Build);

    private static void Build(SceneObject root)
    {
        // The argument is evaluated first, so the camera exists before the liquid is added.
        root.AddLiquid(root.AddMainCamera());
        root.AddBackdrop("places/lab-playroom");
        // The box is 2 high and centred 1 below LabScene.Floor, so its top edge lies exactly at
        // that height.
        root.AddChild("Floor", 0, LabScene.Floor - 1).Add(new BoxCollider2D { Size = new Vector2(40, 2) });
        root.Add(
            new BoundingBox3d
            {
                width = 1,
                topCollider = Wall("Top"),
                bottomCollider = Wall("Bottom"),
                leftCollider = Wall("Left"),
                rightCollider = Wall("Right"),
            }
        );

        AddChain(root, new Vector2(-5, 2), new Vector2(-1, 2));
        ThingTemplates.Box.Instantiate(new Vector3(4, 0, 0), root);
        // Starts only 0.1 to the right of the box's x and at the same height, so the two begin on
        // top of each other.
        AddNudgedApple(root.AddChild("Apple", 4.1f, 0));

        var pourer = root.AddChild("Pourer").Add(new SpawnManager { Water = ThingTemplates.Water });
        root.AddCanvas()
            .AddRoundButton("Clear", "trash", Palette.Orange, pourer.ClearScene)
            .Place(Anchor.TopRight, -260, -270);

        Transform Wall(string name)
        {
            var wall = root.AddSprite(name, Shapes.Square);
            wall.Color = Palette.Violet;
            return wall.Object.Add(new BoxCollider2D()).Transform;
        }
    }

    private static void AddChain(SceneObject root, Vector2 start, Vector2 end)
    {
        var chain = root.AddChild("Chain", start.X, start.Y);
        var rope = chain.Add(
            new Rope
            {
                hook_start = Hook("Start"),
                hook_end = Hook("End"),
                rope_template = RopeTemplates.Link,
            }
        );
        // Only the end hook gets a hinge, and it gets it before generateRope runs, so the joint is
        // there when the links are made.
        rope.hook_end.Object.Add(new HingeJoint2D());
        rope.generateRope(start, end, Palette.Teal);

        // Static bodies, so the hooks stay put under the weight of the chain.
        Body2D Hook(string name) =>
            chain.AddChild(name).Show("pin", Depth.Tools).Object.Add(new Body2D { Kind = Body2D.Kinds.Static });
    }

    private static void AddNudgedApple(SceneObject apple)
    {
        apple.MakeLoose("food", new CircleCollider2D { Radius = 0.36f }, mass: 0.4f);
        // A second collider, 0.09 wider all round than the apple's own. As a child it moves along
        // with the apple.
        apple.AddChild("Cushion").Add(new CircleCollider2D { Radius = 0.45f });
        apple.Add(new ObjectManager { DestroyLayer = AppLayer.Movable });
        apple.Add(new destroy());
    }
}
