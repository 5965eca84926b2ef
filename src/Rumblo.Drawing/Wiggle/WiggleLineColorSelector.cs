using Rumblo.Coloring.Tools;

namespace Rumblo.Drawing.Wiggle;

/// <summary>Hands the game the colour under the ring.</summary>
public sealed class WiggleLineColorSelector : Magnifier
{
    public required GameManager gameManager { get; init; }

    protected override void Pick(ColorType swatch) => gameManager.SetColor(swatch.Color);
}
