namespace Rumblo.Puzzles.StickerBook;

/// <summary>Brings its sticker above every other, and back to its own layer after it has been held.</summary>
public sealed class SortingGroupUpdater : Component
{
    private SortingGroup? _sortingGroup;
    private SortingLayer _mySortingLayer;

    public void UpdateTheSortingGroup()
    {
        if (_sortingGroup is null)
            return;

        if (StickerBookGameHandler.Instance is { } handler)
            _sortingGroup.SortingOrder = handler.UpdateSortingGroup();
        _sortingGroup.SortingLayer = _mySortingLayer;
    }

    protected override void OnFirstFrame()
    {
        _sortingGroup = Object.Get<SortingGroup>();
        _mySortingLayer = _sortingGroup?.SortingLayer ?? default;
    }
}
