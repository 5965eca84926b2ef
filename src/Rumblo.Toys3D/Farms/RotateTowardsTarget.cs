namespace Rumblo.Toys3D.Farms;

/// <summary>Turns its object about the vertical only, so that it faces its target, as a sign turns to the camera.</summary>
public sealed class RotateTowardsTarget : Component
{
    public Transform? _targetTransform { get; set; }

    protected override void Update()
    {
        if (_targetTransform is null || _targetTransform.IsDestroyed)
            return;
        var toward = _targetTransform.Position - Transform.Position;
        Transform.Rotation = Quaternion.FromAngles(0, MathF.Atan2(toward.X, toward.Z) * Scalar.ToDegrees, 0);
    }
}
