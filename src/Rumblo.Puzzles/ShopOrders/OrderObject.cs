namespace Rumblo.Puzzles.ShopOrders;

/// <summary>Something on the shop's shelves that a customer can ask for.</summary>
public sealed class OrderObject : Component
{
    public Sprite? _orderIcon { get; init; }
    public required Draggable ObjectDraggable { get; init; }

    /// <summary>Local angles, in degrees, once it lies in the basket.</summary>
    public Vector3 ObjectAngleOnAccept { get; init; }
    public bool OverrideObjectScale { get; init; }
    public Vector3 ObjectScale { get; init; } = Vector3.One;

    /// <summary>The template it was made from, as an index into the shop's stock.</summary>
    public int TemplateIndex { get; set; }

    /// <summary>What the order shows of it: its own icon, or else its picture.</summary>
    public Sprite? OrderIcon => _orderIcon ?? GetSprite();

    public Sprite? GetSprite() => Object.GetInChildren<SpriteRenderer>()?.Sprite;

    public void AcceptObject()
    {
        SetObjectRotation();
        ObjectDraggable.isDraggable = false;
    }

    public void SetObjectRotation() => Transform.LocalRotateTo(ObjectAngleOnAccept, 0.5f);
}
