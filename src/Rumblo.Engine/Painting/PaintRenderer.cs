namespace Rumblo.Engine.Painting;

/// <summary>Shows a painter's layers, whether or not the painter is enabled.</summary>
public sealed class PaintRenderer(Painter painter) : Renderer
{
    protected internal override void Draw(Batch batch)
    {
        foreach (var layer in painter.Layers)
            batch.Quad(
                layer.Texture,
                painter.Area,
                new Rect(0, 0, 1, 1),
                painter.Transform.ToWorldMatrix,
                Color.White.WithAlpha(layer.Opacity),
                Material
            );
    }
}
