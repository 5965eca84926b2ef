namespace Rumblo.Kit.Hints;

public enum HandTutorialType
{
    Tap,
    Drag,
}

/// <summary>One move for the hand to show. The places may be in the world, flat or not, or on an overlay canvas.</summary>
public sealed record HandAnimation(
    HandTutorialType handTutorialType,
    Transform fromPositionTransform,
    Transform toPositionTransform,
    float duration = 1
)
{
    /// <summary>The points that a drag passes on its way, where that is not straight.</summary>
    public IReadOnlyList<Vector3> Via { get; init; } = [];

    public static HandAnimation Tap(Transform at) => new(HandTutorialType.Tap, at, at);

    public static HandAnimation Drag(Transform from, Transform to, float duration = 1) =>
        new(HandTutorialType.Drag, from, to, duration);
}
