namespace Rumblo.Engine.Gestures;

/// <summary>Moves a camera so that the world follows one finger, if that came down on nothing that takes touches.</summary>
public sealed class DragPan : Component
{
    private bool _panning;

    public required Camera Camera { get; init; }

    protected override void OnDisabled() => _panning = false;

    protected override void Update()
    {
        if (Touches.All is not [var touch])
            _panning = false;
        else if (touch.Began)
            _panning = HitTest.At(touch.Position) is null;
        else if (touch.Moved && _panning)
            Camera.Transform.Position2D +=
                Camera.ScreenToWorld(touch.Position - touch.Delta) - Camera.ScreenToWorld(touch.Position);
    }
}
