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

    /// <summary>Touches pass through pixels that are less opaque than this. It is for sprites that aren't sliced or tiled.</summary>
    public float AlphaThreshold { get; set; }

    private Rect DrawnRect =>
        (Fit, Sprite ?? Shapes.Square, Box.Rect) is (Fitting.Contain, { Size: var size }, var box)
            ? Rect.Around(box.Center, size * MathF.Min(box.Width / size.X, box.Height / size.Y))
            : Box.Rect;

    internal bool IsClearAt(Vector3 world)
    {
        if (AlphaThreshold <= 0 || Sprite is not { } sprite)
            return false;

        var pixel = sprite.Area.At((Transform.ToLocal(world).XY - DrawnRect.Min) / DrawnRect.Size);
        var picture = sprite.Texture.Picture;
        return !sprite.Area.Contains(pixel)
            || picture[Math.Min((int)pixel.X, picture.Width - 1), Math.Min((int)pixel.Y, picture.Height - 1)].A
                < AlphaThreshold * 255;
    }

    protected internal override void Draw(Batch batch)
    {
        var (sprite, rect) = (Sprite ?? Shapes.Square, DrawnRect);
        ref readonly var toWorld = ref Transform.ToWorldMatrix;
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
