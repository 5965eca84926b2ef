namespace Rumblo.Toys3D.Builder;

/// <summary>
/// A choice in the row that follows the finger, for a child who carries it to the model rather than tapping it: let go
/// anywhere, it is chosen and glides back to its place in the row.
/// </summary>
public sealed class DraggedChoice : Component, IPointerDown, IDrag, IPointerUp
{
    /// <summary>How far the finger goes before a press is a drag and no longer a tap, in view pixels.</summary>
    private const float DragDistance = 30;

    public EventList OnPickedUp { get; } = new();
    public EventList OnDropped { get; } = new();

    /// <summary>The last press was carried off as a drag, so its release is no tap.</summary>
    public bool WasDragged => _dragging;

    private Vector3 _home;
    private Vector2 _pressedAt;
    private bool _dragging;
    private bool _held;

    public void OnPointerDown(Pointer pointer)
    {
        if (_held)
            return;
        (_held, _dragging, _pressedAt, _home) = (true, false, pointer.Position, Transform.LocalPosition);
        InputHandler.RotateObject = false;
    }

    public void OnDrag(Pointer pointer)
    {
        if (!_held || Camera.MainIfAny is not { } camera)
            return;
        if (!_dragging && Vector2.Distance(pointer.Position, _pressedAt) < DragDistance)
            return;
        if (!_dragging)
            OnPickedUp.Raise();
        _dragging = true;
        if (camera.RayThrough(pointer.Position).Crossing(Transform.Position, Vector3.UnitZ) is { } point)
            Transform.Position = point;
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (!_held)
            return;
        _held = false;
        InputHandler.RotateObject = true;
        if (!_dragging)
            return;
        Transform.LocalMoveTo(_home, seconds: 0.3f).Ease(Ease.OutBack);
        OnDropped.Raise();
    }
}
