namespace Rumblo.Pottery.Paint;

/// <summary>Two balls at the layered painter's brush: one as wide as the brush, and one as wide as its hard core.</summary>
public sealed class PaintCursor
{
    private static readonly Vector3 Away = new(1000);

    private readonly MeshRenderer _outer;
    private readonly MeshRenderer _inner;

    /// <param name="ball">A ball one unit wide.</param>
    public PaintCursor(Template ball, MeshMaterial material, SceneObject parent)
    {
        (_outer, _inner) = (Make(), Make());
        Hide();

        MeshRenderer Make()
        {
            var made = ball.Instantiate(parent).Require<MeshRenderer>();
            made.Look = material with { };
            return made;
        }
    }

    public bool Active
    {
        get => _outer.Object.Active;
        set => _outer.Object.Active = _inner.Object.Active = value;
    }

    public void Tint(Color outer, Color inner) => (_outer.Color, _inner.Color) = (outer, inner);

    public void Show(Vector3 position, float radius, float hardness)
    {
        _outer.Transform.Position = _inner.Transform.Position = float.IsPositiveInfinity(position.X) ? Away : position;
        (_outer.Transform.Scale, _inner.Transform.Scale) = (new(2 * radius), new(2 * radius * hardness));
        Active = true;
    }

    public void Hide()
    {
        Active = false;
        _outer.Transform.Position = _inner.Transform.Position = Away;
    }
}
