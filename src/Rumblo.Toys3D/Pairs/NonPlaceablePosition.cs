namespace Rumblo.Toys3D.Pairs;

/// <summary>A place where no piece may lie: every piece in it is pushed out along the world's forward axis.</summary>
public sealed class NonPlaceablePosition : Component, ITriggerEnter3D, ITriggerExit3D
{
    private readonly List<RigidBody3D> _inside = [];

    public void OnTriggerEnter(Collider3D other)
    {
        if (other.Object.Get<Objects>() is { Body: { } body } && !_inside.Contains(body))
            _inside.Add(body);
    }

    public void OnTriggerExit(Collider3D other)
    {
        if (other.Object.Get<Objects>() is { Body: { } body })
            _inside.Remove(body);
    }

    protected override void PhysicsStep()
    {
        _inside.RemoveAll(static body => body.IsDestroyed || !body.Object.IsActiveInScene);
        // A held piece is not pushed, nor does it keep the pushes for when it is let go.
        foreach (var body in _inside)
            if (!body.IsKinematic)
                body.AddImpulse(Vector3.UnitZ);
    }
}
