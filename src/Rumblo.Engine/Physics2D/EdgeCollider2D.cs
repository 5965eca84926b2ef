using System.Runtime.InteropServices;

namespace Rumblo.Engine.Physics2D;

/// <summary>An open line through points. It has no inside, even where it closes on itself.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private List<Vector2> _points = [];

    /// <summary>Setting them takes a copy.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set => Change(ref _points, [.. value]);
    }

    /// <summary>Half the line's thickness, in world units whatever the scale.</summary>
    public float Radius
    {
        get;
        set => Change(ref field, value);
    }

    private protected override void Describe(Shape2D shape) =>
        shape.AddLine(CollectionsMarshal.AsSpan(_points), Radius);
}
