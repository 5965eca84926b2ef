namespace Rumblo.Drawing.Mandala;

/// <summary>Slides the palette and the buttons out of the view and back, to show the whole page.</summary>
public sealed class HidingPanels : Component
{
    private const float AnimDuration = 0.3f;
    private const float UIMoveVal = 560;
    private const float PaletteMoveVal = 384;

    /// <summary>The top buttons start below the banner's strip, and have that much further to go.</summary>
    private const float TopPanelAdOffset = -175;

    public required Box m_ColorPalette { get; init; }
    public required Box m_TopPanel { get; init; }
    public required Box m_BottomPanel { get; init; }
    public required Transform m_HidePalette_Arrow { get; init; }

    public bool HideUI { get; private set; }

    public void HidePalette()
    {
        PluginManager.Instance.PlaySound(CommonSound.PencilPick);
        HideUI = !HideUI;
        var away = HideUI ? 1 : 0;
        m_ColorPalette.MoveXTo(away * PaletteMoveVal, AnimDuration * PaletteMoveVal / UIMoveVal);
        m_BottomPanel.MoveYTo(away * -UIMoveVal, AnimDuration);
        m_TopPanel.MoveYTo(away * (UIMoveVal - TopPanelAdOffset), AnimDuration);
        m_HidePalette_Arrow.LocalRotateTo(away * 180, AnimDuration);
    }
}
