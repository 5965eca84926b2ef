namespace Rumblo.Lab.Toolkit.Controllers;

/// <summary>
/// Walks its object to a point at a steady speed each physics step, on chosen axes and inside a box if asked, turning
/// a body the way it goes, and tells when it has arrived.
/// </summary>
public sealed class PointClickManager : Component
{
    /// <summary>Fixed: a walk whose step is shorter than twice this always arrives.</summary>
    private const float ArrivalDistance = 0.2f;

    public float moveSpeed { get; set; } = 1.5f;
    public AvailableTrackAaxis curtTrackAxis { get; set; }

    /// <summary>While off, a new target waits until the walker has arrived.</summary>
    public bool overrideTargetWhileMoving { get; set; } = true;

    public bool RotatePlayerWhileMoving { get; set; }
    public float RotSpeed { get; set; } = 2;
    public bool SeprateRotBody { get; set; }
    public SceneObject? RotObj { get; set; }
    public RotationOptions RotationAxis { get; set; }
    public bool ClampRotation { get; set; }
    public Vector3 MinRotationClamp { get; set; }
    public Vector3 MaxRotationClamp { get; set; }

    /// <summary>Keeps the walker between the two corners on the axes it walks on.</summary>
    public bool ClampLocation { get; set; }
    public Vector3 MinPosClamp { get; set; }
    public Vector3 MaxPosClamp { get; set; }

    public Vector3 curtTarget { get; private set; }
    public Vector3 tempRotationTarget { get; private set; }
    public bool isTracking { get; private set; }

    public EventList OnReached { get; } = new();

    public void SetTarget(Vector3 point)
    {
        if (isTracking && !overrideTargetWhileMoving)
            return;
        (isTracking, curtTarget) = (true, point);
    }

    /// <summary>The value held inside the bounds; one held at a bound also stops the target there, on that axis.</summary>
    public float CustomClamp(float value, float min, float max, int axis)
    {
        if (value >= min && value <= max)
            return value;
        ClampedValue(axis, Transform.Position[axis]);
        return value < min ? min : max;
    }

    protected override void PhysicsStep()
    {
        if (!isTracking)
            return;

        var m = Axes.Masked(curtTarget - Transform.Position, (int)curtTrackAxis);
        var dir = Axes.DirectionOf(m, out var dist);
        var moved = Transform.Position + dir * moveSpeed * Time.PhysicsStep;
        if (ClampLocation)
            moved = Clamped(moved);
        Transform.Position = moved;

        if (dist < ArrivalDistance)
        {
            isTracking = false;
            OnReached.Raise();
        }
        if (RotatePlayerWhileMoving)
            Axes.TurnTowards(
                Body(),
                m,
                Time.PhysicsStep * RotSpeed,
                RotationAxis,
                ClampRotation ? (MinRotationClamp, MaxRotationClamp) : null
            );
    }

    private Vector3 Clamped(Vector3 moved)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            if (
                !Axes.Has((int)curtTrackAxis, axis)
                || moved[axis] >= MinPosClamp[axis] && moved[axis] <= MaxPosClamp[axis]
            )
                continue;
            // Where it would have gone becomes the target there, which it has then reached.
            ClampedValue(axis, moved[axis]);
            moved[axis] = Math.Clamp(moved[axis], MinPosClamp[axis], MaxPosClamp[axis]);
        }
        return moved;
    }

    private void ClampedValue(int axis, float value)
    {
        if (axis is < 0 or > 2)
            return;
        var target = curtTarget;
        target[axis] = value;
        curtTarget = target;
    }

    private Transform Body()
    {
        if (!SeprateRotBody)
            return Transform;
        if (RotObj.IfAlive() is { } body)
            return body.Transform;
        EngineLog.Info($"No rotation body assigned for {Name} Point Click Manager! Using self as target.");
        return Transform;
    }
}
