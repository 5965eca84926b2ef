namespace Rumblo.Engine.UI;

/// <summary>
/// Text on a box, wrapped to its width and shrunk if it would not fit. Outside a canvas it is drawn like a sprite:
/// scale its object by 0.01 to have its sizes in sprite pixels.
/// </summary>
public sealed class Label : Graphic
{
    private (TextStyle Style, TextBlock Block)? _set;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 48;
    public bool Heavy { get; set; }
    public Vector2 Alignment { get; set; } = Anchor.Center;
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The room that the text takes up in its box.</summary>
    public Vector2 TextSize => Block.Size;

    private TextBlock Block
    {
        get
        {
            var style = new TextStyle(Text, FontSize, Heavy, OutlineWidth, Alignment.X, Vector2.Round(Box.Size));
            if (_set is not { } set || set.Style != style)
                _set = set = (style, TextBlock.Of(style));
            return set.Block;
        }
    }

    protected internal override void Draw(Batch batch)
    {
        if (Text.Length == 0)
            return;

        var block = Block;
        var corner = Box.Rect.Min + (Box.Size - block.Size) * Alignment;
        var rect = Rect.Between(corner, corner + block.Size).Grown(block.Margin);
        if (OutlineWidth > 0)
            batch.Sprite(
                block.Outline,
                rect,
                Transform.ToWorldMatrix,
                OutlineColor.WithAlpha(OutlineColor.A * Color.A),
                Material
            );
        batch.Sprite(block.Letters, rect, Transform.ToWorldMatrix, Color, Material);
    }
}
