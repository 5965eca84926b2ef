namespace Rumblo.Kit.Interaction;

/// <summary>The sorting layers that the kit uses.</summary>
public static class SortingLayers
{
    public const SortingLayer Background = SortingLayer.Background;
    public const SortingLayer Midground = SortingLayer.Midground;
    public const SortingLayer Foreground = SortingLayer.Foreground;

    /// <summary>Where a piece is while it is held.</summary>
    public const SortingLayer Selection = SortingLayer.Selection;
    public const SortingLayer UI = SortingLayer.UI;
    public const SortingLayer Overlay = SortingLayer.Overlay;
}
