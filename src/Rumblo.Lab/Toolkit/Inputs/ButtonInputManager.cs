namespace Rumblo.Lab.Toolkit.Inputs;

public enum AvailableObjectTypes
{
    UIObject,
    Object2d,
    Object3d,
}

/// <summary>
/// Makes a UI element, a 2D object or a 3D object a button that tells when it is pressed, held and let go. A 2D or
/// 3D press is lost without a word when the finger rests off the button.
/// </summary>
public sealed class ButtonInputManager : MobileInputs, IPointerDown, IPointerUp
{
    public AvailableObjectTypes CurtType { get; init; }

    /// <summary>What the tap's ray may hit, for a 2D or a 3D button.</summary>
    public LayerSet RaycastLayer { get; init; } = LayerSet.All;

    public EventList<SceneObject> OnTap { get; } = new();
    public EventList<SceneObject> OnHeld { get; } = new();
    public EventList<SceneObject> OnLeft { get; } = new();

    public bool isTapped { get; private set; }
    public bool isHeld { get; private set; }

    protected override void Update()
    {
        if (isHeld)
            OnHeld.Raise(Object);
    }

    protected override void OnDisabled() => (isTapped, isHeld) = (false, false);

    public void OnPointerDown(Pointer pointer)
    {
        if (CurtType != AvailableObjectTypes.UIObject)
            return;
        isHeld = true;
        OnTap.Raise(Object);
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (CurtType != AvailableObjectTypes.UIObject)
            return;
        OnLeft.Raise(Object);
        isHeld = false;
    }

    public override void OnTapped(MobileInputManager.TouchData touch)
    {
        if (CurtType == AvailableObjectTypes.UIObject || !IsOver(touch))
            return;
        isTapped = true;
        OnTap.Raise(Object);
    }

    public override void OnTapStay(MobileInputManager.TouchData touch)
    {
        if (!isTapped)
            return;
        if (IsOver(touch))
            OnHeld.Raise(Object);
        else
            isTapped = false;
    }

    public override void OnTapMove(MobileInputManager.TouchData touch) { }

    public override void OnTapEnd(MobileInputManager.TouchData touch)
    {
        if (!isTapped)
            return;
        isTapped = false;
        OnLeft.Raise(Object);
    }

    /// <summary>Whether the first thing the main camera's ray through the touch meets is this object's own collider.</summary>
    private bool IsOver(MobileInputManager.TouchData touch)
    {
        if (Camera.MainIfAny is not { } camera)
            return false;
        var screen = touch.TouchPosition.XY;
        return CurtType switch
        {
            AvailableObjectTypes.Object2d => Query2D.Point(camera.ScreenToWorld(screen), RaycastLayer)
                is [var first, ..]
                && first.Object == Object,
            AvailableObjectTypes.Object3d => Query3D.Raycast(camera.RayThrough(screen), RaycastLayer)?.Object == Object,
            _ => false,
        };
    }
}
