using Rumblo.Toys3D.Farms;

namespace Rumblo.Toys3D.StackingFarm;

/// <summary>Brings the carts: the first two seconds after the start, and each later one two seconds after a full one leaves.</summary>
public sealed class StackingGameManager : SingletonComponent<StackingGameManager>
{
    public required Transform _CollectorSpwanLocation { get; init; }
    public required Transform _CollectorLoadPoint { get; init; }
    public required Transform _player { get; init; }

    /// <summary>Raised when a cart has been spawned.</summary>
    public EventList<Collector> OnNewCollectorSpwan { get; } = new();

    public EventList OnGameStart { get; } = new();

    private Transform? _currentCollector;

    public void StartGame()
    {
        StartRoutine(CollectorRutine(2));
        OnGameStart.Raise();
    }

    public void SpwanCollector() => StartRoutine(CollectorRutine(2));

    public IEnumerator<Wait> CollectorRutine(float t)
    {
        yield return Wait.Seconds(t);
        if (CollectorStateManager.Bring(_CollectorSpwanLocation, _CollectorLoadPoint) is not { } cart)
            yield break;
        _currentCollector = cart.Transform;
        SoundEffectsManager.Instance?.PlayAudioOnceForce("TractorMove");
        OnNewCollectorSpwan.Raise(cart.Require<Collector>());
    }

    public Collector? GetCurrentCollector() => _currentCollector?.Object.Get<Collector>();
}
