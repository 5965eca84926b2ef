namespace Rumblo.Engine.Physics2D;

/// <summary>
/// An object's shape in the plane, for touches, queries and bodies. It always stands where its transform is now. Its own
/// tests are pure geometry; <see cref="Query2D"/> and the pointer find it only while it is running.
/// </summary>
public abstract class Collider2D : Component
{
    private readonly Shape2D _shape = new();
    private (int Pose, int Form) _built = (-1, -1);
    private HashSet<Collider2D>? _ignored;

    /// <summary>Moves the shape within the object's own space.</summary>
    public Vector2 Offset
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A trigger reports what touches it and holds nothing back.</summary>
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>From 0, like ice, to about 1. Two colliders rub by the geometric mean of theirs.</summary>
    public float Friction { get; set; } = 0.4f;

    /// <summary>The share of its speed that a body keeps in a bounce. Of two colliders the bouncier counts.</summary>
    public float Bounciness { get; set; }

    /// <summary>Makes the surface run clockwise round the shape like a belt, in units a second.</summary>
    public float SurfaceSpeed
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The layers that it has contacts with, as a trigger too. Both sides must agree.</summary>
    public LayerSet Meets { get; set; } = LayerSet.All;

    /// <summary>The nearest running body on its object or above, which it is a part of. Without one it stands fast.</summary>
    public Body2D? Body
    {
        get
        {
            for (var node = Object; node is not null; node = node.Parent)
                if (node.Get<Body2D>() is { IsRunning: true } body)
                    return body;
            return null;
        }
    }

    /// <summary>The upright box around the shape in the world, flat at the object's depth.</summary>
    public Bounds Bounds =>
        new(Shape.Extent.Min.WithZ(Transform.Position.Z), Shape.Extent.Max.WithZ(Transform.Position.Z));

    /// <summary>Rises whenever the shape changes within the object, for those who keep something derived from it.</summary>
    internal int FormVersion { get; private set; }

    internal Shape2D Shape
    {
        get
        {
            var now = (Transform.Version, FormVersion);
            if (_built != now)
                DescribeInto(_shape, Transform.ToWorldMatrix);
            _built = now;
            return _shape;
        }
    }

    public virtual bool Contains(Vector2 worldPoint) => Shape.Contains(worldPoint);

    /// <summary>
    /// Whether it touches a collider on one of the layers, by the physics' contacts of the last step. A body resting on
    /// the ground stands a little off it, where <see cref="Overlaps"/> would say no.
    /// </summary>
    public bool IsTouching(LayerSet layers) => Simulation.World2D.IsTouching(this, layers);

    /// <summary>Compares the true shapes, whatever their depths.</summary>
    public bool Overlaps(Collider2D other) => Shape.Overlaps(other.Shape);

    /// <summary>The nearest point of the shape; a point inside it is its own nearest.</summary>
    public Vector2 ClosestPoint(Vector2 worldPoint) => Shape.ClosestPoint(worldPoint);

    /// <summary>Lets the two pass through each other, or makes them meet again.</summary>
    public void Ignore(Collider2D other, bool ignore = true)
    {
        _ = ignore ? (_ignored ??= []).Add(other) : _ignored?.Remove(other);
        _ = ignore ? (other._ignored ??= []).Add(this) : other._ignored?.Remove(this);
        Body?.Wake();
        other.Body?.Wake();
    }

    internal bool MayMeet(Collider2D other) =>
        Meets.Contains(other.Object.Layer) && other.Meets.Contains(Object.Layer) && _ignored?.Contains(other) != true;

    internal void DescribeInto(Shape2D shape, in Matrix4x4 placement) =>
        Describe(shape.Begin(Matrix4x4.CreateTranslation(Offset.WithZ()) * placement));

    /// <summary>Adds the collider's points in its own space, and its radius in world units.</summary>
    private protected abstract void Describe(Shape2D shape);

    private protected void Change<T>(ref T part, T value)
    {
        part = value;
        FormVersion++;
    }
}
