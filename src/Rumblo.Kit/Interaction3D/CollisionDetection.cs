/*
 * Trigger and collision callbacks feed one list, which DetectCollision and TouchingColliders read.
 */
namespace Rumblo.Kit.Interaction3D;

/// <summary>Keeps the list of colliders that touch its object now, triggers and solids alike.</summary>
public sealed class CollisionDetection : Component, ITriggerEnter3D, ITriggerExit3D, ICollisionEnter3D, ICollisionExit3D
{
    private readonly List<Collider3D> _touchingColliders = [];

    /// <summary>
    /// A live view, not a copy: a contact that begins or ends during a foreach over it makes the
    /// loop throw.
    /// </summary>
    public IReadOnlyList<Collider3D> TouchingColliders => _touchingColliders;

    public bool DetectCollision(Collider3D targetCollider) => _touchingColliders.Contains(targetCollider);

    public void OnTriggerEnter(Collider3D other) => Note(other);

    public void OnTriggerExit(Collider3D other) => _touchingColliders.Remove(other);

    public void OnCollisionEnter(Collision3D collision) => Note(collision.Other);

    public void OnCollisionExit(Collision3D collision) => _touchingColliders.Remove(collision.Other);

    private void Note(Collider3D other)
    {
        // Remove takes out one entry, so a second copy would outlive the exit and still count as
        // touching.
        if (!_touchingColliders.Contains(other))
            _touchingColliders.Add(other);
    }
}
