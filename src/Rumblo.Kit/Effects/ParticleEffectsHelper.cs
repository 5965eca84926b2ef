namespace Rumblo.Kit.Effects;

/// <summary>A pool of one effect, so that many can play at once. While all are busy, a request does nothing.</summary>
public sealed class ParticleEffectsHelper : Component
{
    private const int MAX_COUNT = 50;

    public Template tapParticle { get; init; } = SparkleBurst.Template;

    private readonly Queue<SceneObject> _particles = [];

    /// <summary>The effect returns to the pool when it has played out.</summary>
    public void PlayParticleOnMultipleLocations(Transform playTransformPosition)
    {
        if (Play(playTransformPosition.Position) is { } emitter)
            this.WaitUntilAndInvoke(() => !emitter.IsPlaying, () => _particles.Enqueue(emitter.Object));
    }

    /// <summary>The effect returns to the pool after 3 s.</summary>
    public void PlayParticleOnMultipleLocations(Vector3 worldPoint)
    {
        if (Play(worldPoint) is { } emitter)
            this.After(3, () => PutAway(emitter.Object)).InRealTime();
    }

    protected override void OnFirstFrame()
    {
        var holder = Object.AddChild("Particles Parent");
        holder.Transform.Position = Vector3.Zero;
        for (var i = 0; i < MAX_COUNT; i++)
            tapParticle.Instantiate(holder, PutAway);
    }

    private ParticleEmitter? Play(Vector3 position)
    {
        if (!_particles.TryDequeue(out var effect))
            return null;

        (effect.Transform.Position, effect.Active) = (position, true);
        var emitter = effect.Get<ParticleEmitter>();
        emitter?.Play();
        return emitter;
    }

    private void PutAway(SceneObject effect)
    {
        effect.Active = false;
        _particles.Enqueue(effect);
    }
}
