/*
 * Plays the solids showroom in two ways: one test waits for the physics to settle and then moves
 * the slider, the other follows a walker over a step and up to a wall. Both poll the running scene
 * until a state is reached, so they do not depend on exact frame counts. The monkey test only
 * looks for crashes.
 */
using Rumblo.Toys3D.SurpriseEggs;

namespace Rumblo.Toys3D.Tests;

public sealed class Solids3DShowroomTests
{
    [Fact]
    public void The_box_rests_the_gate_counts_the_slider_bends_and_the_hammer_knocks()
    {
        using var app = TestApp.Open("Solids3D");
        var (crate, count) = (app.Find("Crate").Require<RigidBody3D>(), app.Find("Count").Require<Label>());
        app.Until(
                () =>
                    crate.Velocity.Length() < 0.01f
                    && crate.Transform.Position.Y < 1
                    && !count.Text.StartsWith("in 0", StringComparison.Ordinal)
                    && Scene.FindAll<EggPiece>().Any(piece => !piece.Object.Require<RigidBody3D>().IsKinematic),
                what: "the crate to rest, the paddle to pass the gate and the hammer to knock the egg"
            )
            .Screenshot("solids3d");

        Assert.Equal(0.45f, app.Find("Crate").Transform.Position.Y, 0.03f);
        Assert.Matches(@"in [1-9] · out [0-9]", app.Find("Count").Require<Label>().Text);
        Assert.Contains(Scene.FindAll<EggPiece>(), piece => !piece.Object.Require<RigidBody3D>().IsKinematic);

        var slider = app.Find("Push").Require<Slider>();
        slider.Value = 1;
        // The weight is read with no step after the slider is set, so the change has to arrive at
        // once: 1 on the slider is 100 here.
        Assert.Equal(100, app.Find("Bubble").Require<MeshRenderer>().GetBlendShapeWeight(0));
    }

    [Fact]
    public void The_walker_climbs_the_step_and_is_held_by_the_wall()
    {
        using var app = TestApp.Open("Solids3D");
        var walker = app.Find("Walker").Transform;
        var mover = walker.Object.Require<CharacterMover>();
        // The walker's centre stops short of the wall's centre by 0.15 and by its own radius.
        var wallFace = app.Find("Wall").Transform.Position.X - 0.15f - mover.Radius;

        app.Until(() => walker.Position.X is > -1.5f and < -0.5f);
        Assert.Equal(0.1f, walker.Position.Y, 0.02f);
        Assert.True(mover.IsGrounded);

        var farthest = float.MinValue;
        app.Until(() => (farthest = MathF.Max(farthest, walker.Position.X)) > wallFace - 0.05f);
        app.Until(() => walker.Position.X < -4);
        Assert.InRange(farthest, wallFace - 0.05f, wallFace + 0.02f);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("Solids3D", seed: 1, seconds: 10);
}
