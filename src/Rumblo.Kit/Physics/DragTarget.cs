namespace Rumblo.Kit.Physics;

/// <summary>Lets a finger hold a body by the point it touched, on a spring. Let go, the body flies on.</summary>
public class DragTarget : Component, IPointerDown, IDrag, IPointerUp
{
    public LayerSet dragLayers { get; init; } = LayerSet.All;
    public float damping { get; init; } = 1;
    public float frequency { get; init; } = 5;

    public EventList onPointerDownEvent { get; } = new();
    public EventList onDragEvent { get; } = new();

    /// <summary>Raised for every release, also when nothing was held.</summary>
    public EventList onPointerUpEvent { get; } = new();

    private TargetJoint2D? _targetJoint;

    public static Vector2 GetWorldPosition(Pointer pointer) => pointer.WorldPosition;

    public virtual void OnPointerDown(Pointer pointer)
    {
        var point = GetWorldPosition(pointer);

        // Where bodies overlap, the one on top got the press and is the one to hold.
        var under = Query2D.Point(point, dragLayers);
        if ((under.FirstOrDefault(each => each.Object.IsUnder(Object)) ?? under.FirstOrDefault())?.Body is not { } body)
            return;

        LetGo();
        _targetJoint = body.Object.Add(
            new TargetJoint2D
            {
                Damping = damping,
                Frequency = frequency,
                Anchor = body.Transform.ToLocal(point.WithZ()).XY,
                Target = point,
            }
        );
        onPointerDownEvent.Raise();
    }

    public virtual void OnDrag(Pointer pointer)
    {
        if (!_targetJoint.IsAlive())
            return;
        _targetJoint.Target = GetWorldPosition(pointer);
        onDragEvent.Raise();
    }

    public virtual void OnPointerUp(Pointer pointer)
    {
        LetGo();
        onPointerUpEvent.Raise();
    }

    /// <summary>No release will reach it now, and those who heard of the press are waiting for one.</summary>
    protected override void OnDisabled()
    {
        if (_targetJoint is null)
            return;
        LetGo();
        onPointerUpEvent.Raise();
    }

    private void LetGo()
    {
        _targetJoint.IfAlive()?.Remove();
        _targetJoint = null;
    }
}
