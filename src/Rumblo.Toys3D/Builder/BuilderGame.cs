using Rumblo.Toys3D.Common;

namespace Rumblo.Toys3D.Builder;

/// <summary>A toy workshop bench: build a snowman step by step, fit a car's parts on, and choose a house's roof, door and window.</summary>
public static class BuilderGame
{
    private static readonly Color Snow = Color.Hex(0xF7FBFF);
    private static readonly Color Ghost = Color.White.WithAlpha(0.35f);

    public static Game Game { get; } =
        Game.Of(
            "Builder",
            icon: "toys3d/builder-icon",
            Build,
            new Round(Kind.Steps),
            new Round(Kind.Slots),
            new Round(Kind.Panel)
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddToyRound(
            "places/toy-workshop",
            eye: new Vector3(0, 2.8f, -11),
            target: new Vector3(0, 1.2f, 0)
        );
        var stand = root.AddChild("Stand");
        stand.AddMesh(
            "Plate",
            Solids.Cylinder(1.8f, 0.25f, 0.1f),
            Palette.Orange.Lighter(0.3f),
            new Vector3(0, -0.12f, 0)
        );
        stand.AddShadow(4, new Vector3(0, -0.24f, 0), strength: 0.45f);
        var model = root.AddChild("Model");

        if (round.Kind == Kind.Steps)
            BuildSnowman(root, model, game);
        else if (round.Kind == Kind.Slots)
            BuildCar(root, model, game);
        else
            BuildHouse(root, model, game);
        root.Add(new InputHandler { _rotator = model.Transform, _rotationSpeed = 0.3f });
    }

    private static void BuildSnowman(SceneObject root, SceneObject model, MiniGame game)
    {
        SceneObject Ghostly(string name, Action<SceneObject, Color> shape)
        {
            var ghost = model.AddChild(name);
            shape(ghost, Ghost);
            return ghost;
        }
        // Each choice shows in the row at its own size, its middle at the height of its place in the row.
        var groups = new (SceneObject Placeholder, Action<SceneObject>[] Choices, float Middle, float Scale)[]
        {
            (Ghostly("Body Outline", Balls), [Plain, Buttoned, Scarfed], 1.4f, 0.42f),
            (
                Ghostly("Head Outline", (o, c) => o.AddMesh("Head", Solids.Sphere(0.55f), c, new Vector3(0, 2.95f, 0))),
                [Carrot, Smiley, Cheeky],
                2.95f,
                0.8f
            ),
            (
                Ghostly(
                    "Hat Outline",
                    (o, c) => o.AddMesh("Hat", Solids.Cylinder(0.4f, 0.5f, 0.08f), c, new Vector3(0, 3.65f, 0))
                ),
                [TopHat, Beanie, Crown],
                3.65f,
                0.9f
            ),
        };

        var next = root.Hud().AddRoundButton("Next", "next", Palette.Green).Place(Anchor.BottomRight, -130, 130).Object;
        next.Active = false;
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
                                        new Vector3(3.5f, 2.5f - 1.25f * i - group.Middle * group.Scale, -1),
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
        root.AddHint(() =>
            next.Active && creator.Step < 3 ? HandAnimation.Tap(next.Transform)
            : creator.ActiveParts.FirstOrDefault(part => part.Active) is { } choice
                ? HandAnimation.Tap(choice.Transform)
            : null
        );

        static SceneObject Part(SceneObject model, Action<SceneObject> look)
        {
            var part = new Template("Choice", look).Instantiate(model);
            part.Active = false;
            return part;
        }

        static void Balls(SceneObject o, Color c)
        {
            o.AddMesh("Bottom", Solids.Sphere(0.95f), c, new Vector3(0, 0.85f, 0));
            o.AddMesh("Middle", Solids.Sphere(0.7f), c, new Vector3(0, 2.05f, 0));
        }
        static void Body(SceneObject o)
        {
            Balls(o, Snow);
            o.Add(
                new BoxCollider3D
                {
                    Center = new Vector3(0, 1.3f, 0),
                    Size = new Vector3(2, 2.6f, 2),
                    Enabled = false,
                }
            );
        }
        static void Plain(SceneObject o)
        {
            Body(o);
            foreach (var side in new[] { -1f, 1f })
                o.AddMesh(
                    "Arm",
                    Solids.Cylinder(0.05f, 1, 0.02f),
                    Palette.Orange.Darker(0.4f),
                    new Vector3(0.9f * side, 2.2f, 0)
                ).Transform.LocalAngles = new Vector3(0, 0, 60 * side);
        }
        static void Buttoned(SceneObject o)
        {
            Body(o);
            foreach (var (y, i) in new[] { (1.75f, 0), (2.1f, 1), (2.45f, 2) })
                o.AddMesh(
                    "Button",
                    Solids.Sphere(0.09f, columns: 12),
                    Palette.Bright[i * 2],
                    new Vector3(0, y, -0.64f + (y - 2.05f) * (y - 2.05f))
                );
        }
        static void Scarfed(SceneObject o)
        {
            Body(o);
            o.AddMesh("Scarf", Solids.Torus(0.5f, 0.14f), Palette.Red, new Vector3(0, 2.6f, 0));
            o.AddMesh(
                "Tail",
                Solids.Box(new Vector3(0.22f, 0.6f, 0.1f), 0.05f),
                Palette.Red,
                new Vector3(0.3f, 2.3f, -0.55f)
            );
        }
        static void Head(SceneObject o)
        {
            o.AddMesh("Head", Solids.Sphere(0.55f), Snow, new Vector3(0, 2.95f, 0));
            o.Add(
                new BoxCollider3D
                {
                    Center = new Vector3(0, 2.95f, 0),
                    Size = new Vector3(1.2f),
                    Enabled = false,
                }
            );
            foreach (var side in new[] { -1f, 1f })
                o.AddMesh(
                    "Eye",
                    Solids.Sphere(0.07f, columns: 12),
                    Palette.Ink,
                    new Vector3(0.18f * side, 3.1f, -0.49f)
                ).Look.Shine = 0.9f;
        }
        static void Carrot(SceneObject o)
        {
            Head(o);
            o.AddMesh(
                "Nose",
                Solids.Cylinder(0.08f, 0.45f, 0.04f, columns: 12),
                Palette.Orange,
                new Vector3(0, 2.93f, -0.7f)
            ).Transform.LocalAngles = new Vector3(90, 0, 0);
        }
        static void Smiley(SceneObject o)
        {
            Head(o);
            o.AddMesh("Nose", Solids.Sphere(0.11f), Palette.Red, new Vector3(0, 2.93f, -0.56f));
            for (var i = -2; i <= 2; i++)
                o.AddMesh(
                    "Smile",
                    Solids.Sphere(0.04f, columns: 8),
                    Palette.Ink,
                    new Vector3(0.1f * i, 2.72f + 0.012f * i * i, -0.5f)
                );
        }
        static void Cheeky(SceneObject o)
        {
            Head(o);
            o.AddMesh("Nose", Solids.Sphere(0.09f), Palette.Blue, new Vector3(0, 2.93f, -0.56f));
            foreach (var side in new[] { -1f, 1f })
                o.AddMesh(
                    "Cheek",
                    Solids.Sphere(0.1f),
                    Palette.Pink,
                    new Vector3(0.3f * side, 2.85f, -0.45f)
                ).Transform.Scale = new Vector3(1, 0.7f, 0.4f);
        }
        static void Hat(SceneObject o) =>
            o.Add(
                new BoxCollider3D
                {
                    Center = new Vector3(0, 3.7f, 0),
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
                new Vector3(0, 3.42f, 0)
            );
            o.AddMesh(
                "Crown",
                Solids.Cylinder(0.38f, 0.6f, 0.06f),
                Palette.Ink.Lighter(0.15f),
                new Vector3(0, 3.75f, 0)
            );
            o.AddMesh("Band", Solids.Cylinder(0.39f, 0.12f, 0.03f), Palette.Red, new Vector3(0, 3.55f, 0));
        }
        static void Beanie(SceneObject o)
        {
            Hat(o);
            o.AddMesh("Cap", Solids.Sphere(0.5f), Palette.Teal, new Vector3(0, 3.3f, 0)).Transform.Scale = new Vector3(
                1.05f,
                0.85f,
                1.05f
            );
            o.AddMesh("Pompom", Solids.Sphere(0.17f), Palette.Yellow, new Vector3(0, 3.78f, 0));
        }
        static void Crown(SceneObject o)
        {
            Hat(o);
            o.AddMesh("Ring", Solids.Cylinder(0.4f, 0.3f, 0.05f), Palette.Yellow, new Vector3(0, 3.52f, 0));
            for (var i = 0; i < 5; i++)
                o.AddMesh(
                    "Point",
                    Solids.Sphere(0.09f, columns: 10),
                    Palette.Yellow,
                    Vector3.Transform(new Vector3(0.36f, 3.72f, 0), Quaternion.FromAngles(0, 72 * i, 0))
                );
        }
    }

    private static void BuildCar(SceneObject root, SceneObject model, MiniGame game)
    {
        model.AddMesh("Chassis", Solids.Box(new Vector3(3, 0.7f, 1.4f), 0.3f), Palette.Red, new Vector3(0, 0.75f, 0));
        var backstop = root.AddChild("Backstop", 0, 1.5f, 0.2f);
        backstop.Layer = Layer.TouchInput;
        backstop.Add(new BoxCollider3D { Size = new Vector3(30, 20, 0.1f) });

        SceneObject Slot(string name, Vector3 at, Action<SceneObject, Color> look, Vector3 size)
        {
            var slot = new Template(
                name,
                part =>
                {
                    look(part.AddChild("Outline"), Ghost);
                    var finished = part.AddChild("Look");
                    look(finished, Color.White);
                    finished.Active = false;
                    part.Add(new BoxCollider3D { Size = size });
                    part.Add(
                        new DragDropHandler
                        {
                            IsDropTarget = true,
                            TouchInputLayer = Layer.TouchInput,
                            TouchOffset = new Vector3(0, 0, -0.6f),
                        }
                    );
                }
            ).Instantiate(model);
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
            creator.Initialize();
            foreach (var copy in creator.ActivePartsList)
                copy.Require<DragDropHandler>().IncorrectEvent.Add(root.Playing("toys3d/Boing"));
        });
        root.AddHint(() =>
            creator.ActivePartsList.FirstOrDefault(part => part.Active) is { } waiting
                ? HandAnimation.Drag(waiting.Transform, waiting.Require<DragDropHandler>().DropTarget!.Transform)
                : null
        );

        static void Cabin(SceneObject o, Color tint)
        {
            o.AddMesh("Roof", Solids.Box(new Vector3(1.5f, 0.75f, 1.2f), 0.28f), Palette.Yellow.OrGhost(tint));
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
                o.AddMesh(
                    "Tyre",
                    Solids.Cylinder(0.42f, 0.3f, 0.1f),
                    Palette.Ink.Lighter(0.25f).OrGhost(tint),
                    new Vector3(0, 0, z)
                ).Transform.LocalAngles = new Vector3(90, 0, 0);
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

    private static void BuildHouse(SceneObject root, SceneObject model, MiniGame game)
    {
        model.AddMesh("Walls", Solids.Box(new Vector3(2.4f, 1.9f, 2), 0.15f), Palette.Paper, new Vector3(0, 0.95f, 0));
        var categories = new (string Icon, Action<SceneObject, Color> Shape, Color[] Colors)[]
        {
            ("home", Roof, [Palette.Red, Palette.Blue, Palette.Green]),
            ("door", Door, [Palette.Orange, Palette.Violet, Palette.Teal]),
            ("toys3d/window", Window, [Palette.Sky, Palette.Yellow, Palette.Pink]),
        };

        var hud = root.Hud();
        var slider = hud.AddBox("Variants").Place(Anchor.Left, -200, 0, 170, 540);
        var infos = new List<ObjectCreatorTypeC.PartInfo>();
        var panels = new List<SceneObject>();
        foreach (var (icon, shape, colors) in categories)
        {
            var ghost = model.AddChild("Outline");
            shape(ghost, Ghost);
            var variants = colors
                .Select(color =>
                {
                    var variant = model.AddChild("Variant");
                    shape(variant, color);
                    variant.Active = false;
                    return variant;
                })
                .ToArray();
            infos.Add(new ObjectCreatorTypeC.PartInfo(ghost, variants));
            var panel = slider.AddChild("Panel " + panels.Count);
            panel.Active = panels.Count == 0;
            panels.Add(panel);
        }

        var finish = hud.AddRoundButton("Finish", "tick", Palette.Green).Place(Anchor.BottomRight, -130, 130).Object;
        finish.Active = false;
        var creator = root.Add(
            new ObjectCreatorTypeC
            {
                _subPanelRectTransform = slider.Transform.Box,
                _subPanelInPos = new Vector3(330, 0, 0),
                _subPanelOutPos = new Vector3(-200, 0, 0),
                _finishButton = finish,
                _subPanels = [.. panels],
                _partInfos = [.. infos],
            }
        );
        foreach (var (c, (icon, _, colors)) in categories.Index())
        {
            var category = c;
            hud.AddRoundButton(
                    "Category " + c,
                    HouseIcon(icon),
                    Palette.Paper,
                    () => creator.OnMainPanelButtonClick(category)
                )
                .Place(Anchor.Left, 100, 190 - 190 * c);
            foreach (var (v, color) in colors.Index())
            {
                var variant = v;
                panels[c]
                    .AddRoundButton(
                        $"Variant {c} {v}",
                        HouseIcon(icon),
                        color,
                        () => creator.OnSubPanelButtonClick(variant)
                    )
                    .Place(Anchor.Center, 0, 180 - 180 * v);
            }
        }
        finish.Require<Button>().OnClicked.Add(game.EndOnce);
        creator.OnChosen.Add(root.Playing("toys3d/Click"));
        game.onGameInit.Add(() => creator.SubPanelIn(0.3f));
        root.AddHint(() => finish.Active ? HandAnimation.Tap(finish.Transform) : null);

        static Sprite HouseIcon(string icon) => icon.Contains('/') ? Art.Sprite(icon) : HouseArt.Icon(icon);

        static void Roof(SceneObject o, Color c)
        {
            var slope = Vector2.Normalize(new Vector2(1.2f, 1.9f));
            var pyramid = Solids.Lathe(
                [
                    (Vector2.Zero, -Vector2.UnitY),
                    (new Vector2(1.9f, 0), -Vector2.UnitY),
                    (new Vector2(1.9f, 0), slope),
                    (new Vector2(0.02f, 1.2f), slope),
                ],
                columns: 4
            );
            var roof = o.AddMesh("Roof", pyramid, c, new Vector3(0, 1.9f, 0));
            (roof.Transform.LocalAngles, roof.Transform.Scale) = (new Vector3(0, 45, 0), new Vector3(1, 1, 0.85f));
            o.AddMesh("Top", Solids.Sphere(0.16f), c.Darker(0.1f), new Vector3(0, 3.1f, 0));
        }
        static void Door(SceneObject o, Color c)
        {
            o.AddMesh("Door", Solids.Box(new Vector3(0.7f, 1.15f, 0.12f), 0.08f), c, new Vector3(0, 0.6f, -1.02f));
            o.AddMesh("Knob", Solids.Sphere(0.06f, columns: 10), Palette.Yellow, new Vector3(0.22f, 0.6f, -1.1f));
        }
        static void Window(SceneObject o, Color c)
        {
            foreach (var x in new[] { -0.8f, 0.8f })
            {
                o.AddMesh(
                    "Frame",
                    Solids.Box(new Vector3(0.56f, 0.56f, 0.1f), 0.06f),
                    Color.White.WithAlpha(c.A),
                    new Vector3(x, 1.3f, -1.01f)
                );
                o.AddMesh(
                    "Glass",
                    Solids.Box(new Vector3(0.42f, 0.42f, 0.12f), 0.04f),
                    c,
                    new Vector3(x, 1.3f, -1.02f)
                );
            }
        }
    }

    private enum Kind
    {
        Steps,
        Slots,
        Panel,
    }

    private sealed record Round(Kind Kind);
}

file static class Ghosts
{
    /// <summary>A part's own colour, or the see-through white of its outline.</summary>
    public static Color OrGhost(this Color own, Color tint) => tint.A < 1 ? tint : own;
}
