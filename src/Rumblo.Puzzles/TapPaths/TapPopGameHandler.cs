namespace Rumblo.Puzzles.TapPaths;

/// <summary>Sends soap bubbles across at random times, each on a way of its own.</summary>
public sealed class TapPopGameHandler : TappingGameHandler
{
    public float _minSpawnWaitTime { get; init; } = 2;
    public float _maxSpawnWaitTime { get; init; } = 5;

    /// <summary>A bubble is given its way, its picture and its speed as it appears, so that it moves from where it is.</summary>
    public override SceneObject SpawnObjectAtRandomEdge()
    {
        var bubble = SpawningLogicAtRandomEdge();
        bubble
            .Require<TapPopGamePathFollower>()
            .SetUpThePathFollower(AssignRandomSprite(), WayFrom(bubble.Transform.Position));
        return bubble;
    }

    protected override IEnumerator<Wait> Spawning()
    {
        while (true)
        {
            SpawnObjectAtRandomEdge();
            yield return Wait.Seconds(Rng.Range(_minSpawnWaitTime, _maxSpawnWaitTime));
        }
    }
}
