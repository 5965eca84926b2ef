namespace Rumblo.Toys3D.Bubbles;

/// <summary>
/// A basket for one kind of thing: what belongs here is counted once and stays, and anything else is knocked back
/// out, on every touch.
/// </summary>
public sealed class BasketCollision : Component, ICollisionEnter3D
{
    /// <summary>The bubble whose things belong here.</summary>
    public required Template _validObject { get; init; }
    public Vector3 _throwDirection { get; init; } = new(0, 1, -1);
    public float _throwForce { get; init; } = 3;

    public EventList CorrectEvent { get; } = new();
    public EventList IncorrectEvent { get; } = new();

    private readonly List<Collider3D> _collidedObjects = [];

    public void OnCollisionEnter(Collision3D collision)
    {
        var other = collision.Other;
        if (_collidedObjects.Contains(other) || other.Body is not { } body || body.Object.Parent is not { } bubble)
            return;

        if (bubble.Name == _validObject.Name + "(Clone)")
        {
            _collidedObjects.Add(other);
            CorrectEvent.Raise();
            return;
        }
        body.AddImpulse(_throwDirection * _throwForce);
        bubble.DestroyAfter(5);
        IncorrectEvent.Raise();
    }
}
