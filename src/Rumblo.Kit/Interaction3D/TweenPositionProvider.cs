/*
 * Writes a target's place into a tween's end value; the tween reads that when it plays, so fetch
 * first.
 */
namespace Rumblo.Kit.Interaction3D;

/// <summary>Aims a move's end at another object, on the axes chosen, before the move is made.</summary>
public sealed class TweenPositionProvider : Component
{
    public required TweenAnimation Tween { get; init; }
    public required Transform _targetTransform { get; init; }
    public Vector3 _offset { get; init; }
    public bool _x { get; init; } = true;
    public bool _y { get; init; } = true;
    public bool _z { get; init; } = true;

    public void FetchPosition()
    {
        var parent = Tween.Transform.Parent;
        // In the space of the tween's parent, as a local move needs; without a parent, world space
        // serves.
        var target = parent?.ToLocal(_targetTransform.Position) ?? _targetTransform.Position;
        var end = Tween.EndValue;
        // With target (3, 4, 5), offset (0, 1, 0) and z off, an end of (9, 9, 2) becomes (3, 5,
        // 2).
        Tween.EndValue = new Vector3(
            _x ? target.X + _offset.X : end.X,
            _y ? target.Y + _offset.Y : end.Y,
            _z ? target.Z + _offset.Z : end.Z
        );
    }
}
