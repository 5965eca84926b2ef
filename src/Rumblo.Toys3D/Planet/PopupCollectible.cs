/*
 * Starts a task on initialisation that makes the item active but uncollected, zero-sized and
 * untouchable, waits a random delay, then grows it frame by frame before switching its collider
 * back on.
 */
namespace Rumblo.Toys3D.Planet;

/// <summary>A collectible that pops up out of the ground after a short while, and can be touched once it stands.</summary>
public class PopupCollectible : Collectible
{
    public Vector3 _targetScale { get; init; } = Vector3.One;
    public float _minDelay { get; init; }
    public float _maxDelay { get; init; } = 0.5f;
    public float _scaleDuration { get; init; } = 0.4f;
    public required Collider3D _collider { get; init; }

    public override void OnInitialize() => StartTask(Appear);

    private async Task Appear()
    {
        await MainThread.NextFrame();
        Object.Active = true;
        _collider.Enabled = false;
        IsCollected = false;
        Transform.Scale = Vector3.Zero;
        await Seconds(Rng.Range(_minDelay, _maxDelay));

        var (started, from) = (0f, Transform.Scale);
        while (started < _scaleDuration)
        {
            // OutBack rises past 1 before it settles, so the item briefly swells beyond its target
            // size.
            Transform.Scale = from + (_targetScale - from) * Ease.OutBack.At(started / _scaleDuration);
            await MainThread.NextFrame();
            started += Time.Delta;
        }
        _collider.Enabled = true;
    }
}
