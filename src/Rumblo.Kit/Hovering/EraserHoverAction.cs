namespace Rumblo.Kit.Hovering;

/// <summary>Fades the hovered containers away: a step for each rub, or steadily while it is held over them.</summary>
public sealed class EraserHoverAction : HoverAction, IDrag
{
    public float AlphaChangePerSecond { get; set; } = 0.2f;
    public bool HoldToErase { get; set; }

    /// <summary>Appears on an item once it is gone.</summary>
    public Template? TemplateToInstantiate { get; set; }
    public int NumItemsToErase { get; set; }
    public bool AutoResetPosition { get; set; }

    public EventList<Transform> OnItemErase { get; } = new();

    /// <summary>Raised after every release, once enough items are gone.</summary>
    public EventList OnAllItemsErased { get; } = new();

    private Container? _container;
    private bool _erase = true;
    private int _itemsErased;

    public override void OnDrag(Draggable piece, Container container)
    {
        if (!HoldToErase && !_erase)
            return;

        _container = container;
        if (!HoldToErase)
            Erase(container, AlphaChangePerSecond);
    }

    /// <summary>The next rub counts only after the eraser has been off the item.</summary>
    public void OnDrag(Pointer pointer)
    {
        if (_container is not null)
            _erase = !IsOver(_container);
    }

    public override void OnPointerUp(Draggable piece, Container? container)
    {
        if (AutoResetPosition)
            SendBack(piece);
        this.Invoke(ReportIfDone, 0.5f);
    }

    protected override void PhysicsStep()
    {
        if (HoldToErase && _container is { } item && item.GetInteractionCollider().Enabled && IsOver(item))
            Erase(item, AlphaChangePerSecond * Time.Delta);
    }

    private void Erase(Container item, float amount)
    {
        var sprites = SpriteRendererGroup.Of(item.Object);
        sprites.Color = sprites.Color.WithAlpha(sprites.Alpha - amount);
        if (sprites.Alpha > 0)
            return;

        TemplateToInstantiate?.Instantiate(item.Object);
        item.GetInteractionCollider().Enabled = false;
        item.OnHoverEnterEvent.Raise();
        OnItemErase.Raise(item.Transform);
        _itemsErased++;
    }

    private void ReportIfDone()
    {
        if (_itemsErased >= NumItemsToErase)
            OnAllItemsErased.Raise();
    }
}
