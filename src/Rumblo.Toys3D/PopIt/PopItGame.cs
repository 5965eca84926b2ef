/*
 * Builds each round of the toy: Build sets the stage and has AddSlab or AddPrism make the body,
 * and these call AddSide for each side to lay out its grid of bubbles and the tween that turns the
 * toy onward. Components then drive the play: RayCaster finds the touched Poppable, which bends
 * and asks the PopableObjectManager to check the side, and the manager turns the toy or ends the
 * round. The object tree matters, as a Poppable seeks the manager among its ancestors and the
 * manager seeks bubbles among a side's direct children.
 */
using Rumblo.Toys3D.Common;

namespace Rumblo.Toys3D.PopIt;

/// <summary>A rainbow pop-it on the playroom rug: every bubble pops in, and the toy turns to show its next side.</summary>
public static class PopItGame
{
    private const float BubbleRadius = 0.34f;
    private const float BubbleHeight = 0.24f;

    /// <summary>The bubbles stand on a rim this far above the face, so that a pushed one shows as a dip.</summary>
    private const float Rim = 0.2f;

    /// <summary>
    /// Sides times columns times rows gives 6, 16 and 27 bubbles to push.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "PopIt3D",
            icon: "toys3d/popit-icon",
            Build,
            new Round(Shape.Slab, Sides: 1, Columns: 3, Rows: 2),
            new Round(Shape.Slab, Sides: 2, Columns: 4, Rows: 2),
            new Round(Shape.Prism, Sides: 3, Columns: 3, Rows: 3)
        );

    /// <summary>A dome that the weight of its one blend shape, "pushed", turns inside out.</summary>
    public static Mesh Bubble(float radius = BubbleRadius, float height = BubbleHeight)
    {
        var dome = Solids.Lathe([.. Solids.Arc(Vector2.Zero, 1, 0, 90, 8)], columns: 20);
        var positions = Array.ConvertAll(dome.Positions, p => new Vector3(p.X * radius, p.Y * height, p.Z * radius));
        // Normals are divided by the factors that stretch the positions, which keeps them square
        // to the squashed dome; radius and height must therefore not be zero.
        var normals = Array.ConvertAll(
            dome.Normals,
            n => Vector3.Normalize(new Vector3(n.X / radius, n.Y / height, n.Z / radius))
        );
        // Each offset is minus twice the height, so at full weight a tip at 0.24 ends at 0.24 -
        // 0.48 = -0.24 while the edge at 0 stays put. As the mesh's only shape it has index 0, the
        // one a Poppable bends by default.
        return new Mesh
        {
            Name = "Bubble",
            Positions = positions,
            Normals = normals,
            Uvs = dome.Uvs,
            Triangles = dome.Triangles,
            BlendShapes =
            [
                new BlendShape(
                    "pushed",
                    Array.ConvertAll(positions, p => new Vector3(0, -2 * p.Y, 0)),
                    Array.ConvertAll(normals, n => new Vector3(0, -2 * n.Y, 0))
                ),
            ],
        };
    }

    /// <summary>A bubble as the toy carries it, on a rim, for the toy and for the showroom.</summary>
    public static Poppable AddBubble(this SceneObject parent, Color color, Vector3 at, Vector3 up)
    {
        var bubble = parent.AddChild("Bubble", at.X, at.Y, at.Z);
        bubble.Transform.LocalRotation = Quaternion.CreateFromRotationMatrix(UprightTo(up));
        // Mirroring the dome turns its triangles over, so a pushed bubble shows their backs and
        // needs both faces drawn.
        bubble.Add(
            new MeshRenderer
            {
                Mesh = Bubble(),
                Color = color,
                TwoSided = true,
            }
        );
        // Must sit on the same object as the Poppable: RayCaster looks for one on the object it
        // hit, and a pop switches this collider off.
        bubble.Add(new SphereCollider3D { Radius = BubbleRadius + 0.04f });
        bubble.AddMesh("Rim", Solids.Torus(BubbleRadius + 0.02f, 0.07f, columns: 24), color.Darker(0.12f));
        bubble.AddMesh(
            "Cup",
            Solids.Cylinder(BubbleRadius + 0.09f, Rim, 0.04f, columns: 24),
            color.Lighter(0.25f),
            new Vector3(0, -Rim / 2 - 0.02f, 0)
        );
        // The offset is in the bubble's own axes, so the burst starts at the dome's tip whichever
        // way the bubble looks.
        return bubble.Add(new Poppable { _vfxOffset = new Vector3(0, BubbleHeight, 0) });
    }

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddToyRound(
            "places/playroom-rug",
            eye: new Vector3(0, 3.2f, -11.5f),
            target: new Vector3(0, -0.1f, 0)
        );
        var toy = root.AddChild("PopIt", 0, 0, 0);
        var sides = round.Shape == Shape.Slab ? AddSlab(toy, round) : AddPrism(toy, round);

        // Goes on the root, above the toy, so that each bubble finds it when searching up through
        // its parents.
        var manager = root.Add(
            new PopableObjectManager
            {
                _sidesSetup = sides,
                _mainObject = toy.Transform,
                _poppingVfxs = [PopBurst(Palette.Bright), PopBurst([Color.White, Palette.Yellow])],
            }
        );
        root.Add(new RayCaster());
        // The manager can raise this more than once: a bubble counts as popped when pushed, but
        // checks the side only when its bend ends, so the last two bubbles pushed in quick
        // succession both find the side complete. Hence the handler that ends the round once.
        manager.OnAllPoppablePopped.Add(game.EndOnce);
        foreach (var side in sides)
        {
            foreach (var bubble in side.PoppablesParent.GetAllInChildren<Poppable>())
                bubble.Pop.Add(root.PlayingVaried("toys3d/Pop"));
            // The last side's tween is not played by the manager, which finishes instead, so the
            // final side ends without this sound.
            side.TweenAnimation.OnTweenCreated.Add(_ => root.Playing("toys3d/Whoosh")());
        }

        root.AddShadow(round.Shape == Shape.Slab ? 5.2f : 4.4f, new Vector3(0, -2.05f, 0.3f), strength: 0.45f);
        // Takes the first unpushed bubble, in side and then row order, that looks at the camera.
        // Until the manager's first frame the list is empty, and the hint is null.
        root.AddHint(() =>
            manager.AllPoppables.FirstOrDefault(bubble => !bubble.Popped && FacesCamera(bubble)) is { } next
                ? HandAnimation.Tap(next.Transform)
                : null
        );
    }

    /// <summary>
    /// Relies on AddBubble turning the bubble's y axis outward: the product is positive when the
    /// camera lies on the outer side of the bubble's base plane.
    /// </summary>
    private static bool FacesCamera(Poppable bubble) =>
        Vector3.Dot(bubble.Transform.Up, Camera.Main.Transform.Position - bubble.Transform.Position) > 0;

    /// <summary>A rounded slab standing up: bubbles on its front and, for two sides, on its back.</summary>
    private static PopableObjectManager.Sides[] AddSlab(SceneObject toy, Round round)
    {
        // Sized from the 1.05 bubble spacing plus a margin: 3 columns and 2 rows give 3.65 by
        // 2.55.
        var size = new Vector3(round.Columns * 1.05f + 0.5f, round.Rows * 1.05f + 0.45f, 0.55f);
        toy.Transform.LocalAngles = new Vector3(-12, 0, 0);
        // The collider stops touch rays at the body, so bubbles on the far side can't be pushed
        // through it.
        toy.AddMesh("Body", Solids.Box(size, 0.26f), Palette.Paper).Object.Add(new BoxCollider3D { Size = size });

        // The first side looks along negative z, toward the camera. Two directions are listed, so
        // a slab can have at most two sides.
        var faces = new[] { -Vector3.UnitZ, Vector3.UnitZ };
        return
        [
            .. Enumerable
                .Range(0, round.Sides)
                .Select(side =>
                    AddSide(toy, side, round, faces[side], Vector3.UnitY, size.Z / 2, new Vector3(0, 180, 0))
                ),
        ];
    }

    /// <summary>A three-sided rounded prism standing up, turned a third at a time.</summary>
    private static PopableObjectManager.Sides[] AddPrism(SceneObject toy, Round round)
    {
        const float Radius = 2.3f;
        var body = toy.AddMesh("Body", Solids.Cylinder(Radius, 3.6f, 0.3f, columns: 3), Palette.Paper);

        // The lathe's corners lie at 0, 120 and 240 degrees, so its faces look out at 60, 180 and 300.
        body.Transform.LocalAngles = new Vector3(0, 90 + 60, 0);
        body.Object.Add(new MeshCollider { Mesh = body.Mesh, Convex = true });
        // Distance from the axis to a flat face of a triangle: the radius times the cosine of 60
        // degrees, here 1.15.
        var apothem = Radius * 0.5f;
        return
        [
            .. Enumerable
                .Range(0, round.Sides)
                .Select(side =>
                {
                    // Side 1 looks out 120 degrees round from side 0, and the turn of -120 played
                    // when side 0 is done brings it to the front.
                    var face = Vector3.Transform(-Vector3.UnitZ, Quaternion.FromAngles(0, 120 * side, 0));
                    return AddSide(toy, side, round, face, Vector3.UnitY, apothem, new Vector3(0, -120, 0));
                }),
        ];
    }

    private static PopableObjectManager.Sides AddSide(
        SceneObject toy,
        int side,
        Round round,
        Vector3 outward,
        Vector3 up,
        float depth,
        Vector3 turn
    )
    {
        var parent = toy.AddChild($"Side {side + 1}");
        var across = Vector3.Cross(up, outward);
        for (var row = 0; row < round.Rows; row++)
        for (var column = 0; column < round.Columns; column++)
        {
            // Centres the grid on the face: 3 columns lie at -1.05, 0 and 1.05, and 2 rows at
            // 0.525 and -0.525, with row 0 on top.
            var offset =
                (column - (round.Columns - 1) / 2f) * 1.05f * across + ((round.Rows - 1) / 2f - row) * 1.05f * up;
            // Each row starts two colours further on and each side three; the remainder wraps
            // round the palette.
            var color = Palette.Bright[(row * 2 + column + side * 3) % Palette.Bright.Count];
            parent.AddBubble(color, outward * (depth + Rim) + offset, outward);
        }
        // The tween is added to the toy, not to the side, because the whole toy turns; each side
        // has its own, played when that side is complete.
        return new PopableObjectManager.Sides
        {
            PoppablesParent = parent,
            TweenAnimation = toy.Add(
                new TweenAnimation
                {
                    Kind = TweenAnimation.Kinds.LocalTurn,
                    EndValue = turn,
                    Duration = 0.9f,
                    Ease = Ease.InOutBack,
                }
            ),
        };
    }

    /// <summary>The local y axis turned onto <paramref name="up"/>, keeping the world's up where it can.</summary>
    private static Matrix4x4 UprightTo(Vector3 up)
    {
        var y = Vector3.Normalize(up);
        // A direction close to vertical would make the cross product with y nearly vanish, so x
        // stands in beyond 0.9.
        var side = MathF.Abs(y.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
        var x = Vector3.Normalize(Vector3.Cross(side, y));
        var z = Vector3.Cross(x, y);
        // The rows are the images of the local axes. For an up of (0, 0, -1), x becomes (-1, 0, 0)
        // and z becomes (0, -1, 0).
        return new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
    }

    /// <summary>
    /// The template is instantiated anew for each pop; its particles live 0.6 seconds, well within
    /// the 5 after which Poppable destroys the burst.
    /// </summary>
    private static Template PopBurst(IReadOnlyList<Color> colors) =>
        new(
            "Pop",
            burst =>
                burst.Add(
                    new ParticleEmitter
                    {
                        Bursts = [(0, 10)],
                        Sprites = [HouseArt.Icon("star")],
                        Colors = colors,
                        Speed = (1.5f, 3),
                        Size = (0.12f, 0.22f),
                        Spin = (-200, 200),
                        Lifetime = 0.6f,
                        Drag = 2,
                        SizeOverLife = Curve.Of(1, 1, 0),
                        DestroyWhenDone = true,
                    }
                )
        );

    private enum Shape
    {
        Slab,
        Prism,
    }

    /// <summary>
    /// Columns and rows are counted per side. A slab takes up to 2 sides, and a prism, whose body
    /// is cut with 3 faces, up to 3.
    /// </summary>
    private sealed record Round(Shape Shape, int Sides, int Columns, int Rows);
}
