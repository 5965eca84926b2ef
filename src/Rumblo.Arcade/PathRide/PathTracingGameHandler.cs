namespace Rumblo.Arcade.PathRide;

/// <summary>Sends a rider along each finished stroke, with a sprite and a line colour drawn from its lists.</summary>
public sealed class PathTracingGameHandler : SingletonComponent<PathTracingGameHandler>
{
    public required Template character { get; init; }
    public required Transform characterParent { get; init; }
    public Sprite[] characterSprites { get; init; } = [];
    public Gradient[] trailColorGradients { get; init; } = [];

    public EventList<Transform> onSpawnParticle { get; } = new();
    public EventList<Transform> onEndParticle { get; } = new();
    public EventList onCharacterSpawnEvent { get; } = new();
    public EventList onCharacterEndReachedEvent { get; } = new();

    public TracingCharacterController SpawnCharacter(IReadOnlyList<Vector3> points, LineRenderer line)
    {
        var made = character.Instantiate(characterParent.Object);
        var rider = made.GetInChildren<TracingCharacterController>()!;
        rider.Root = made;

        // An empty list has nothing to draw from, and the rider keeps its own look.
        if (characterSprites.Length > 0 && rider.Object.GetInChildren<SpriteRenderer>() is { } sprite)
            sprite.Sprite = characterSprites[Rng.Range(0, characterSprites.Length)];
        if (trailColorGradients.Length > 0)
            line.Gradient = trailColorGradients[Rng.Range(0, trailColorGradients.Length)];

        rider.Initialize(points, line);
        PlayOnStartParticleEffect(rider.Transform);
        onCharacterSpawnEvent.Raise();
        return rider;
    }

    public void PlayOnStartParticleEffect(Transform at) => onSpawnParticle.Raise(at);

    public void PlayOnEndParticleEffect(Transform at) => onEndParticle.Raise(at);
}
