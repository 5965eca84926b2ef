namespace Rumblo.Puzzles.TapPaths;

/// <summary>Sends a traveller across every two seconds, once it has been started.</summary>
public class TappingGameHandler : PathFollowGameHandler
{
    private const float SpawnSeconds = 2;

    public required Gradient[] trailGradients { get; init; }
    public ParticleEmitter? lightTapParticle { get; init; }
    public ParticleEmitter? destroyParticle { get; init; }

    private bool _isTutorialOn = true;
    private int _sortingOrder = 1;

    /// <summary>The first traveller, while it waits in the middle for the child's first tap.</summary>
    public PathFollower? Waiting => _waiting.IsAlive() && !_waiting.spline.IsPlaying ? _waiting : null;

    private PathFollower? _waiting;

    public virtual void StartGame() => StartRoutine(Spawning());

    /// <summary>
    /// Shows one traveller, waiting in the middle of a way straight across, for the hand to point at. At the first
    /// tap on a traveller it goes on its way and the spawner starts.
    /// </summary>
    public void StartWithTheFirstWaiting()
    {
        _waiting = SpawnObjectAtRandomEdge().Require<PathFollower>();
        _waiting.SetUpTheFollower(WayAcrossTheMiddle());
        _waiting.WaitNear(Middle);
        onTapOnTheFollower.Add(() =>
        {
            if (_waiting.IsAlive())
                _waiting.spline.Play();
            StopTutorialAndStartGame();
        });
    }

    /// <summary>Starts the spawner the first time only.</summary>
    public void StopTutorialAndStartGame()
    {
        if (!_isTutorialOn)
            return;
        _isTutorialOn = false;
        StartGame();
    }

    /// <summary>Each traveller draws over those before it.</summary>
    public int GetSortingOrder() => ++_sortingOrder;

    public virtual SceneObject SpawnObjectAtRandomEdge()
    {
        var traveller = SpawningLogicAtRandomEdge();
        traveller
            .Require<TappingGamePathFollower>()
            .SetUpThePathFollower(
                AssignRandomSprite(),
                WayFrom(traveller.Transform.Position),
                RandomOf(trailGradients)
            );
        return traveller;
    }

    public virtual void PlayLightParticle(Transform at) => Play(lightTapParticle, at);

    public void PlayDestroyParticle(Transform at) => Play(destroyParticle, at);

    protected virtual IEnumerator<Wait> Spawning()
    {
        while (true)
        {
            SpawnObjectAtRandomEdge();
            yield return Wait.Seconds(SpawnSeconds);
        }
    }

    private static void Play(ParticleEmitter? particle, Transform at)
    {
        if (particle is null)
            return;
        particle.Transform.Position = at.Position;
        particle.Play();
    }
}
