namespace Rumblo.Engine.Physics2D;

/// <summary>
/// An object's shape in the plane, for touches and queries. It always stands where its transform is now. Its own
/// tests are pure geometry; <see cref="Query2D"/> and the pointer find it only while it is running.
/// </summary>
public abstract class Collider2D : Component
{
    private readonly Shape2D _shape = new();
    private (int Pose, int Form) _built = (-1, -1);

    /// <summary>Moves the shape within the object's own space.</summary>
    public Vector2 Offset
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A trigger reports what touches it and holds nothing back.</summary>
    public bool IsTrigger { get; set; }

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
                Describe(_shape.Begin(Matrix4x4.CreateTranslation(Offset.WithZ()) * Transform.ToWorldMatrix));
            _built = now;
            return _shape;
        }
    }

    public virtual bool Contains(Vector2 worldPoint) => Shape.Contains(worldPoint);

    /// <summary>Compares the true shapes, whatever their depths.</summary>
    public bool Overlaps(Collider2D other) => Shape.Overlaps(other.Shape);

    /// <summary>The nearest point of the shape; a point inside it is its own nearest.</summary>
    public Vector2 ClosestPoint(Vector2 worldPoint) => Shape.ClosestPoint(worldPoint);

    /// <summary>Adds the collider's points in its own space, and its radius in world units.</summary>
    private protected abstract void Describe(Shape2D shape);

    private protected void Change<T>(ref T part, T value)
    {
        part = value;
        FormVersion++;
    }
}
