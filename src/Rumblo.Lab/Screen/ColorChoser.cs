/*
 * Shows or hides the mixing panel and, on a slider change, builds a colour from the three sliders
 * for the preview and the drawer.
 */
using System.Diagnostics.CodeAnalysis;

namespace Rumblo.Lab.Screen;

/// <summary>A panel that mixes the pen's colour from red, green and blue.</summary>
public sealed class ColorChoser : Component
{
    public required SceneObject ColorChoserPanel { get; init; }
    public required Slider slider_R { get; init; }
    public required Slider slider_G { get; init; }
    public required Slider slider_B { get; init; }
    public required Image preview { get; init; }
    public required LinesDrawer lineDrawer { get; init; }

    public bool visible { get; private set; }

    /// <summary>
    /// One flip feeds all three, so the panel, the drawer's chosingColor and visible stay in step.
    /// </summary>
    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public void onbuttonclicked() => ColorChoserPanel.Active = lineDrawer.chosingColor = visible = !visible;

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public void oncolorchanged()
    {
        preview.Color = new Color(Channel(slider_R), Channel(slider_G), Channel(slider_B));
        lineDrawer.Recolor(preview.Color);
    }

    /// <summary>
    /// Drops the fraction first: 90.7 becomes 90 / 255, about 0.35, and 255 gives exactly 1.
    /// </summary>
    private static float Channel(Slider slider) => (int)slider.Value % 256 / 255f;
}
