using Rumblo.Coloring.Brushes;
using Rumblo.Coloring.Tools;

namespace Rumblo.Coloring.Sheets;

/// <summary>The magnifier of a sheet's tool bar. It remembers the last colour and picture that lay under it.</summary>
public sealed class SwatchReader : Magnifier
{
    public Color res_color { get; private set; } = PaintBox.Colors[0].Color;

    /// <summary>Null until a swatch with a picture has been read.</summary>
    public Sprite? res_sprite { get; private set; }

    public EventList OnRead { get; } = new();

    protected override void Pick(ColorType swatch)
    {
        (res_color, res_sprite) = (swatch.Color, swatch.Picture ?? res_sprite);
        OnRead.Raise();
    }
}
