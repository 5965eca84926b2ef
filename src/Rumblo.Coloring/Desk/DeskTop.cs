namespace Rumblo.Coloring.Desk;

/// <summary>The desk's picture, less what a <see cref="DeskCover"/> hides: a frame costs the pixels it draws.</summary>
public sealed class DeskTop(Sprite picture) : Graphic
{
    // The desk runs on a little under the sheet, so that no gap can open between them.
    private const float Overlap = 2;

    protected override void Draw(Batch batch)
    {
        var whole = Box.Rect;
        var hole = Scene.Running<DeskCover>() is [var cover, ..] ? Under(cover.Bounds).Intersection(whole) : default;
        if (hole.Width <= 0 || hole.Height <= 0)
            hole = whole with { Width = 0 };

        DrawPart(batch, whole.Min, new Vector2(hole.X, whole.Max.Y));
        DrawPart(batch, new Vector2(hole.Max.X, whole.Y), whole.Max);
        DrawPart(batch, new Vector2(hole.X, whole.Y), hole.At(Anchor.BottomRight));
        DrawPart(batch, hole.At(Anchor.TopLeft), new Vector2(hole.Max.X, whole.Max.Y));
    }

    private Rect Under(Bounds sheet) =>
        Rect.Between(Transform.ToLocal(sheet.Min).XY, Transform.ToLocal(sheet.Max).XY).Grown(-Overlap);

    private void DrawPart(Batch batch, Vector2 min, Vector2 max)
    {
        var whole = Box.Rect;
        var uv = Rect.Between((min - whole.Min) / whole.Size, (max - whole.Min) / whole.Size);
        batch.Quad(picture.Texture, Rect.Between(min, max), uv, Transform.ToWorldMatrix, Color);
    }
}
