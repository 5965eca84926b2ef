using Rumblo.Toys3D.Farms;

namespace Rumblo.Toys3D.Worlds.Tests;

/// <summary>Walks a farm's farmer about by holding the on-screen stick, as a child would.</summary>
internal static class FarmWalking
{
    /// <summary>Where the finger first presses the stick's pad.</summary>
    private static readonly Vector2 Press = new(360, 300);

    public static Transform Farmer => Scene.Find<PlayerControler>()!.Transform;

    /// <summary>Holds the stick toward a point of the ground until something is so, then lets go.</summary>
    public static void WalkTo(TestApp app, Func<Vector3> target, Func<bool> arrived, float seconds = 15)
    {
        app.Press(Press).Step();
        var finger = Press;
        try
        {
            app.Until(
                () =>
                {
                    if (arrived())
                        return true;
                    var way = target() - Farmer.Position;
                    var flat = new Vector2(way.X, way.Z);
                    // Up on the stick walks along -z, and right along -x; a short way is taken slowly so as not to overshoot.
                    var push =
                        flat.Length() < 0.5f
                            ? Vector2.Zero
                            : -flat / flat.Length() * MathF.Min(1, flat.Length() / 8 + 0.3f);
                    finger = Press + push * 120;
                    app.Move(finger);
                    return false;
                },
                seconds
            );
        }
        finally
        {
            app.Release(finger).Step();
        }
    }

    /// <summary>Walks onto a point and stands there.</summary>
    public static void WalkOnto(TestApp app, Vector3 target, float within = 1.5f) =>
        WalkTo(
            app,
            () => target,
            () => Vector2.Distance(new(Farmer.Position.X, Farmer.Position.Z), new(target.X, target.Z)) < within
        );
}
