using Rumblo.Toys3D.Farms;

namespace Rumblo.Toys3D.StackingFarm;

/// <summary>A patch of soil whose crops, its children, grow together and grow again with the next kind once all are cut.</summary>
public sealed class ItemField : Component
{
    public required ItemData _itemData { get; init; }

    /// <summary>Grows a random kind each time instead of the next one.</summary>
    public bool _pickRandomItem { get; init; }

    /// <summary>Raised when a growth run begins.</summary>
    public EventList OnItemsProductionStart { get; } = new();

    private readonly List<ItemStateManager> _items = [];
    private int _currentIndex;
    private bool _invoke;

    public IReadOnlyList<ItemStateManager> Items => _items;

    /// <summary>Takes the field's crops in child order and grows them.</summary>
    public void StartItemField()
    {
        foreach (var child in Object.Children)
            if (child.Get<ItemStateManager>() is { } crop)
            {
                _items.Add(crop);
                crop.SetItemData(_itemData);
            }
        StartRoutine(GrowCropsRutine());
    }

    /// <summary>Grows every crop with one kind, in batches of 6 a third of a second apart, a second after it begins.</summary>
    public IEnumerator<Wait> GrowCropsRutine()
    {
        OnItemsProductionStart.Raise();
        var count = _itemData.Items.Count;
        var i = _pickRandomItem ? Rng.Range(0, count) : _currentIndex;
        if (i >= count)
            (i, _currentIndex) = (0, 0);
        yield return Wait.Seconds(1);

        for (var crop = 0; crop < _items.Count; crop++)
        {
            if (crop > 0 && crop % 6 == 0)
                yield return Wait.Seconds(0.3f);
            _items[crop].SetItemIndex(i);
            _items[crop].SwitchState(_items[crop].ProductionState);
        }
        _invoke = false;
    }

    /// <summary>Once every crop is cut, grows the field again with the next kind.</summary>
    public void OnCropHarvest()
    {
        if (_invoke || !_items.All(crop => crop.IsHarvested()))
            return;
        _invoke = true;
        _currentIndex++;
        StartRoutine(GrowCropsRutine());
    }
}
