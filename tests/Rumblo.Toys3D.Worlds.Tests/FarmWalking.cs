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

    /// <summary>
    /// Walks to the nearest ripe crop until the hands are full, then onto the drop zone until they are empty, and
    /// again, until it is done. Each farm has crops and hands of its own kinds, so it says what they are.
    /// </summary>
    /// <param name="ripe">The crops that can be picked now.</param>
    /// <param name="isRipe">Whether a crop can still be picked.</param>
    /// <param name="carried">How many things the hands hold.</param>
    public static void Harvest(
        TestApp app,
        Func<IEnumerable<Component>> ripe,
        Func<Component, bool> isRipe,
        Func<int> carried,
        Func<bool> handsFull,
        Func<bool> done
    )
    {
        app.Until(() => !Touches.AreHidden);
        for (var trips = 0; trips < 40 && !done(); trips++)
        {
            if (
                !handsFull()
                && ripe().MinBy(crop => Vector3.Distance(crop.Transform.Position, Farmer.Position)) is { } crop
            )
                WalkTo(app, () => crop.Transform.Position, () => !isRipe(crop) || handsFull());
            else if (carried() > 0 || handsFull())
            {
                // Anywhere on the patch will do: loading begins as he steps onto it.
                WalkOnto(app, FarmYard.DropZone, within: 4);
                app.Until(() => carried() == 0 || done(), 20);
            }
            else
                app.Until(() => ripe().Any() || carried() > 0 || done());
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
