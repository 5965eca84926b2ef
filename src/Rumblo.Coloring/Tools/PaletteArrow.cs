using Rumblo.Shell;
using Rumblo.Shell.Look;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.Tools;

/// <summary>A button beside the tool bar that slides the swatches out of view and back, and leaves the tools.</summary>
public sealed class PaletteArrow
{
    private const float AnimDuration = 0.3f;
    private const float PaletteMoveVal = 322;

    private readonly Box _panel;
    private readonly Transform m_HidePalette_Arrow;

    public PaletteArrow(ToolBar bar)
    {
        _panel = bar.Panel;
        var button = _panel.Object.AddRoundButton("HidePalette", "next", Palette.Violet, HidePalette, size: 112);
        m_HidePalette_Arrow = button.Place(Anchor.BottomLeft, -68, 96).Object.Children[0].Transform;
    }

    public bool HideUI { get; private set; }

    public void HidePalette()
    {
        PluginManager.Instance.PlaySound(CommonSound.PencilPick);
        Point(hidden: !HideUI);
        _panel.MoveXTo(HideUI ? PaletteMoveVal : 0, AnimDuration);
    }

    /// <summary>Turns the arrow alone, for a screen that moves the whole bar itself.</summary>
    public void Point(bool hidden)
    {
        HideUI = hidden;
        m_HidePalette_Arrow.LocalRotateTo(hidden ? 180 : 0, AnimDuration);
    }
}
