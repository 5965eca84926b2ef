/*
 * Sets up snowman building in three steps: body, head and hat. Each step has a ghost on the model
 * and three choices in a row beside it, all built at the start and kept hidden. ObjectCreatorTypeB
 * is given them as groups, in the order of the steps; its Initialize is called when the game
 * starts, the next button calls ShowNextParts, and OnGameComplete ends the game. The look
 * functions build on Body, Head or Hat, which add the collider of each choice.
 */
using Rumblo.Toys3D.Common;

namespace Rumblo.Toys3D.Builder;

public static partial class BuilderGame
{
    private static void BuildSnowman(SceneObject root, SceneObject model, MiniGame game)
    {
        // Draws a shape in the ghost colour straight onto the model, at the place where the
        // finished part belongs.
        SceneObject Ghostly(string name, Action<SceneObject, Color> shape)
        {
            var ghost = model.AddChild(name);
            shape(ghost, Ghost);
            return ghost;
        }
        // Each choice shows in the row at its own size, its middle at the height of its place in the row.
        var groups = new (SceneObject Placeholder, Action<SceneObject>[] Choices, float Middle, float Scale)[]
        {
            (Ghostly("Body Outline", Ball), [Armed, Buttoned, Scarfed], 1.0f, 0.55f),
            (
                Ghostly("Head Outline", (o, c) => o.AddMesh("Head", Solids.Sphere(0.55f), c, new Vector3(0, 2.45f, 0))),
                [Carrot, Smiley, Cheeky],
                2.45f,
                0.8f
            ),
            (
                Ghostly(
                    "Hat Outline",
                    (o, c) => o.AddMesh("Hat", Solids.Cylinder(0.4f, 0.5f, 0.08f), c, new Vector3(0, 3.15f, 0))
                ),
                [TopHat, Beanie, Crown],
                3.15f,
                0.9f
            ),
        };

        // Hidden until it is needed; the creator holds it, and the hint reads whether it is
        // active.
        var next = root.Hud().AddRoundButton("Next", "next", Palette.Green).Place(Anchor.BottomRight, -130, 130).Object;
        next.Active = false;
        // Parts are drawn at their final height above the snowman's foot, so scaling moves their
        // middle to Middle * Scale, which the row height takes off again. For the first body that
        // gives 2.4 - 0.55 = 1.85, and its middle shows at 1.85 + 1.0 * 0.55 = 2.4. For the first
        // hat it is 2.4 - 3.15 * 0.9 = -0.435, and its middle shows at 2.4 too.
        var creator = root.Add(
            new ObjectCreatorTypeB
            {
                _nextButton = next,
                _partInfoGroups =
                [
                    .. groups.Select(group => new ObjectCreatorTypeB.PartInfoGroup(
                        group.Placeholder,
                        [
                            .. group.Choices.Select(
                                (choice, i) =>
                                    new ObjectCreatorTypeB.PartInfo(
                                        Part(model, choice),
                                        new Vector3(2.6f, 2.4f - 1.3f * i - group.Middle * group.Scale, -1),
                                        new Vector3(0, 20, 0),
                                        new Vector3(group.Scale)
                                    )
                            ),
                        ]
                    )),
                ],
            }
        );
        next.Require<Button>().OnClicked.Add(creator.ShowNextParts);
        creator.OnChosen.Add(root.Playing("toys3d/Click"));
        creator.OnGameComplete.Add(game.EndOnce);
        game.onGameInit.Add(creator.Initialize);
        // The next button goes first, while a step remains; the 3 is the number of groups and must
        // change with them. Otherwise the first active choice is shown, or nothing.
        root.AddHint(() =>
            next.Active && creator.Step < 3 ? HandAnimation.Tap(next.Transform)
            : creator.ActiveParts.FirstOrDefault(part => part.Active) is { } choice
                ? HandAnimation.Tap(choice.Transform)
            : null
        );

        SceneObject Part(SceneObject model, Action<SceneObject> look)
        {
            // Fetched once for the choice, outside the template's build action.
            var pick = root.Playing("toys3d/PairPick");
            var part = new Template(
                "Choice",
                choice =>
                {
                    // The look brings the meshes and one BoxCollider3D, which DraggedChoice then
                    // joins on the same object.
                    look(choice);
                    choice.Add(new DraggedChoice()).OnPickedUp.Add(pick);
                }
            ).Instantiate(model);
            // All nine choices are made up front, so each stays hidden until its step comes.
            part.Active = false;
            return part;
        }

        // One big ball: offered alone in the row, it reads as the body and not as a whole snowman.
        static void Ball(SceneObject o, Color c) => o.AddMesh("Body", Solids.Sphere(1), c, new Vector3(0, 1, 0));
        static void Body(SceneObject o)
        {
            Ball(o, Snow);
            // A little larger than the ball of radius 1. It starts disabled, so the choice cannot
            // be touched until something enables it; Head and Hat do the same.
            o.Add(
                new BoxCollider3D
                {
                    Center = new Vector3(0, 1, 0),
                    Size = new Vector3(2.2f, 2.1f, 2.2f),
                    Enabled = false,
                }
            );
        }
        static void Armed(SceneObject o)
        {
            Body(o);
            // The side flips both the place and the lean, so the two arms mirror each other.
            foreach (var side in new[] { -1f, 1f })
                o.AddMesh(
                    "Arm",
                    Solids.Cylinder(0.06f, 1.1f, 0.02f),
                    Palette.Orange.Darker(0.4f),
                    new Vector3(1.2f * side, 1.45f, 0)
                ).Transform.LocalAngles = new Vector3(0, 0, 60 * side);
        }
        static void Buttoned(SceneObject o)
        {
            Body(o);
            // Each button sits on the front of the ball, whose radius is 1 and whose middle is at
            // y 1, so z follows from y: at 1.45 it is -sqrt(1 - 0.2025) - 0.02, about -0.91. A y
            // outside 0 to 2 would give NaN. The colours used are 0, 2 and 4, so Palette.Bright
            // needs at least five.
            foreach (var (y, i) in new[] { (0.65f, 0), (1.05f, 1), (1.45f, 2) })
                o.AddMesh(
                    "Button",
                    Solids.Sphere(0.12f, columns: 12),
                    Palette.Bright[i * 2],
                    new Vector3(0, y, -MathF.Sqrt(1 - (y - 1) * (y - 1)) - 0.02f)
                );
        }
        static void Scarfed(SceneObject o)
        {
            Body(o);
            // Lies where body and head meet: the body ends at y 2 and the head begins at 1.9.
            o.AddMesh("Scarf", Solids.Torus(0.52f, 0.16f), Palette.Red, new Vector3(0, 1.85f, 0));
            // Hangs from the scarf just in front of the ball, whose surface is at about z -0.84
            // here.
            o.AddMesh(
                "Tail",
                Solids.Box(new Vector3(0.24f, 0.7f, 0.12f), 0.05f),
                Palette.Red,
                new Vector3(0.3f, 1.45f, -0.92f)
            );
        }
        static void Head(SceneObject o)
        {
            o.AddMesh("Head", Solids.Sphere(0.55f), Snow, new Vector3(0, 2.45f, 0));
            o.Add(
                new BoxCollider3D
                {
                    Center = new Vector3(0, 2.45f, 0),
                    Size = new Vector3(1.2f),
                    Enabled = false,
                }
            );
            // Each eye's centre is about 0.54 from the middle of the head, so half of it stands
            // out of the 0.55 ball.
            foreach (var side in new[] { -1f, 1f })
                o.AddMesh(
                    "Eye",
                    Solids.Sphere(0.07f, columns: 12),
                    Palette.Ink,
                    new Vector3(0.18f * side, 2.6f, -0.49f)
                ).Look.Shine = 0.9f;
        }
        static void Carrot(SceneObject o)
        {
            Head(o);
            // Turned to point forward, it runs from z -0.475 to -0.925, so its back end is sunk in
            // the head, which ends at -0.55.
            o.AddMesh(
                "Nose",
                Solids.Cylinder(0.08f, 0.45f, 0.04f, columns: 12),
                Palette.Orange,
                new Vector3(0, 2.43f, -0.7f)
            ).Transform.LocalAngles = new Vector3(90, 0, 0);
        }
        static void Smiley(SceneObject o)
        {
            Head(o);
            o.AddMesh("Nose", Solids.Sphere(0.11f), Palette.Red, new Vector3(0, 2.43f, -0.56f));
            // The square lifts the ends into a smile: y is 2.22 in the middle and 2.22 + 0.012 * 4
            // = 2.268 at i = -2 and 2.
            for (var i = -2; i <= 2; i++)
                o.AddMesh(
                    "Smile",
                    Solids.Sphere(0.04f, columns: 8),
                    Palette.Ink,
                    new Vector3(0.1f * i, 2.22f + 0.012f * i * i, -0.5f)
                );
        }
        static void Cheeky(SceneObject o)
        {
            Head(o);
            o.AddMesh("Nose", Solids.Sphere(0.09f), Palette.Blue, new Vector3(0, 2.43f, -0.56f));
            // Centred on the head's surface, 0.55 from its middle, and flattened to 0.4 in depth
            // so that the cheeks do not stick out like noses.
            foreach (var side in new[] { -1f, 1f })
                o.AddMesh(
                    "Cheek",
                    Solids.Sphere(0.1f),
                    Palette.Pink,
                    new Vector3(0.3f * side, 2.35f, -0.45f)
                ).Transform.Scale = new Vector3(1, 0.7f, 0.4f);
        }
        // Adds only the collider, from y 2.75 to 3.65, as the three hats have no mesh in common.
        static void Hat(SceneObject o) =>
            o.Add(
                new BoxCollider3D
                {
                    Center = new Vector3(0, 3.2f, 0),
                    Size = new Vector3(1.2f, 0.9f, 1.2f),
                    Enabled = false,
                }
            );
        static void TopHat(SceneObject o)
        {
            Hat(o);
            o.AddMesh(
                "Brim",
                Solids.Cylinder(0.6f, 0.08f, 0.03f),
                Palette.Ink.Lighter(0.15f),
                new Vector3(0, 2.92f, 0)
            );
            o.AddMesh(
                "Crown",
                Solids.Cylinder(0.38f, 0.6f, 0.06f),
                Palette.Ink.Lighter(0.15f),
                new Vector3(0, 3.25f, 0)
            );
            // Wider than the crown by 0.01, so that it shows around it.
            o.AddMesh("Band", Solids.Cylinder(0.39f, 0.12f, 0.03f), Palette.Red, new Vector3(0, 3.05f, 0));
        }
        static void Beanie(SceneObject o)
        {
            Hat(o);
            // The flattened ball tops out at 2.8 + 0.5 * 0.85 = 3.225, above the head's 3.0, and
            // the pompom's lower part sinks into it.
            o.AddMesh("Cap", Solids.Sphere(0.5f), Palette.Teal, new Vector3(0, 2.8f, 0)).Transform.Scale = new Vector3(
                1.05f,
                0.85f,
                1.05f
            );
            o.AddMesh("Pompom", Solids.Sphere(0.17f), Palette.Yellow, new Vector3(0, 3.28f, 0));
        }
        static void Crown(SceneObject o)
        {
            Hat(o);
            o.AddMesh("Ring", Solids.Cylinder(0.4f, 0.3f, 0.05f), Palette.Yellow, new Vector3(0, 3.02f, 0));
            // Five points, 72 degrees apart, made by turning one place on the ring about the y
            // axis. Their radius of 0.36 keeps their centres within the ring's 0.4.
            for (var i = 0; i < 5; i++)
                o.AddMesh(
                    "Point",
                    Solids.Sphere(0.09f, columns: 10),
                    Palette.Yellow,
                    Vector3.Transform(new Vector3(0.36f, 3.22f, 0), Quaternion.FromAngles(0, 72 * i, 0))
                );
        }
    }
}
