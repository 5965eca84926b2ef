namespace Rumblo.Engine.Rendering;

/// <summary>Shows every round body of one layer as a drop of one colour. It goes under a <see cref="LiquidRenderer"/>.</summary>
public sealed class LiquidDrops : Renderer, ITinted
{
    // A drop looks a little larger than its collider, so that neighbours leave no gap.
    private const float Swell = 0.09f;

    // The share of a blur that is thick enough to show.
    private const float Core = 0.59f;

    public required Layer BodyLayer { get; init; }

    public Color Color { get; set; } = Color.White;

    protected override void OnCreated() => Object.Layer = Layer.Liquid;

    /// <summary>Widens the corners of an area to hold its drops.</summary>
    internal void Enclose(ref Vector2 min, ref Vector2 max)
    {
        foreach (var body in Scene.Running<Body2D>())
            if (body.Object.Layer == BodyLayer)
                (min, max) = (Vector2.Min(min, AreaOf(body).Min), Vector2.Max(max, AreaOf(body).Max));
    }

    protected internal override void Draw(Batch batch)
    {
        var glow = Shapes.Glow;
        foreach (var body in Scene.Running<Body2D>())
            if (body.Object.Layer == BodyLayer)
                batch.Sprite(glow, AreaOf(body), Matrix4x4.Identity, Color);
    }

    private static Rect AreaOf(Body2D body)
    {
        var radius = (body.Object.Get<CircleCollider2D>()?.Radius ?? 0) + Swell;
        return Rect.Around(body.Transform.Position2D, new Vector2(2 * radius / Core));
    }
}
