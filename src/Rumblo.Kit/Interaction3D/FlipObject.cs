namespace Rumblo.Kit.Interaction3D;

/// <summary>Mirrors its object along some of its axes, by the sign of its scale.</summary>
public sealed class FlipObject : Component
{
    public bool _x { get; init; }
    public bool _y { get; init; }
    public bool _z { get; init; }

    private Vector3 _initialScale = Vector3.One;

    private Vector3 Signs => new(_x ? -1 : 1, _y ? -1 : 1, _z ? -1 : 1);

    public void Flip() => Transform.Scale = _initialScale * Signs;

    public void FlipAgain() => Transform.Scale *= Signs;

    public void RestoreOriginal() => Transform.Scale = _initialScale;

    protected override void OnFirstFrame() => _initialScale = Transform.Scale;
}
