/*
 * Taps eggs whose shells are rigid bodies and checks that the upper group breaks loose first and
 * the lower group second. A piece counts as broken off when it is no longer kinematic. The game
 * tests find the eggs through Manager and tap at the screen point of the egg's trigger, while
 * Reaches and IsAtRest tell them when flying pieces are out of the way. One test builds a single
 * egg by hand to look at the push alone.
 */
using Rumblo.Toys3D.SurpriseEggs;

namespace Rumblo.Toys3D.Tests;

public sealed class SurpriseEggsTests
{
    [Fact]
    public void Every_round_is_won_by_tapping_each_egg_twice() =>
        GamePlaying.PlayThrough(
            SurpriseEggsGame.Game,
            (app, _) =>
            {
                app.Until(() => !Touches.AreHidden);
                foreach (var egg in Manager().Eggs)
                {
                    // Pieces from an earlier tap can fly between the camera and the egg, so each
                    // tap waits until a ray through the tapped point hits this trigger first.
                    app.Until(() => Reaches(egg)).Tap(egg.Trigger.Object.ScreenPoint());
                    Assert.Equal(1, egg.Count);
                    app.Until(() => Reaches(egg)).Tap(egg.Trigger.Object.ScreenPoint());
                    // The second tap also switches the trigger off, so the egg takes no third one.
                    Assert.Equal((2, false), (egg.Count, egg.Trigger.Enabled));
                }
            }
        );

    [Fact]
    public void Taps_break_the_top_then_the_bottom_and_then_nothing()
    {
        using var app = TestApp.Start().GoToGame(SurpriseEggsGame.Game).UntilRound("SurpriseEggs_1");
        app.Until(() => !Touches.AreHidden);
        var egg = Manager().Eggs[0];
        var at = egg.Trigger.Object.ScreenPoint();
        var clicks = 0;
        Manager().PointerClickEvent.Add(() => clicks++);

        // A finger that stays down is one tap, and the top flies up: the times are what is tested.
        app.Press(at).Wait(0.5f).Release(at).Wait(0.5f);
        Assert.All(egg.UpperGroup, piece => Assert.False(piece.IsKinematic));
        Assert.All(egg.LowerGroup, piece => Assert.True(piece.IsKinematic));
        Assert.True(egg.UpperGroup.All(piece => piece.Transform.Position.Y > egg.Trigger.Transform.Position.Y - 0.1f));

        var pieces = egg.UpperGroup.Concat(egg.LowerGroup).ToList();
        // Counts polls in a row with every piece at rest, and one moving piece sets it back to 0.
        // Ten are needed, since a piece can be slow for a moment at the top of its flight.
        var still = 0;
        app.Tap(at)
            .Until(() => (still = pieces.All(IsAtRest) ? still + 1 : 0) >= 10, what: "the shell to come to rest")
            .Tap(at)
            .Step();
        // Three touches were made, but the last finds the trigger switched off and raises no
        // click.
        Assert.Equal((2, 2), (clicks, egg.Count));
        Assert.All(egg.LowerGroup, piece => Assert.False(piece.IsKinematic));
        Assert.All(
            egg.UpperGroup.Concat(egg.LowerGroup),
            piece => Assert.InRange(piece.Transform.Position.Y, -0.3f, 4)
        );
    }

    [Fact]
    public void A_piece_at_the_push_point_only_spins()
    {
        using var app = TestApp.Run(root =>
        {
            var egg = root.AddChild("Egg");
            var piece = SurpriseEggsGame.AddPiece(egg, 0, upper: true, Palette.Pink);
            // Without gravity, only the click can give the piece a velocity, so it can be compared
            // with exactly zero.
            piece.UseGravity = false;
            // With the push point on the piece's own centre there is no direction from one to the
            // other. The force of 5 must then add nothing, while the torque still turns the piece.
            var middle = SurpriseEggManager.CentreOf(piece.Object);
            var push = root.AddChild("Push", middle.X, middle.Y, middle.Z).Transform;
            root.Add(
                new SurpriseEggManager
                {
                    _eggPieceGroups =
                    [
                        new EggPieceGroup
                        {
                            Trigger = egg.Add(new SphereCollider3D { IsTrigger = true }),
                            UpperGroupForceDirection = push,
                            LowerGroupForceDirection = push,
                            UpperGroupForce = 5,
                            Torque = new Vector3(0, 0.01f, 0),
                            UpperGroup = [piece],
                            LowerGroup = [],
                        },
                    ],
                }
            );
        });
        var manager = Scene.Find<SurpriseEggManager>()!;
        var piece = manager.Eggs[0].UpperGroup[0];
        // Calls the handler with the egg's collider directly, so no camera or touch has a part in
        // the result.
        manager.OnClick(Scene.FindObject("Egg")!.Require<SphereCollider3D>());
        app.Step(3);

        Assert.Equal(Vector3.Zero, piece.Velocity);
        Assert.True(piece.AngularVelocity.Y > 0);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("SurpriseEggs", seed: 1, seconds: 30);

    private static SurpriseEggManager Manager() => Scene.Find<SurpriseEggManager>()!;

    /// <summary>
    /// A body that is not asleep also counts as resting when it both moves and turns slowly enough.
    /// </summary>
    private static bool IsAtRest(RigidBody3D piece) =>
        piece.IsSleeping || (piece.Velocity.Length() < 0.05f && piece.AngularVelocity.Length() < 0.2f);

    /// <summary>A finger on the egg reaches its shell, with no flying piece in the way.</summary>
    private static bool Reaches(EggPieceGroup egg) =>
        Query3D.Raycast(Camera.Main.RayThrough(egg.Trigger.Object.ScreenPoint()), Layer.Default, 100) is { } hit
        && hit.Collider == egg.Trigger;
}
