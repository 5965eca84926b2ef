namespace Rumblo.Engine.Rendering;

/// <summary>An unseen shape that cuts the renderers which ask for it with <see cref="Renderer.Shown"/>.</summary>
public sealed class SpriteMask : Component
{
    public required Sprite Sprite { get; set; }

    internal void Draw(Batch batch) =>
        batch.Sprite(
            Sprite,
            Rect.Between(-Sprite.Size * Sprite.Pivot, Sprite.Size * (Vector2.One - Sprite.Pivot)),
            Transform.ToWorldMatrix,
            Color.White
        );
}
