using System.Runtime.InteropServices;

namespace Rumblo.Arcade.BasketCatch;

/// <summary>
/// Drops things from its points, one after another for the whole game, at random intervals of game time. A thing that
/// has fallen out of sight below the view, and not into anything, is dropped again in place of a new one.
/// </summary>
public sealed class SimpleObjectSpawner : Component
{
    /// <summary>How far below the view a thing's middle must be for all of it to be out of sight.</summary>
    private const float OutOfSight = 1;

    public required Transform[] spawnPoints { get; init; }
    public required Template[] objectsToSpawn { get; init; }

    /// <summary>The least (x) and the most (y) seconds before each drop.</summary>
    public Vector2 spawnIntervalRange { get; init; } = new(1, 2);

    /// <summary>Each point drops on its own; otherwise one chain drops from a random point each time.</summary>
    public bool spawnPointAsync { get; init; } = true;

    public EventList<SceneObject> OnSpawned { get; } = new();

    private readonly Dictionary<Template, List<SceneObject>> _dropped = [];

    public void Spawn(Transform? point)
    {
        var from = point ?? spawnPoints.GetRandomElement();
        var template = objectsToSpawn.GetRandomElement();
        var dropped = FallenOutOfSight(template) is { } again ? DropAgain(again, from.Position) : Drop(template, from);
        OnSpawned.Raise(dropped);
        ScheduleSpawn(point);
    }

    protected override void OnFirstFrame()
    {
        if (!spawnPointAsync)
            ScheduleSpawn(null);
        else
            foreach (var point in spawnPoints)
                ScheduleSpawn(point);
    }

    private SceneObject Drop(Template template, Transform from)
    {
        var dropped = template.Instantiate(from.Position, Object);
        DroppedOf(template).Add(dropped);
        return dropped;
    }

    /// <summary>Puts it back as a new one would be made: still and upright at the point, and then pushed.</summary>
    private static SceneObject DropAgain(SceneObject thing, Vector3 at)
    {
        (thing.Transform.Position, thing.Transform.Rotation) = (at, Quaternion.Identity);
        if (thing.Get<Body2D>() is { } body)
            (body.Velocity, body.AngularVelocity) = (Vector2.Zero, 0);
        thing.Get<SimpleRigidbody2D>()?.Push();
        return thing;
    }

    /// <summary>One of its own drops of the template that has fallen past the view, if there is one.</summary>
    private SceneObject? FallenOutOfSight(Template template)
    {
        if (Camera.MainIfAny is not { } camera)
            return null;
        var (dropped, below) = (DroppedOf(template), camera.Visible.Min.Y - OutOfSight);
        for (var i = dropped.Count - 1; i >= 0; i--)
        {
            var thing = dropped[i];
            // What was caught is carried by something else now, and what is gone is forgotten.
            if (thing.IsDestroyed || thing.Parent != Object)
                dropped.RemoveAt(i);
            else if (thing.Active && thing.Transform.Position.Y < below)
                return thing;
        }
        return null;
    }

    private List<SceneObject> DroppedOf(Template template) =>
        CollectionsMarshal.GetValueRefOrAddDefault(_dropped, template, out _) ??= [];

    private void ScheduleSpawn(Transform? point) =>
        this.Invoke(() => Spawn(point), Rng.Range(spawnIntervalRange.X, spawnIntervalRange.Y));
}
