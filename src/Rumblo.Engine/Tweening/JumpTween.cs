/*
 * Adds one parabola per hop to the y of the base class's straight move, so the path meets that
 * line between hops and at the end.
 */
namespace Rumblo.Engine.Tweening;

/// <summary>A steady move with hops laid over it.</summary>
internal sealed class JumpTween(
    Transform target,
    Property position,
    Vector3 goal,
    float height,
    int hops,
    float seconds
) : PropertyTween(target, position, Lanes.XYZ, goal.AsVector4(), seconds, Tweening.Ease.Linear)
{
    private protected override Vector4 ValueAt(float share)
    {
        // With 2 hops, a share of 0.25 gives 0.5, the full height, and a share of 0.5 gives 0, a
        // landing.
        var hop = Scalar.Repeat(Scalar.Clamp01(share) * hops, 1);
        return base.ValueAt(share) + Vector4.UnitY * (4 * hop * (1 - hop) * height);
    }
}
