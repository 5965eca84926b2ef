namespace Rumblo.Puzzles.VialPouring;

/// <summary>
/// Carries a vial after the finger, and pours it into the vial it is let go over. After a pour, or when it is let go
/// over nothing it can pour into, it glides back to its own place on the shelf.
/// </summary>
public sealed class VialDraggable : Entity, IPointerDown, IDrag, IPointerUp
{
    private const float GlideSeconds = 0.35f;

    /// <summary>The gap kept above the other vials on the way home over them.</summary>
    private const float Clearance = 0.2f;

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

    /// <summary>Straight back when the way is clear, or else up over the others, across, and down into its place.</summary>
    private void GlideHome()
    {
        var (start, others) = (Transform.Position, Others().ToList());
        var blocked = Enumerable
            .Range(1, 8)
            .Select(step => Vector3.Lerp(start, Home, step / 8f))
            .Any(point => others.Exists(other => Overlaps(point, other) && !Overlaps(start, other)));
        if (!blocked)
        {
            Transform.MoveTo(Home, GlideSeconds);
            return;
        }

        var over = others.Max(other => other.Home.Y) + VialReference.VialHeight + Clearance;
        Vector3[] way = [start with { Y = MathF.Max(start.Y, over) }, Home with { Y = over }, Home];
        Transform.MoveAlong(way, GlideSeconds * 1.6f).Ease(Ease.InOutSine);
    }

    private IEnumerable<VialDraggable> Others() =>
        Object.Parent?.Children.Select(vial => vial.Get<VialDraggable>()).OfType<VialDraggable>().Where(v => v != this)
        ?? [];

    /// <summary>This vial, standing at a point, would cover part of the other where that one stands on the shelf.</summary>
    private bool Overlaps(Vector3 at, VialDraggable other) =>
        MathF.Abs(at.X - other.Home.X) < VialReference.VialWidth
        && MathF.Abs(at.Y - other.Home.Y) < VialReference.VialHeight;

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
