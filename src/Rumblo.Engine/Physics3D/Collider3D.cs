using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Rumblo.Engine.Physics3D.Simulation;

namespace Rumblo.Engine.Physics3D;

/// <summary>
/// An object's shape in space, for rays, overlaps and bodies. It always stands where its transform is now. It is a
/// part of the nearest body on its object or above; without one it stands fast, as a body of its own.
/// </summary>
public abstract class Collider3D : Component
{
    private (int Pose, int Form, object? Contents) _shapesBuilt = (-1, -1, null);
    private (int Pose, int Form, object? Contents) _boundsBuilt = (-1, -1, null);
    private RigidBodyShape[] _worldShapes = [];
    private Bounds _worldBounds;

    /// <summary>A trigger reports what enters it and holds nothing back.</summary>
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The nearest running body on its object or above.</summary>
    public RigidBody3D? Body
    {
        get
        {
            for (var node = Object; node is not null; node = node.Parent)
                if (node.Get<RigidBody3D>() is { IsRunning: true } body)
                    return body;
            return null;
        }
    }

    /// <summary>The upright box around it in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Built(ref _boundsBuilt))
                _worldBounds = MeasureInWorld();
            return _worldBounds;
        }
    }

    /// <summary>Rises whenever the shape changes within the object.</summary>
    internal int FormVersion { get; private set; }

    /// <summary>Its shapes placed in the world as it stands now. A solid one has a single shape.</summary>
    internal ReadOnlySpan<RigidBodyShape> WorldShapes
    {
        get
        {
            if (Built(ref _shapesBuilt))
                _worldShapes = [.. ShapesIn(Transform.ToWorldMatrix, mayBeHollow: true)];
            return _worldShapes;
        }
    }

    /// <summary>The nearest point where a ray enters it, within <paramref name="maxDistance"/> world units.</summary>
    public RayHit3D? Raycast(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        var direction = ray.Direction.Normalized;
        if (direction == Vector3.Zero || new Ray(ray.Origin, direction).DistanceTo(Bounds) is not { } near)
            return null;
        if (near > maxDistance)
            return null;

        var hit = Trace(new Ray(ray.Origin, direction));
        return hit is { } found && found.Distance <= maxDistance ? found : null;
    }

    /// <summary>Whether the two shapes share any space, as they stand now.</summary>
    public bool Overlaps(Collider3D other)
    {
        if (other == this || !Bounds.Intersects(other.Bounds))
            return false;
        foreach (var mine in WorldShapes)
        foreach (var theirs in other.WorldShapes)
            if (Shapes3D.Overlap(mine, JQuaternion.Identity, JVector.Zero, theirs, JQuaternion.Identity, JVector.Zero))
                return true;
        return false;
    }

    /// <summary>The shapes in a space given by where the object's own space lies in it. Each call makes new ones.</summary>
    internal abstract IEnumerable<RigidBodyShape> ShapesIn(in Matrix4x4 placement, bool mayBeHollow);

    /// <summary>A ray of unit direction, in the world.</summary>
    private protected virtual RayHit3D? Trace(Ray ray)
    {
        RayHit3D? nearest = null;
        var (origin, direction) = (ray.Origin.Native, ray.Direction.Native);
        foreach (var shape in WorldShapes)
        {
            var support = shape;
            if (
                NarrowPhase.RayCast(in support, in origin, in direction, out var lambda, out var normal)
                && !(nearest?.Distance <= lambda)
            )
                nearest = new RayHit3D(this, ray.At(lambda), lambda, normal.Ours.Normalized);
        }
        return nearest;
    }

    private protected void Change<T>(ref T part, T value)
    {
        part = value;
        FormVersion++;
    }

    /// <summary>What its shape is made of beyond its settings, such as a mesh whose arrays may be replaced.</summary>
    private protected virtual object? Contents => null;

    private protected virtual Bounds MeasureInWorld() => Shapes3D.BoundsOf(WorldShapes, Transform.Position);

    /// <returns>Whether what was built from the collider is out of date; it then counts as rebuilt.</returns>
    private bool Built(ref (int Pose, int Form, object? Contents) built)
    {
        var now = (Transform.Version, FormVersion, Contents);
        if (built.Equals(now))
            return false;
        built = now;
        return true;
    }
}
