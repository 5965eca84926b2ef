namespace Rumblo.Toys3D.SurpriseEggs;

/// <summary>A piece of shell that one collider, such as a hammer, knocks off when it comes into it.</summary>
public sealed class EggPiece : Component, ITriggerEnter3D
{
    public required Transform _eggCenter { get; init; }
    public float _force { get; init; } = 1;
    public required Collider3D _inputCollider { get; init; }

    public EventList OnKnockedOff { get; } = new();

    private RigidBody3D? _body;

    public void OnTriggerEnter(Collider3D other)
    {
        if (other != _inputCollider || _body is not { IsKinematic: true } body)
            return;
        SurpriseEggManager.BlowAway(body, _eggCenter.Position, _force, Vector3.Zero);
        OnKnockedOff.Raise();
    }

    protected override void OnFirstFrame()
    {
        _body = Object.Get<RigidBody3D>();
        if (_body is { } body)
            SurpriseEggManager.PutAtRest(body);
    }
}
