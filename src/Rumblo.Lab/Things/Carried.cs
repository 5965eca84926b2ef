namespace Rumblo.Lab.Things;

/// <summary>
/// A fixture that the finger carries by the point it took it at, and that stays where it is put. Its kinematic body
/// shoves whatever is in its way, and nothing shoves it.
/// </summary>
public sealed class Carried : Component, IPointerDown, IDrag, IPointerUp
{
    public required Body2D Body { get; init; }
    public required LinesDrawer Drawer { get; init; }

    /// <summary>How far its middle keeps from the page's walls.</summary>
    public float Margin { get; init; } = 1;

    public bool IsHeld { get; private set; }

    private Vector2 _grip;
    private Vector2 _target;

    protected override void OnCreated() => Body.Kind = Body2D.Kinds.Kinematic;

    public void OnPointerDown(Pointer pointer)
    {
        if (!GameSceneManager.IsInPlay)
            return;

        (IsHeld, _grip, _target) = (true, Transform.Position2D - pointer.WorldPosition, Transform.Position2D);
        Drawer.Draggable_OnPointerDown(null);
        LabSounds.Play("Place");
    }

    public void OnDrag(Pointer pointer)
    {
        if (IsHeld)
            _target = BoundingBox2d.KeepInside(pointer.WorldPosition + _grip, Margin);
    }

    public void OnPointerUp(Pointer pointer) => LetGo();

    protected override void OnDisabled() => LetGo();

    protected override void PhysicsStep() =>
        Body.Velocity = IsHeld ? (_target - Transform.Position2D) / Time.PhysicsStep : Vector2.Zero;

    private void LetGo()
    {
        if (!IsHeld)
            return;

        IsHeld = false;
        Drawer.Draggable_OnPointerUp(null);
    }
}
