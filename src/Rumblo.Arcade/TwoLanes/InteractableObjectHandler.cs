/*
 * Fills a stretch of road once, on the first frame, with copies of the templates, and gives each
 * copy the manager to report to and the vehicle collider to watch.
 */
namespace Rumblo.Arcade.TwoLanes;

/// <summary>Lays out pick-ups or obstacles at even steps along the road, each in one of the two lanes by chance.</summary>
public sealed class InteractableObjectHandler : Component
{
    public required Template[] _interactableObjectTemplates { get; init; }
    public required float _startX { get; init; }
    public required float _deltaX { get; init; }
    public required float _minY { get; init; }
    public required float _maxY { get; init; }
    public required int _count { get; init; }
    public required bool _isPickable { get; init; }
    public DTLManager? _manager { get; init; }
    public required Transform _vehicleInteractable { get; init; }
    public SpriteRendererGroup? _vehicleSpriteRendererGroup { get; init; }

    protected override void OnFirstFrame()
    {
        var vehicle = _vehicleInteractable.Object.Require<BoxCollider2D>();
        for (var i = 0; i < _count; i++)
        {
            // Takes the templates in turn, which needs at least one of them when _count is above
            // 0. With _startX and _deltaX both 12, the copies stand at 12, 24, 36 and so on.
            var copy = _interactableObjectTemplates[i % _interactableObjectTemplates.Length].Instantiate(Object);
            copy.Require<InteractableObject>().Init(_manager, vehicle, _vehicleSpriteRendererGroup, _isPickable);
            var y = Rng.Range(0, 2) == 0 ? _minY : _maxY;
            copy.Transform.Position = new Vector3(_startX + _deltaX * i, y, 0);
        }
    }
}
