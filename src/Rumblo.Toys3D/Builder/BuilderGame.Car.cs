/*
 * Sets up the car puzzle: a chassis with four see-through slots, and loose parts to drag onto
 * them. Each slot is built with both a ghost and a hidden finished look, and ObjectCreatorTypeA
 * runs the game from those slots. Its Initialize is called when the game starts, its
 * ActivePartsList then feeds the sounds and the hint, and its OnGameComplete ends the game.
 */
using Rumblo.Toys3D.Common;

namespace Rumblo.Toys3D.Builder;

public static partial class BuilderGame
{
    private static void BuildCar(SceneObject root, SceneObject model, MiniGame game)
    {
        model.AddMesh("Chassis", Solids.Box(new Vector3(3, 0.7f, 1.4f), 0.3f), Palette.Red, new Vector3(0, 0.75f, 0));
        // An unseen wall, 30 by 20, on the layer that the drag handlers name as their
        // TouchInputLayer. It is much larger than the car, so that a finger beside the car still
        // has something to hit.
        var backstop = root.AddChild("Backstop", 0, 1.5f, 0.2f);
        backstop.Layer = Layer.TouchInput;
        backstop.Add(new BoxCollider3D { Size = new Vector3(30, 20, 0.1f) });

        SceneObject Slot(string name, Vector3 at, Action<SceneObject, Color> look, Vector3 size)
        {
            var slot = new Template(
                name,
                part =>
                {
                    var outline = part.AddChild("Outline");
                    // One look function draws both versions: the tint passed here decides, through
                    // OrGhost, whether a piece is a ghost or has its own colour.
                    look(outline, Ghost);
                    // An empty slot is seen through the car, so that the child finds it however the car is turned.
                    foreach (var piece in outline.GetAllInChildren<MeshRenderer>())
                        piece.ShowsThrough = true;
                    var finished = part.AddChild("Look");
                    look(finished, Color.White);
                    // Hidden at first, so that an empty slot shows only its outline.
                    finished.Active = false;
                    // Sized by the caller to the whole part. A wheel slot is 1.6 deep, as it holds
                    // both wheels of an axle, at z -0.68 and 0.68.
                    part.Add(new BoxCollider3D { Size = size });
                    part.Add(
                        new DragDropHandler
                        {
                            IsDropTarget = true,
                            TouchInputLayer = Layer.TouchInput,
                            TouchOffset = new Vector3(0, 0, -0.6f),
                            // Turned, the car holds its slots off the board that parts are dragged over.
                            DropsAsSeen = true,
                        }
                    );
                }
            ).Instantiate(model);
            // Set after Instantiate, as the template itself holds no place; the position is
            // relative to the car and turns with it.
            slot.Transform.LocalPosition = at;
            return slot;
        }

        var parts = new[]
        {
            Slot("Cabin", new Vector3(-0.2f, 1.45f, 0), Cabin, new Vector3(1.6f, 0.8f, 1.4f)),
            Slot("Front Wheels", new Vector3(1, 0.4f, 0), Wheels, new Vector3(1, 1, 1.6f)),
            Slot("Back Wheels", new Vector3(-1, 0.4f, 0), Wheels, new Vector3(1, 1, 1.6f)),
            Slot("Lamp", new Vector3(1.5f, 0.85f, -0.35f), Lamp, new Vector3(0.6f, 0.6f, 0.6f)),
        };
        // The two spawn places lie left and right of the car, clear of the chassis, which ends at
        // x -1.5 and 1.5.
        var creator = root.Add(
            new ObjectCreatorTypeA
            {
                _partInfos =
                [
                    .. parts.Select(part => new ObjectCreatorTypeA.PartInfo(part, new Vector3(0.8f), Vector3.One)),
                ],
                _spawnPositions = [new Vector3(-3.8f, 1, -1.2f), new Vector3(3.8f, 1, -1.2f)],
            }
        );
        creator.OnGameComplete.Add(game.EndOnce);
        creator.OnPartPlaced.Add(root.Playing("toys3d/Snap"));
        game.onGameInit.Add(() =>
        {
            // Must come before the loop, which reads the list of copies to give each one its sound
            // for a wrong drop.
            creator.Initialize();
            foreach (var copy in creator.ActivePartsList)
                copy.Require<DragDropHandler>().IncorrectEvent.Add(root.Playing("toys3d/Boing"));
        });
        // Shows a drag from the first active part to its drop target, and nothing when no part is
        // active. An active part must have a DropTarget, as it is read without a check.
        root.AddHint(() =>
            creator.ActivePartsList.FirstOrDefault(part => part.Active) is { } waiting
                ? HandAnimation.Drag(waiting.Transform, waiting.Require<DragDropHandler>().DropTarget!.Transform)
                : null
        );

        static void Cabin(SceneObject o, Color tint)
        {
            o.AddMesh("Roof", Solids.Box(new Vector3(1.5f, 0.75f, 1.2f), 0.28f), Palette.Yellow.OrGhost(tint));
            // Deeper than the roof block, 1.26 against 1.2, so the glass stands out 0.03 at front
            // and back; narrower than it, so it stays hidden at the ends.
            o.AddMesh(
                "Window",
                Solids.Box(new Vector3(1.2f, 0.48f, 1.26f), 0.18f),
                Palette.Sky.OrGhost(tint),
                new Vector3(0, 0.05f, 0)
            );
        }
        static void Wheels(SceneObject o, Color tint)
        {
            foreach (var z in new[] { -0.68f, 0.68f })
            {
                // A cylinder stands upright, so a quarter turn about x lays it along the axle.
                o.AddMesh(
                    "Tyre",
                    Solids.Cylinder(0.42f, 0.3f, 0.1f),
                    Palette.Ink.Lighter(0.25f).OrGhost(tint),
                    new Vector3(0, 0, z)
                ).Transform.LocalAngles = new Vector3(90, 0, 0);
                // Longer than the tyre, 0.34 against 0.3, so that its ends show.
                o.AddMesh(
                    "Hub",
                    Solids.Cylinder(0.18f, 0.34f, 0.06f),
                    Palette.Paper.OrGhost(tint),
                    new Vector3(0, 0, z)
                ).Transform.LocalAngles = new Vector3(90, 0, 0);
            }
        }
        static void Lamp(SceneObject o, Color tint) =>
            o.AddMesh("Bulb", Solids.Sphere(0.2f), Palette.Yellow.OrGhost(tint));
    }
}
