namespace Rumblo.Kit.Placement;

/// <summary>Lines up its object's children about its position, again whenever their number changes.</summary>
public abstract class WorldSpaceLayoutGroup : Component
{
    /// <summary>From the middle of one child to that of the next.</summary>
    public required float _itemSize { get; set; }

    protected virtual bool AlignsEveryFrame => false;

    private int _childCount;

    public void AlignItems()
    {
        _childCount = Object.Children.Count;
        for (var i = 0; i < _childCount; i++)
            Place(Object.Children[i].Transform, i, _childCount);
    }

    protected override void Update()
    {
        if (AlignsEveryFrame || Object.Children.Count != _childCount)
            AlignItems();
    }

    protected abstract void Place(Transform child, int index, int count);

    /// <summary>Where one of a centred line of items lies.</summary>
    protected float Along(int index, int count) => (index - (count - 1) / 2f) * _itemSize;
}
