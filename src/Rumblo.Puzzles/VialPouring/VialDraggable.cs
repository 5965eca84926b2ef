namespace Rumblo.Puzzles.VialPouring;

/// <summary>
/// Carries a vial after the finger, and pours it into the vial it is let go over. After a pour, or when it is let go
/// over nothing it can pour into, it glides back to its own place on the shelf.
/// </summary>
public sealed class VialDraggable : Entity, IPointerDown, IDrag, IPointerUp
{
    private const float GlideSeconds = 0.5f;

    public required Vial VialReference { get; init; }

    /// <summary>The vial trails the finger by half this many seconds.</summary>
    public float _dragDelay { get; init; } = 0.3f;

    /// <summary>Raised when a drop is refused: the other vial is full or busy, or this one is empty.</summary>
    public EventList OnRefused { get; } = new();

    /// <summary>Its place on the shelf.</summary>
    public Vector3 Home { get; private set; }

    private Vector2 _posDelta;
    private SortingLayer _prevSortingLayer;
    private bool _held;

    private SpriteRendererGroup Group => SpriteRendererGroup.Of(Object);

    public void OnPointerDown(Pointer pointer)
    {
        // A vial that is about to pour, pouring, or being poured into stays where it is.
        if (VialReference.IsBusy)
            return;

        _held = true;
        _posDelta = Transform.Position2D - pointer.WorldPosition;
        Group.PopulateSpriteRenderersWithChildren();
        _prevSortingLayer = Group.SortingLayer;
        Group.SetSortingLayer(SortingLayers.Selection);
        RaiseAboveTheOthers();
    }

    public void OnDrag(Pointer pointer)
    {
        if (_held)
            Transform.MoveTo(pointer.WorldPosition + _posDelta, _dragDelay * 0.5f).Ease(Ease.OutBack);
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (!_held)
            return;

        _held = false;
        Group.SetSortingLayer(_prevSortingLayer);
        if (TargetOf(pointer) is not { } target)
        {
            GlideHome();
            return;
        }

        var source = VialReference;
        if (!source.CanPourFluid() || source.TopLayer is not { } top || !target.CanReceiveFluid(top))
        {
            OnRefused.Raise();
            GlideHome();
            return;
        }

        target.AddFluid(top);
        source.Reserve(target);
        var width = source.VialWidth;
        var beside = target.Transform.Position + target.Transform.Scale.X * new Vector3(-width * 0.5f, width * 0.5f, 0);
        Transform.KillTweens();
        Transform.MoveTo(beside, GlideSeconds).Then(() => source.PourInto(target));
    }

    protected override void Setup()
    {
        base.Setup();
        VialReference.OnPourFinished.Add(GlideHome);
    }

    protected override void OnFirstFrame() => Home = Transform.Position;

    private void GlideHome() => Transform.MoveTo(Home, GlideSeconds);

    /// <summary>The vial last carried stands in front, so that a pouring vial is seen in front of the one it pours into.</summary>
    private void RaiseAboveTheOthers()
    {
        var front = Object.Parent?.Children.Max(vial => vial.Get<SortingGroup>()?.SortingOrder ?? 0) ?? 0;
        Object.Get<SortingGroup>()?.SortingOrder = front + 1;
    }

    /// <summary>The vial under the finger, or else the one nearest the finger of those that this one lies on.</summary>
    private Vial? TargetOf(Pointer pointer)
    {
        var finger = pointer.WorldPosition;
        var below = Overlapping()
            .Select(collider => collider.Object.Parent?.Get<Vial>())
            .OfType<Vial>()
            .Where(vial => vial != VialReference)
            .Distinct()
            .ToList();
        return below.Find(vial => vial.Object.Require<Collider2D>().Contains(finger))
            ?? below.MinBy(vial => Vector2.Distance(vial.Transform.Position2D, finger));
    }
}
