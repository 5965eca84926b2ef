namespace Rumblo.Drawing.CurveTracing;

/// <summary>What a trace is drawn with and seen through: the stamp's texture, and the picture's mask material.</summary>
public sealed class TraceBrush
{
    public const string MaskTexProperty = "_MaskTex";

    public TraceBrush(Transform traceObject, Shader maskShader)
    {
        Mask = new Material { Shader = maskShader };
        if (traceObject.Object.Get<Renderer>() is { } picture)
            picture.Material = Mask;
        else
            EngineLog.Error("Can't find Render or Image Component on TraceObject!");

        // Until there is a mask, nothing shows.
        SetMaskTexture(new Texture(new Picture(1, 1)));
    }

    public static Shader RevealShader { get; } =
        new(
            $$"""
            uniform sampler2D {{MaskTexProperty}};
            vec4 shade() { return texture(uTexture, vUv) * vColor * texture({{MaskTexProperty}}, vUv).r; }
            """
        );

    public Texture BrushTexture { get; set; } = Texture.White;
    public Material Mask { get; }

    public void SetMaskTexture(Texture mask) => Mask.Textures[MaskTexProperty] = mask;
}
