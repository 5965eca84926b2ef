namespace Rumblo.Engine.Physics2D;

/// <summary>The area inside closed paths, which may be concave and run either way round.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    /// <summary>A path inside another is a hole. To change the shape, set new paths.</summary>
    public IReadOnlyList<Vector2[]> Paths
    {
        get;
        set => Change(ref field, value);
    } = [];

    /// <summary>The first path; setting it makes it the only one.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => Paths.Count > 0 ? Paths[0] : [];
        set => Paths = [value.ToArray()];
    }

    /// <summary>A collider in the shape of a sprite's visible parts.</summary>
    public static PolygonCollider2D Around(Sprite sprite) => new() { Paths = Silhouette.Of(sprite) };

    private protected override void Describe(Shape2D shape)
    {
        for (var i = 0; i < Paths.Count; i++)
            shape.AddLoop(Paths[i]);
    }
}
