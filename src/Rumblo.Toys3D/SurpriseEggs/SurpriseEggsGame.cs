/*
 * Builds the egg scene for a round and wires its taps to sound, toy and ending. AddEgg makes an
 * egg from AddPiece shells and returns them as a group. Build hands those groups to
 * SurpriseEggManager, and InputHandler passes it the collider under a new touch. The manager then
 * raises PointerClickEvent, which counts breaks towards the end, and after it OnBroken, which
 * plays the crack or lets the toy out through ComeOut. Both events come from the same tap, so the
 * last tap asks for the end just before its toy appears.
 */
using Rumblo.Toys3D.Common;

namespace Rumblo.Toys3D.SurpriseEggs;

/// <summary>Eggs in straw nests on a meadow: a tap cracks the top off, a second breaks the rest, and a toy pops out.</summary>
public static class SurpriseEggsGame
{
    /// <summary>
    /// Distance between neighbouring eggs, centred on x = 0: three stand at -2.7, 0 and 2.7, two at
    /// -1.35 and 1.35.
    /// </summary>
    private const float Spacing = 2.7f;

    public static Game Game { get; } =
        Game.Of("SurpriseEggs", icon: "toys3d/eggs-icon", Build, new Round(1), new Round(2), new Round(3));

    /// <summary>
    /// Indexed modulo the length, so a fourth egg would wear the first pair again.
    /// </summary>
    private static readonly (Color Top, Color Bottom)[] Shells =
    [
        (Palette.Pink, Palette.Violet),
        (Palette.Teal, Palette.Yellow),
        (Palette.Orange, Palette.Blue),
    ];

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddToyRound("places/meadow", eye: new Vector3(0, 3.4f, -10), target: new Vector3(0, 0.8f, 0));
        // The box is 1 high and centred at -0.5, which puts its top at y = 0 for the broken shell
        // to land on.
        root.AddChild("Ground", 0, -0.5f).Add(new BoxCollider3D { Size = new Vector3(40, 1, 40) });

        var eggs = Enumerable
            .Range(0, round.Eggs)
            .Select(i => AddEgg(root, (i - (round.Eggs - 1) / 2f) * Spacing, i))
            .ToArray();
        var manager = root.Add(new SurpriseEggManager { _eggPieceGroups = eggs });
        root.Add(new InputHandler { _surpriseEggManager = manager, _layerMask = Layer.Default });

        var taps = 0;
        manager.PointerClickEvent.Add(() =>
        {
            // An egg takes two breaks, so three eggs end the round at the sixth. Taps that hit no
            // egg raise no event and are not counted.
            if (++taps == 2 * eggs.Length)
                game.EndOnce(1.5f);
        });
        manager.OnBroken.Add(broken =>
        {
            if (broken.Taps == 1)
            {
                root.Playing("toys3d/Crack")();
                return;
            }
            root.Playing("toys3d/BigCrack")();
            root.Playing("toys3d/TaDa")();
            // Looks among the egg's direct children for the name given in AddEgg; First throws if
            // the two stop matching.
            ComeOut(broken.Egg.Trigger.Object.Children.First(child => child.Name == "Toy"));
        });

        // The trigger goes off with the second break, so the hint stays on a half-open egg before
        // moving to the next one.
        root.AddHint(() =>
            eggs.FirstOrDefault(egg => egg.Trigger.Enabled) is { } next
                ? HandAnimation.Tap(next.Trigger.Transform)
                : null
        );
    }

    /// <summary>An egg on its nest, of pieces at rest, with a toy curled up inside.</summary>
    public static EggPieceGroup AddEgg(SceneObject root, float x, int index)
    {
        var nest = root.AddChild("Nest", x, 0, 0);
        nest.AddNest();
        var egg = nest.AddChild("Egg", 0, 0.2f + EggModels.LowHeight, 0);
        // The egg's origin lies between its halves, so the centre is shifted by half their
        // difference. The capsule then runs from LowHeight + 0.05 below the origin to HighHeight +
        // 0.05 above it.
        var trigger = egg.Add(
            new CapsuleCollider3D
            {
                Radius = EggModels.Radius + 0.05f,
                Height = EggModels.LowHeight + EggModels.HighHeight + 0.1f,
                Center = new Vector3(0, (EggModels.HighHeight - EggModels.LowHeight) / 2, 0),
                IsTrigger = true,
            }
        );

        var toy = egg.AddChild("Toy", 0, -0.35f, 0);
        toy.AddToy(index);
        toy.Transform.Scale = new Vector3(0.62f);

        var (top, bottom) = Shells[index % Shells.Length];
        // Alternates the plain and the lighter colour around the shell.
        RigidBody3D[] Half(bool upper, Color color) =>
            [
                .. Enumerable
                    .Range(0, EggModels.PiecesAround)
                    .Select(around => AddPiece(egg, around, upper, around % 2 == 0 ? color : color.Lighter(0.3f))),
            ];

        // BlowAway pushes from these points through a piece's centre: the low one sends the top up
        // and out, the high one sends the bottom down and out. With a mass of 0.1, an impulse of
        // 0.7 gives a speed of 7.
        return new EggPieceGroup
        {
            Trigger = trigger,
            UpperGroupForceDirection = egg.AddChild("Upper Push", 0, -0.2f, 0).Transform,
            LowerGroupForceDirection = egg.AddChild("Lower Push", 0, 0.6f, 0).Transform,
            UpperGroupForce = 0.7f,
            LowerGroupForce = 0.55f,
            Torque = new Vector3(0.004f, 0.002f, 0.003f),
            UpperGroup = Half(upper: true, top),
            LowerGroup = Half(upper: false, bottom),
        };
    }

    public static RigidBody3D AddPiece(SceneObject egg, int around, bool upper, Color color)
    {
        var (mesh, middle) = EggModels.Piece(around, upper);
        var piece = egg.AddChild(upper ? "Top Piece" : "Bottom Piece", middle.X, middle.Y, middle.Z);
        // Keeps the shell out of the tap ray, which has to hit the egg's capsule because the
        // manager compares against that collider alone.
        piece.Layer = Layer.IgnoreRays;
        piece.Add(
            new MeshRenderer
            {
                Mesh = mesh,
                Color = color,
                TwoSided = true,
            }
        );
        piece.Add(
            new MeshCollider
            {
                Mesh = mesh,
                Convex = true,
                IsTrigger = true,
            }
        );
        // Kinematic with a trigger collider, the piece hangs in place until BlowAway undoes both.
        return piece.Add(
            new RigidBody3D
            {
                Mass = 0.1f,
                Kind = RigidBody3D.Kinds.Kinematic,
                AngularDrag = 0.5f,
            }
        );
    }

    /// <summary>
    /// Grows the toy from its 0.62 scale to full size while it rises and makes one whole turn; the
    /// turn outlasts the other two moves by 0.4 seconds.
    /// </summary>
    private static void ComeOut(SceneObject toy)
    {
        toy.Transform.ScaleTo(1, seconds: 0.7f).Ease(Ease.OutBack);
        toy.Transform.LocalMoveTo(new Vector3(0, -0.2f, 0), seconds: 0.7f).Ease(Ease.OutBack);
        toy.Transform.LocalRotateTo(new Vector3(0, 360, 0), seconds: 1.1f, Turn.Beyond360).Ease(Ease.OutCubic);
        toy.Sparkle(toy.Transform.Position + new Vector3(0, 0.6f, -0.4f));
    }

    private sealed record Round(int Eggs);
}
