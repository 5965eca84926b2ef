namespace Rumblo.Lab.SoftBodies;

/// <summary>Lets a ragdoll's limbs pass through one another.</summary>
public sealed class Ragdoll_IgnoreSelfCollisions : Component
{
    protected override void OnFirstFrame()
    {
        var colliders = Object.GetAllInChildren<Collider2D>();
        foreach (var (i, collider) in colliders.Index())
        foreach (var other in colliders.Take(i))
            collider.Ignore(other);
    }
}
