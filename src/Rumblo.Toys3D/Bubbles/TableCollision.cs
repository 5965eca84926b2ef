namespace Rumblo.Toys3D.Bubbles;

/// <summary>The table under the baskets: a thing of a known bubble that lands on it vanishes in a puff.</summary>
public sealed class TableCollision : Component, ICollisionEnter3D
{
    public required Template[] _validObjects { get; init; }
    public ParticleEmitter? _particleSystem { get; init; }

    public EventList CollidedEvent { get; } = new();

    public void OnCollisionEnter(Collision3D collision)
    {
        if (collision.Other.Body is not { } body || body.Object.Parent is not { } bubble)
            return;
        var name = bubble.Name.Replace("(Clone)", "");
        if (!_validObjects.Any(valid => valid.Name == name))
            return;

        if (_particleSystem is { } puff)
        {
            puff.Transform.Position = collision.Other.Transform.Position;
            puff.Play();
        }
        CollidedEvent.Raise();
        bubble.Destroy();
    }
}
