using Rumblo.Kit.Events;

namespace Rumblo.Arcade.ThreeLanes;

/// <summary>
/// Something on the road that the car collects by driving into it. It reports that and leaves the rest to its
/// template, which undoes it when the spawner puts the copy down again; it goes when it has fallen far behind the car.
/// </summary>
public abstract class Collectible : Component
{
    public int _value { get; init; }
    public float _despawnDistance { get; init; } = 100;

    public EventList<int> OnCollectedEvent { get; } = new();

    /// <summary>Raised when the copy, out of sight behind, is put down ahead of the car to be collected again.</summary>
    public EventList OnPutDownAgain { get; } = new();

    private LayerTrigger2D? _layerTrigger2D;

    protected override void OnCreated()
    {
        _layerTrigger2D = Object.Get<LayerTrigger2D>();
        _layerTrigger2D?.TriggerEnter2DEvent.Add(() => OnCollectedEvent.Raise(_value));
    }

    /// <summary>What the car feels when it drives into this.</summary>
    public virtual void PlayerHit() { }

    protected override void Update()
    {
        if (
            MultiLaneCarController.Instance is { } car
            && MathF.Abs(Transform.Position.X - car.Transform.Position.X) > _despawnDistance
        )
            Object.Destroy();
    }
}

/// <summary>A coin or the like, that only counts.</summary>
public sealed class DefaultCollectible : Collectible;

/// <summary>Makes the car flash in a colour, unless it is shielded.</summary>
public sealed class DamageCollectible : Collectible
{
    public Color _damageColor { get; init; } = Palette.Red;
    public int _flashCount { get; init; } = 3;
    public float _flashInterval { get; init; } = 0.1f;

    public override void PlayerHit() =>
        MultiLaneCarController.Instance?.Flash(_damageColor, _flashCount, _flashInterval);
}

/// <summary>Shields the car for a while.</summary>
public sealed class ShieldPowerUp : Collectible
{
    public int _powerUpsVisualsIndex { get; init; }
    public float _powerUpDuration { get; init; } = 5;

    public override void PlayerHit() =>
        MultiLaneCarController.Instance?.RaiseShield(_powerUpsVisualsIndex, _powerUpDuration);
}
