namespace Rumblo.Engine.Rendering;

/// <summary>An unseen shape that cuts the renderers which ask for it with <see cref="Renderer.Shown"/>.</summary>
public sealed class SpriteMask : Component
{
    public required Sprite Sprite { get; set; }

    /// <summary>Limits it to the renderers sorted above the back and no higher than the front; null for all.</summary>
    public ((SortingLayer Layer, int Order) Back, (SortingLayer Layer, int Order) Front)? Range { get; set; }

    internal bool Reaches(Renderer renderer)
    {
        var place = ((int)renderer.SortingLayer, renderer.SortingOrder);
        return Range is not var (back, front)
            || (
                place.CompareTo(((int)back.Layer, back.Order)) > 0
                && place.CompareTo(((int)front.Layer, front.Order)) <= 0
            );
    }

    internal void Draw(Batch batch) =>
        batch.Sprite(
            Sprite,
            Rect.Between(-Sprite.Size * Sprite.Pivot, Sprite.Size * (Vector2.One - Sprite.Pivot)),
            Transform.ToWorldMatrix,
            Color.White
        );
}
