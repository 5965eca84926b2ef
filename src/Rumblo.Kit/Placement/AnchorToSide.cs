namespace Rumblo.Kit.Placement;

/// <summary>Puts its object at a side or corner of what the main camera sees from the origin.</summary>
public sealed class AnchorToSide : Component
{
    public enum AnchorX
    {
        Left,
        Center,
        Right,
    }

    public enum AnchorY
    {
        Top,
        Middle,
        Bottom,
    }

    public AnchorX _anchorX { get; set; } = AnchorX.Center;
    public AnchorY _anchorY { get; set; } = AnchorY.Middle;
    public Vector2 _offset { get; set; }

    /// <summary>When there is one, all of it is kept inside the edge.</summary>
    public BoxCollider2D? _boxCollider { get; set; }

    public void Anchor(AnchorX anchorX, AnchorY anchorY, Vector2 offset, BoxCollider2D? boxCollider = null)
    {
        (_anchorX, _anchorY, _offset, _boxCollider) = (anchorX, anchorY, offset, boxCollider);
        Anchor();
    }

    public void Anchor()
    {
        if (!Enum.IsDefined(_anchorX) || !Enum.IsDefined(_anchorY))
            throw new ArgumentOutOfRangeException(null, $"There is no side {_anchorX}, {_anchorY}.");

        var side = new Vector2((int)_anchorX - 1, 1 - (int)_anchorY);
        var reach = Camera.Main.Visible.Size / 2 - (_boxCollider?.Bounds.Extents.XY ?? Vector2.Zero);
        Transform.Position2D = side * reach + _offset;
    }

    protected override void OnCreated()
    {
        // That anchors once it has scaled.
        if (Object.Get<AutoScale>() is null)
            Anchor();
    }
}
