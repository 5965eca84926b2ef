namespace Rumblo.Engine.Rendering;

/// <summary>
/// Makes <see cref="LiquidDrops"/> run together: a camera of its own draws them as blurs, and this shows where those
/// are thick enough, with a darker rim. Other cameras must leave out <see cref="Layer.Liquid"/>. It costs nothing
/// while there is no drop.
/// </summary>
public sealed class LiquidRenderer : Renderer
{
    private static readonly Material Thickened = new()
    {
        Shader = new(
            """
            vec4 shade() {
                vec4 blur = textureLod(uTexture, vUv, 0.0);
                vec3 color = blur.rgb / max(blur.a, 0.01) * mix(0.68, 1.0, smoothstep(0.47, 0.55, blur.a));
                return vec4(color, 1.0) * smoothstep(0.33, 0.38, blur.a) * vColor;
            }
            """
        ),
    };

    private Rect _area;

    /// <summary>Flat, unturned and with a target, which may be much coarser than the screen.</summary>
    public required Camera Camera { get; init; }

    protected override void OnCreated() => (Camera.Layers, Camera.Background) = (Layer.Liquid, Color.Clear);

    protected override void LateUpdate()
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var drops in Scene.Running<LiquidDrops>())
            drops.Enclose(ref min, ref max);
        Camera.Enabled = min.X < max.X;
        _area = Camera.Enabled ? Rect.Between(min, max).Intersection(Camera.Visible) : default;
    }

    protected internal override void Draw(Batch batch)
    {
        if (Camera.Target is not { } blurs)
            return;
        var seen = Camera.Visible;
        var uv = Rect.Between((_area.Min - seen.Min) / seen.Size, (_area.Max - seen.Min) / seen.Size);
        batch.Quad(blurs, _area, uv, Matrix4x4.Identity, Color.White, Thickened);
    }
}
