/*
 * Waits for its collider to overlap the vehicle's, then plays its effects, hides its picture and
 * tells the manager. Init supplies the vehicle's side; until it is called, Update finds no vehicle
 * collider and does nothing. Sounds or other results beyond that hang on the manager's events.
 */
namespace Rumblo.Arcade.TwoLanes;

/// <summary>A pick-up or an obstacle on the road, that reacts once when the vehicle touches it.</summary>
public sealed class InteractableObject : Component
{
    public required BoxCollider2D _selfInteractionCol { get; init; }
    public required SceneObject _graphics { get; init; }
    public Sound? _pickUpSound { get; init; }
    public Sound? _hitSound { get; init; }
    public ParticleEmitter? _pickUpParticle { get; init; }
    public ParticleEmitter? _hitParticle { get; init; }

    public bool IsProcessed => _processed;

    private DTLManager? _manager;
    private BoxCollider2D? _vehicleInteractionCol;
    private SpriteRendererGroup? _spriteRendererGroup;
    private bool _isPickable;
    private bool _processed;

    /// <summary>
    /// Without a manager the effects still play, but no event is raised and nothing blinks.
    /// </summary>
    public void Init(DTLManager? manager, BoxCollider2D vehicle, SpriteRendererGroup? group, bool pickable) =>
        (_manager, _vehicleInteractionCol, _spriteRendererGroup, _isPickable) = (manager, vehicle, group, pickable);

    protected override void Update()
    {
        if (_processed || _vehicleInteractionCol is not { IsDestroyed: false } vehicle)
            return;
        if (!_selfInteractionCol.Overlaps(vehicle))
            return;

        if (_isPickable)
        {
            Play(_pickUpSound, _pickUpParticle);
            // Hides the picture alone: this object stays active, so a burst placed outside
            // _graphics can play to its end.
            _graphics.Active = false;
            _manager?.OnPickObject.Raise();
        }
        else
        {
            Play(_hitSound, _hitParticle);
            if (_spriteRendererGroup is not null)
                _manager?.Blink(_spriteRendererGroup);
            _graphics.Active = false;
            _manager?.OnHitObject.Raise();
        }
        _processed = true;
    }

    private static void Play(Sound? sound, ParticleEmitter? particle)
    {
        if (sound is not null)
            PluginManager.Instance.PlaySound(sound);
        particle?.Play();
    }
}
