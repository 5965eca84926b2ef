/*
 * Moves the sponge model with the drag and brings it home afterwards. Pressing stops the toy from
 * turning, dragging lays the model along the surface normal, and letting go restores turning and
 * the resting pose. It shares the InputHandler's RotateObject flag with the hose.
 */
namespace Rumblo.Toys3D.Washing;

/// <summary>A sponge to rub over the toy, lying against the surface under the finger. It cleans nothing.</summary>
public sealed class Scrubber : Component
{
    public SceneObject? _scrubberTouchLayer { get; init; }
    public required Transform _scrubberModel { get; init; }

    private Vector3 _startPosition;
    private InputHandler? _inputHandler;
    private DragDropHandler? _dragDropHandler;

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    protected override void OnFirstFrame()
    {
        _startPosition = Transform.Position;
        _inputHandler = Scene.Find<InputHandler>();
        var drag = _dragDropHandler = Object.Require<DragDropHandler>();

        drag.PointerDownEvent.Add(() => _inputHandler?.RotateObject = false);
        drag.DragEvent.Add(() =>
        {
            // A zero normal gives no direction to face, so the model keeps its last rotation.
            if (drag.NormalVector != Vector3.Zero)
                _scrubberModel.Rotation = Quaternion.Facing(drag.NormalVector);
        });
        drag.IncorrectEvent.Add(() =>
        {
            _inputHandler?.RotateObject = true;
            drag.IsDraggable = false;
            _scrubberModel.LocalRotateTo(new Vector3(-180, 0, 0), seconds: 0.5f);
            // Dragging was switched off above and returns once the sponge is home, so it cannot be
            // caught midway.
            Transform.MoveTo(_startPosition, seconds: 0.5f).Then(() => drag.IsDraggable = true);
        });
    }

    private void SetShown(bool shown)
    {
        Object.Active = shown;
        _scrubberTouchLayer?.Active = shown;
    }
}
