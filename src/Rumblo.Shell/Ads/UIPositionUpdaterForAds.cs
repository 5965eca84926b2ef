/*
 * Lays out a screen around a banner ad. On the first frame it shows the strip and runs
 * AdjustUIPositions, which ToggleAdVisibility can run again. That method moves the listed elements
 * first, then takes one of two paths: the content of a scroll view, or the carousel and the grid.
 * The strip's visibility, colour and sprite are changed separately, and those calls do nothing
 * when no strip is set.
 */
using System.Globalization;

namespace Rumblo.Shell.Ads;

/// <summary>Makes room for the banner when its screen opens: it shows a strip behind it and moves things aside.</summary>
public sealed class UIPositionUpdaterForAds : SingletonComponent<UIPositionUpdaterForAds>
{
    public IReadOnlyList<Box?> uiElements { get; init; } = [];

    /// <summary>Heights for the elements that are present. Without them each is shifted, at every adjustment.</summary>
    public IReadOnlyList<Vector2>? uiElementsPos { get; init; }
    public float BannerHeight { get; init; } = 10;

    public Image? adsPanelObject { get; init; }
    public Sprite? adsPanelDefaultSprite { get; init; }

    /// <summary>A screen with a scroll view keeps its carousel and its grid as they are.</summary>
    public ScrollView? scrollRect { get; init; }
    public float? contentScale { get; init; }
    public float? topOffsetOfContent { get; init; }
    public float extraTopOffset { get; init; }

    /// <summary>Takes the place of the two offsets above.</summary>
    public Vector2? fixedTopOffsetUIPosition { get; init; }

    public SnapStrip? scrollSnap { get; init; }
    public Vector2 size { get; init; }
    public float automaticLayoutSpacing { get; init; }
    public float infiniteScrollingSpacing { get; init; }

    public GridLayout? gridLayoutGroup { get; init; }
    public Vector2 childSize { get; init; }
    public Vector2 childSpacing { get; init; }

    protected override void OnFirstFrame()
    {
        ShowAdPanel(true);
        AdjustUIPositions();
    }

    public void ToggleAdVisibility() => AdjustUIPositions();

    public void AdjustUIPositions()
    {
        // The index counts only the elements that are present and alive: with [a, null, b], b
        // takes uiElementsPos[1]. The list therefore needs a height for each element that remains.
        // Without the list, a BannerHeight of 10 and an element 100 high give 10 - 50 = -40, so Y
        // rises by 40.
        foreach (var (k, element) in uiElements.OfType<Box>().Where(box => box.IsAlive()).Index())
            element.AnchoredPosition = element.AnchoredPosition with
            {
                Y = uiElementsPos?[k].Y ?? element.AnchoredPosition.Y - (BannerHeight - element.Rect.Height / 2),
            };
        EngineLog.Info("UIPositions adjusted");

        if (scrollRect is not null)
        {
            AdjustContent(scrollRect.Content);
            return;
        }

        // Enabled is assigned last, when size and spacing are already in place.
        if (scrollSnap is not null)
            (scrollSnap.PanelSize, scrollSnap.Spacing, scrollSnap.Enabled) = (
                size,
                scrollSnap.Endless ? infiniteScrollingSpacing : automaticLayoutSpacing,
                true
            );
        if (gridLayoutGroup is not null)
            SetGridLayoutGroup(childSize, childSpacing);
    }

    public void SetGridLayoutGroup(Vector2 cellSize, Vector2 spacing)
    {
        EngineLog.Info($"Updating Grid Layout Group: Cell Size = {cellSize}, Spacing = {spacing}");
        if (gridLayoutGroup is not { } grid)
        {
            EngineLog.Error("Layout Group not found");
            return;
        }

        (grid.CellSize, grid.Spacing) = (cellSize, spacing);
        grid.Arrange();
        EngineLog.Info($"Grid Layout Group updated: Cell Size = {grid.CellSize}, Spacing = {grid.Spacing}");
    }

    public void ShowAdPanel(bool show) => adsPanelObject?.Object.Active = show;

    /// <param name="hex">RGB, RGBA, RRGGBB or RRGGBBAA. Anything else changes nothing.</param>
    public void ChangeBgColor(string hex)
    {
        // Short forms double each digit, then a missing alpha becomes FF: F80 turns into FF8800
        // and then FF8800FF. The upper 24 bits are the colour and the low byte is the alpha, here
        // 255 / 255 = 1.
        var pairs = hex.Length <= 4 ? string.Concat(hex.Select(digit => $"{digit}{digit}")) : hex;
        var rgba = pairs.Length == 6 ? pairs + "FF" : pairs;
        if (rgba.Length == 8 && uint.TryParse(rgba, NumberStyles.AllowHexSpecifier, null, out var value))
            adsPanelObject?.Color = Color.Hex(value >> 8).WithAlpha((byte)value / 255f);
    }

    /// <summary>
    /// True without a default sprite keeps the present one; false clears it.
    /// </summary>
    public void ChangeBgSprite(bool setSprite) =>
        adsPanelObject?.Sprite = setSprite ? adsPanelDefaultSprite ?? adsPanelObject.Sprite : null;

    private void AdjustContent(Box content)
    {
        if (contentScale is { } scale)
            content.Transform.Scale = new Vector3(scale, scale, 0);
        // A fixed position wins; otherwise an offset of 200 with an extra 50 gives top = 150 and
        // OffsetMax.Y = -150. With neither set the result is null and the edge stays where it is.
        if ((fixedTopOffsetUIPosition?.Y ?? topOffsetOfContent - extraTopOffset) is { } top)
            content.OffsetMax = content.OffsetMax with { Y = -top };
    }
}
