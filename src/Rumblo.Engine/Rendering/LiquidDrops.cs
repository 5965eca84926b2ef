namespace Rumblo.Engine.Rendering;

/// <summary>Shows every body of one layer as a drop of one colour. It goes under a <see cref="LiquidRenderer"/>.</summary>
public sealed class LiquidDrops : Renderer, ITinted
{
    public required Layer BodyLayer { get; init; }

    /// <summary>How far a drop reaches for its neighbours, in world units. A lone one looks about half as large.</summary>
    public float Reach { get; init; } = 0.42f;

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

    private Rect AreaOf(Body2D body) => Rect.Around(body.Transform.Position2D, new Vector2(2 * Reach));
}
