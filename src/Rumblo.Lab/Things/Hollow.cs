namespace Rumblo.Lab.Things;

/// <summary>
/// The inside of a fixture that swings, such as a scale's pan. A fixture is built where it starts, so the page file
/// keeps what lies in it where it would lie with the fixture at its start: it comes back in the hollow, and not under
/// it, and its weight moves the fixture again.
/// </summary>
public sealed class Hollow : Component
{
    /// <summary>In the fixture's own space.</summary>
    public required Rect Area { get; init; }

    private Vector3 _start;

    protected override void OnFirstFrame() => _start = Transform.Position;

    /// <summary>How far a thing would go if the hollow it lies in were back at its start.</summary>
    public static Vector3 ShiftHome(SceneObject thing)
    {
        if (SpotOf(thing) is not { } spot)
            return Vector3.Zero;
        foreach (var hollow in Scene.Running<Hollow>())
            if (hollow.Area.Contains(hollow.Transform.ToLocal(spot).XY))
                return hollow._start - hollow.Transform.Position;
        return Vector3.Zero;
    }

    private static Vector3? SpotOf(SceneObject thing)
    {
        Bounds? all = null;
        foreach (var collider in thing.GetAllInChildren<Collider2D>())
            if (!collider.IsTrigger)
                all = all is { } some
                    ? some.Including(collider.Bounds.Min).Including(collider.Bounds.Max)
                    : collider.Bounds;
        return all?.Center;
    }
}
