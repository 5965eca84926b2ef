/*
 * Holds the normal and highlight colours for buttons, pot slots and tabs in one place, and applies
 * the button and tab tints itself. The pot colours are read by the level and saved-pot menus,
 * which choose their own fallback when there is no instance.
 */
namespace Rumblo.Pottery.Menus;

/// <summary>The tints that show which of the pottery's buttons and tabs is chosen.</summary>
public sealed class MainUIManager : FirstInstanceComponent<MainUIManager>
{
    private static Color Grey => new(0.5f, 0.5f, 0.5f);

    public Color BtnNormalColor { get; set; } = Grey;
    public Color BtnHighlightColor { get; set; } = Color.White;
    public Color PotBtnNormalColor { get; set; } = Grey;
    public Color PotBtnHighlightColor { get; set; } = Color.White;
    public Color TabNormalColor { get; set; } = Grey;
    public Color TabHighlightColor { get; set; } = Color.White;
    public Color TabNormalTextColor { get; set; } = Grey;
    public Color TabHighlightTextColor { get; set; } = Color.White;

    /// <summary>
    /// Colours the Image on the button's own object, so that object must carry one.
    /// </summary>
    public void TintButton(Button button, bool chosen) =>
        button.Object.Require<Image>().Color = chosen ? BtnHighlightColor : BtnNormalColor;

    public void TintTab(Button button, bool open) =>
        button.Object.Require<Image>().Color = open ? TabHighlightColor : TabNormalColor;
}
