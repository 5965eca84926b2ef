using Rumblo.Toys3D.Farms;

namespace Rumblo.Toys3D.SortingTrain;

/// <summary>A patch of soil whose crops, its children, grow the group that the deal gives it; it does not grow again by itself.</summary>
public sealed class ItemField : Component
{
    /// <summary>Raised when a growth run begins.</summary>
    public EventList OnItemsProductionStart { get; } = new();

    private readonly List<ItemStateManager> _items = [];
    private ItemData? _itemData;
    private int _currentIndex = -1;

    public IReadOnlyList<ItemStateManager> Items => _items;
    public ItemData? Group => _itemData;

    protected override void OnFirstFrame()
    {
        foreach (var child in Object.Children)
            if (child.Get<ItemStateManager>() is { } crop)
                _items.Add(crop);
    }

    public void SetItemData(ItemData group, int index)
    {
        (_itemData, _currentIndex) = (group, index);
        SetAllItems();
        StartRoutine(ProductionRutine());
    }

    public void SetAllItems()
    {
        foreach (var crop in _items)
            crop.SetItemData(_itemData!);
    }

    /// <summary>Grows every crop with the field's kind, in batches of 6 a third of a second apart, a second after it begins.</summary>
    public IEnumerator<Wait> ProductionRutine()
    {
        OnItemsProductionStart.Raise();
        yield return Wait.Seconds(1);
        for (var crop = 0; crop < _items.Count; crop++)
        {
            if (crop > 0 && crop % 6 == 0)
                yield return Wait.Seconds(0.3f);
            _items[crop].SetItemIndex(_currentIndex);
            _items[crop].SwitchState(_items[crop].ProductionState);
        }
    }
}
