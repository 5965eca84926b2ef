namespace Rumblo.Engine.UI;

/// <summary>A sprite on a box; without a sprite, a plain colour.</summary>
public sealed class Image : Graphic
{
    public enum Fitting
    {
        /// <summary>Covers the box exactly; a sprite with a border is sliced.</summary>
        Stretch,

        /// <summary>Keeps its shape, as large as fits in the box.</summary>
        Contain,

        /// <summary>Repeats at the size it was drawn.</summary>
        Tile,
    }

    public enum Filling
    {
        FromLeft,
        FromBottom,
        Clockwise,
    }

    public Sprite? Sprite { get; set; }
    public Fitting Fit { get; set; }

    /// <summary>How much of the image is shown, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 1;

    public Filling Fill { get; set; }

    protected internal override void Draw(Batch batch)
    {
        var (sprite, rect) = (Sprite ?? Shapes.Square, Box.Rect);
        ref readonly var toWorld = ref Transform.ToWorldMatrix;
        if (Fit == Fitting.Contain)
            rect = Rect.Around(
                rect.Center,
                sprite.Size * MathF.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y)
            );

        if (FillAmount < 1 && Fill == Filling.Clockwise)
            batch.Pie(sprite, rect, FillAmount, toWorld, Color, Material);
        else if (FillAmount < 1)
        {
            var part = Fill == Filling.FromLeft ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount);
            batch.Quad(
                sprite.Texture,
                Rect.Between(rect.Min, rect.At(part)),
                Rect.Between(sprite.Uv.Min, sprite.Uv.At(part)),
                toWorld,
                Color,
                Material
            );
        }
        else if (Fit == Fitting.Tile)
            batch.Tiled(sprite, rect, sprite.DrawnSize, toWorld, Color, Material);
        else
            batch.Sliced(sprite, rect, Sprite.UsualPixelsPerUnit / sprite.PixelsPerUnit, toWorld, Color, Material);
    }
}
