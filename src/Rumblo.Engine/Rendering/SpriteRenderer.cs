namespace Rumblo.Engine.Rendering;

/// <summary>Shows a sprite in the world, from both sides.</summary>
public sealed class SpriteRenderer : Renderer, ITinted
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>A size other than the sprite's own. A sprite with a border is sliced to it.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Repeats the sprite to fill <see cref="Size"/>.</summary>
    public bool Tiled { get; set; }

    /// <summary>What it covers in its object's own space.</summary>
    public Rect Rect =>
        Sprite is { } sprite && (Size ?? sprite.Size) is var size
            ? Rect.Between(-size * sprite.Pivot, size * (Vector2.One - sprite.Pivot))
            : default;

    public Bounds Bounds => Bounds.Of(Rect).Transformed(ToWorld);

    private Matrix4x4 ToWorld =>
        FlipX || FlipY
            ? Matrix4x4.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1) * Transform.ToWorldMatrix
            : Transform.ToWorldMatrix;

    protected internal override void Draw(Batch batch)
    {
        if (Sprite is null)
            return;

        if (Tiled)
            batch.Tiled(Sprite, Rect, Sprite.Size, ToWorld, Color, Material);
        else
            batch.Sliced(Sprite, Rect, 1 / Sprite.PixelsPerUnit, ToWorld, Color, Material);
    }
}
