namespace Rumblo.Engine.UI;

/// <summary>
/// An object's rectangle in the UI. Its anchors are fractions of the parent's rectangle: where they meet the box
/// has a fixed size, and where they lie apart it stretches with the parent.
/// </summary>
public sealed class Box : IDestructible
{
    private Vector2 _anchorPoint;

    internal Box(Transform transform)
    {
        Transform = transform;
        _anchorPoint = AnchorRect.At(Pivot);
        Rect = LocalRect(Padding);
    }

    public Transform Transform { get; }
    public SceneObject Object => Transform.Object;
    public bool IsDestroyed => Transform.IsDestroyed;

    public Vector2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    public Vector2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    /// <summary>The point of the box, as a fraction of it, that sits at its position and that it turns and scales about.</summary>
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    /// <summary>How much larger the box is than the space between its anchors; with one anchor point, its size.</summary>
    public Vector2 Padding
    {
        get;
        set => Change(ref field, value);
    } = new(100, 100);

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => Transform.LocalPosition.XY - _anchorPoint;
        set => Transform.LocalPosition = (_anchorPoint + value).WithZ(Transform.LocalPosition.Z);
    }

    /// <summary>The size as it comes out, however the box is anchored.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => Padding = value - AnchorRect.Size;
    }

    /// <summary>The bottom left corner's offset from the bottom left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - Padding * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's offset from the top right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + Padding * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the object's own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    public Bounds WorldBounds => Bounds.Of(Rect).Transformed(Transform.ToWorldMatrix);

    private Rect AnchorRect =>
        Transform.Parent?.ExistingBox?.Rect is { } parent
            ? Rect.Between(parent.At(AnchorMin), parent.At(AnchorMax))
            : default;

    /// <summary>Gives the box a fixed size, with its pivot at an offset from one point of the parent.</summary>
    public Box Place(Vector2 anchor, float x, float y, float width, float height)
    {
        (AnchorMin, AnchorMax, Padding) = (anchor, anchor, new Vector2(width, height));
        AnchoredPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>Stretches the box over its parent, inside a margin.</summary>
    public Box Fill(float margin = 0) => Fill(margin, margin, margin, margin);

    /// <inheritdoc cref="Fill(float)"/>
    public Box Fill(float left, float bottom, float right, float top)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return this;
    }

    /// <summary>A point of the screen in this box's own space.</summary>
    public Vector2 ScreenToLocal(Vector2 screen) =>
        Transform.ToLocal(Object.GetInParents<Canvas>()?.ScreenToWorld(screen) ?? screen.WithZ()).XY;

    /// <summary>Whether a world point lies on the box. A box scaled to nothing holds no point.</summary>
    public bool Contains(Vector3 world) =>
        Transform.WorldScale is { X: not 0, Y: not 0 } && Rect.Contains(Transform.ToLocal(world).XY);

    /// <summary>Follows a change of the anchors or of the parent's rectangle, keeping the anchored position.</summary>
    internal void Refit()
    {
        var anchors = AnchorRect;
        var position = AnchoredPosition;
        _anchorPoint = anchors.At(Pivot);
        AnchoredPosition = position;

        var rect = LocalRect(anchors.Size + Padding);
        if (rect == Rect)
            return;
        Rect = rect;
        for (var i = 0; i < Object.Children.Count; i++)
            Object.Children[i].Transform.ExistingBox?.Refit();
    }

    private Rect LocalRect(Vector2 size) => Rect.Between(-size * Pivot, size - size * Pivot);

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        Padding = max - min;
        AnchoredPosition = min + Padding * Pivot;
    }

    private void Change(ref Vector2 part, Vector2 value)
    {
        if (part == value)
            return;
        part = value;
        Refit();
    }
}
