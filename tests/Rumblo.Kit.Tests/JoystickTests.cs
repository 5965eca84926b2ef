/*
 * Tests the on-screen stick and the following camera by building a small scene, moving a finger or
 * a target, and reading the result after a step. Stick positions and pushes are mostly compared
 * through Near, which accepts values within a given distance.
 */
using Rumblo.Kit.Interaction;
using Rumblo.Kit.Placement;

namespace Rumblo.Kit.Tests;

public sealed class JoystickTests
{
    [Fact]
    public void A_press_anywhere_brings_the_stick_and_a_drag_pushes_it_no_further_than_its_rim()
    {
        using var app = TestApp.Show(root =>
        {
            root.AddMainCamera();
            root.AddCanvas("Hud").AddChild("Stick").Add(new Joystick { Reach = 100 });
        });
        var stick = Joystick.Shared!;
        Assert.False(stick.IsTouched);
        Assert.Equal(Vector2.Zero, stick.Input);

        var press = new Vector2(1200, 500);
        app.Press(press).Step();
        Assert.True(stick.IsTouched);
        Assert.Equal(press, stick.Center.Object.ScreenPoint(), new Near(1));

        // With a reach of 100 pixels, 50 along both axes gives (0.5, 0.5).
        app.Move(press + new Vector2(50, 50)).Step();
        Assert.Equal(new Vector2(0.5f, 0.5f), stick.Input, new Near(0.02f));

        // 400 pixels is four times the reach, so the input is cut to length 1 and keeps its
        // direction.
        app.Move(press + new Vector2(0, -400)).Step();
        Assert.Equal(new Vector2(0, -1), stick.Input, new Near(0.001f));

        app.Release(press + new Vector2(0, -400)).Step();
        Assert.False(stick.IsTouched);
        Assert.Equal(Vector2.Zero, stick.Input);

        app.Find("Stick").Destroy();
        app.Step();
        Assert.Null(Joystick.Shared);
    }

    [Fact]
    public void The_3d_camera_catches_up_with_its_target_and_looks_along_its_offset()
    {
        using var app = TestApp.Show(root =>
        {
            root.AddMainCamera();
            var target = root.AddChild("Walker");
            root.Add(
                new FollowCamera3D
                {
                    Target = target.Transform,
                    Offset = new Vector3(0, 5, 10),
                    CatchUp = 4,
                }
            );
        });
        var camera = Camera.Main.Transform;
        // The walker is at the origin, so the camera begins at the offset itself, without any
        // catching up.
        Assert.Equal(new Vector3(0, 5, 10), camera.Position);
        Assert.True(Vector3.Dot(camera.Forward, -Vector3.Normalize(new Vector3(0, 5, 10))) > 0.999f);

        app.Find("Walker").Transform.Position = new Vector3(20, 0, 0);
        app.Step();
        // One step must cover part of the 20 units, neither none nor the whole way.
        Assert.InRange(camera.Position.X, 0.1f, 19);
        app.Until(() => Vector3.Distance(camera.Position, new Vector3(20, 5, 10)) < 0.01f, seconds: 5);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values that count as equal must share a hash code, and under a tolerance no hash of the
        /// coordinates could promise that, so it is constant.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
