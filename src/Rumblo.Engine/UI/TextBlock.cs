/*
 * Turns a text style into wrapped lines and two sprites, one of plain letters and one with the
 * outline. Callers go through Of, which shares blocks between equal styles in a cache. A missing
 * style is built by the constructor, which wraps and measures at ever smaller font sizes until the
 * text fits, then has Draw paint both sprites from the resulting lines, size and margin.
 */
using SkiaSharp;

namespace Rumblo.Engine.UI;

internal readonly record struct TextStyle(
    string Text,
    float FontSize,
    bool Heavy,
    float Outline,
    float Alignment,
    Vector2 Room
);

/// <summary>A text broken into lines, with white sprites of its letters and of their outline.</summary>
internal sealed class TextBlock
{
    private const float LineHeight = 1.25f;
    private const float SmallestFont = 10;
    private const int CacheSize = 256;

    // Many labels say the same, such as the numbers of a grid, and can then be drawn together.
    private static readonly RunLocal<Dictionary<TextStyle, TextBlock>> Caches = new(static () => []);

    private readonly TextStyle _style;
    private readonly float _fontSize;
    private readonly List<string> _lines;

    private TextBlock(TextStyle style)
    {
        _style = style;
        // Each try wraps afresh, because a smaller font may need fewer lines: 48, then 44.16, then
        // about 40.6. The limit is checked after measuring, so the last size can be slightly below
        // SmallestFont, and text that still doesn't fit is accepted.
        for (_fontSize = style.FontSize; ; _fontSize *= 0.92f)
        {
            using var font = Fonts.Make(_fontSize, style.Heavy);
            _lines = Wrap(style.Text, font, style.Room.X);
            Size = new Vector2(_lines.Max(line => font.MeasureText(line)), _lines.Count * _fontSize * LineHeight);

            // The spacing above the first line and below the last may overhang.
            var fits = Size.X <= style.Room.X && Size.Y - _fontSize * (LineHeight - 1) <= style.Room.Y;
            if (fits || _fontSize <= SmallestFont)
                break;
        }

        // Must be set before the sprites are made, as their sizes and Draw depend on it.
        Margin = style.Outline + _fontSize / 8;
        Letters = Art.FromCode(Size.X + 2 * Margin, Size.Y + 2 * Margin, canvas => Draw(canvas, 0));
        Outline = Art.FromCode(Size.X + 2 * Margin, Size.Y + 2 * Margin, canvas => Draw(canvas, style.Outline));
    }

    public Vector2 Size { get; }

    /// <summary>How far the sprites reach beyond <see cref="Size"/> on every side.</summary>
    public float Margin { get; }

    public Sprite Letters { get; }
    public Sprite Outline { get; }

    public static TextBlock Of(TextStyle style)
    {
        var cache = Caches.Value;
        // Drops the whole cache rather than single entries; a label keeps its current block in its
        // own field.
        if (cache.Count > CacheSize)
            cache.Clear();
        return cache.TryGetValue(style, out var block) ? block : cache[style] = new TextBlock(style);
    }

    private static List<string> Wrap(string text, SKFont font, float width)
    {
        List<string> lines = [];
        foreach (var words in text.Split('\n').Select(paragraph => paragraph.Split(' ')))
        {
            // Split returns at least one piece, so even an empty text gives one line and Max in
            // the constructor has something to measure. A word wider than the room stays whole on
            // its line, which makes the constructor shrink the font.
            lines.Add(words[0]);
            foreach (var word in words.Skip(1))
            {
                if (font.MeasureText($"{lines[^1]} {word}") <= width)
                    lines[^1] += $" {word}";
                else
                    lines.Add(word);
            }
        }
        return lines;
    }

    /// <summary>
    /// A stroke runs along the middle of a letter's edge, so only half its width shows outside;
    /// hence the doubling.
    /// </summary>
    private void Draw(SKCanvas canvas, float outline)
    {
        using var font = Fonts.Make(_fontSize, _style.Heavy);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White,
            Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * outline,
            StrokeJoin = SKStrokeJoin.Round,
        };

        // Capitals and digits sit in the middle of their line.
        var baseline = Margin + (_fontSize * LineHeight + font.Metrics.CapHeight) / 2;
        foreach (var line in _lines)
        {
            canvas.DrawText(
                line,
                Margin + (Size.X - font.MeasureText(line)) * _style.Alignment,
                baseline,
                SKTextAlign.Left,
                font,
                paint
            );
            baseline += _fontSize * LineHeight;
        }
    }
}
