namespace Rumblo.Toys3D.Chop;

/// <summary>Carries what is put under it along its own forward axis.</summary>
public sealed class MovingParent : Component
{
    /// <summary>Units a second.</summary>
    public float _movementSpeed { get; set; } = 2;

    public void SetSpeed(float speed) => _movementSpeed = speed;

    protected override void Update() => Transform.Position += Transform.Forward * _movementSpeed * Time.Delta;
}
