/*
 * Checks the turning clay pot of the home screen: its own spin, a drag by a finger, and the mesh
 * it generates. The tests read the pot's rotation through Turn and compare two readings with
 * Since. One runs in the PotteryMenus scene, the other in a bare scene that holds only a camera
 * and the pot.
 */
using Rumblo.Pottery.Clay;
using Rumblo.Pottery.Wheel;
using Rumblo.Showrooms.Pottery;

namespace Rumblo.Pottery.Tests;

public sealed class HomePotTests
{
    private static SceneObject Pot => Scene.Find<HomePotRotate>()!.Object;

    /// <summary>How far the pot has turned about its upright axis, in degrees.</summary>
    private static float Turn()
    {
        // A turn by a about y takes the x axis to (cos a, 0, -sin a), hence the minus before z.
        // The result lies between -180 and 180.
        var side = Vector3.Transform(Vector3.UnitX, Pot.Transform.LocalRotation);
        return MathF.Atan2(-side.Z, side.X) * 180 / MathF.PI;
    }

    /// <summary>
    /// Takes the short way round past the jump at 180: from 170 to -170 gives (-340 + 540) % 360 -
    /// 180 = 20.
    /// </summary>
    private static float Since(float before) => (Turn() - before + 540) % 360 - 180;

    [Fact]
    public void The_home_pot_turns_by_itself_and_by_a_drag_and_at_once_again_on_release()
    {
        using var app = TestApp.Open("PotteryMenus").UntilStill();
        Assert.True(Scene.Find<PotteryInnerPotSideHomeScreen>()!.Object.Active);
        var start = Turn();
        app.Step(60);
        // Half a degree a frame, over 60 frames.
        Assert.Equal(30, Since(start), 0.01f);

        var at = Pot.ScreenPoint();
        app.Press(at).Step();
        var held = Turn();
        app.Slide(at, at + new Vector2(100, 0), 10);
        Assert.True(Scene.Find<HomePotRotate>()!.IsPotManualRotating);
        // The drag of 100 pixels turns the pot by 0.2 degrees a pixel, the other way round. Its
        // own spin must add nothing while it is held.
        Assert.Equal(-20, Since(held), 0.01f);

        var dragged = Turn();
        app.Release(at + new Vector2(100, 0));
        Assert.False(Scene.Find<HomePotRotate>()!.IsPotManualRotating);
        // Two frames of turning by itself: the release frame is one of them.
        Assert.Equal(1, Since(dragged), 0.01f);
    }

    [Fact]
    public void Without_a_game_the_home_pot_shows_no_inside_and_makes_no_garbage()
    {
        using var app = TestApp.Run(root =>
        {
            root.AddMainCamera(Color.White).Transform.Position = new Vector3(0, 1, -6);
            PotteryShowrooms.AddHomePot(root.AddChild("Wheel"));
        });
        app.Step(3);
        var pot = Scene.Find<PotteryShaperHomeScreen>()!;
        Assert.False(Scene.Find<PotteryInnerPotSideHomeScreen>(includeInactive: true)!.Object.Active);
        Assert.Equal(30 * 49, pot.Mesh.Positions.Length);
        // Each row has 49 points, so index 49 + 1 is the second point of the second row.
        Assert.Equal(new Vector2(1f / 49, 1f / 30), pot.Mesh.Uvs[49 + 1]);

        var positions = pot.Mesh.Positions;
        // The mesh exists by now, so another Generate has its arrays to write into. The counter
        // covers this thread alone.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        pot.Generate();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Assert.Same(positions, pot.Mesh.Positions);
    }
}
