/*
 * Splits following into a decision and an action. Update compares the distance to the target with
 * the starting distance, stores the point to go to and sets the tracking and rotating flags;
 * LateUpdate then moves and turns by those flags, once the frame's targets have moved. SetTarget
 * can also start a move to a bare point, with no target object. Pausing stops both halves but
 * leaves the flags, so an unfinished move or turn resumes afterwards.
 */
namespace Rumblo.Lab.Toolkit.Controllers;

public enum AvailableBehaviours
{
    Track,
    Rotate,
    TrackAndRotate,
}

/// <summary>
/// Moves its object after a target once it is far enough away, and turns it to face one, after each frame's updates.
/// </summary>
public sealed class CameraManager : Component
{
    private const float FacingDegrees = 2;

    public SceneObject? CurrentTargetObj { get; set; }
    public SceneObject? CurrentRotObject { get; set; }
    public bool SeprateRotationTarget { get; set; }
    public AvailableBehaviours CameraBehaviour { get; set; }
    /// <summary>
    /// Cast to int for Axes.Masked, so the enumeration must keep the order that its switch expects.
    /// Left unset, it is X.
    /// </summary>
    public AvailableTrackAxis curtTrackAxis { get; set; }
    public float moveSpeed { get; set; } = 1.5f;

    /// <summary>Following starts beyond this distance on the tracked axes, and stops within the next.</summary>
    public float trackBeginDistance { get; set; } = 1;
    public float trackStopDistance { get; set; } = 0.2f;

    public float RotSpeed { get; set; } = 2;
    public RotationOptions RotationAxis { get; set; }
    public bool ClampRotation { get; set; }
    public Vector3 MinRotationClamp { get; set; }
    public Vector3 MaxRotationClamp { get; set; }

    /// <summary>Movement runs only while this is on.</summary>
    public bool TrackObject { get; set; }
    public bool IsPaused { get; set; }

    public Vector3 curtTarget { get; private set; }
    public bool isTracking { get; private set; }
    public bool isRotating { get; private set; }

    public EventList OnTrackFinish { get; } = new();

    /// <summary>Raised on every frame that ends facing the target within two degrees.</summary>
    public EventList OnRotationFinished { get; } = new();

    public void SetTarget(Vector3 point) => (isTracking, curtTarget) = (true, point);

    protected override void Update()
    {
        if (IsPaused || !TrackObject || CurrentTargetObj.IfAlive() is not { } target)
            return;

        var d = Axes.Masked(target.Transform.Position - Transform.Position, (int)curtTrackAxis);
        // The stored point is refreshed only beyond the starting distance. With the defaults, a
        // target 1.5 away starts a move; once it is within 1, the camera goes on to the last point
        // stored, and it rests until the gap exceeds 1 again.
        if (d.Length() > trackBeginDistance)
            SetTarget(target.Transform.Position);
        if (CameraBehaviour is AvailableBehaviours.Rotate or AvailableBehaviours.TrackAndRotate)
            isRotating = true;
    }

    protected override void LateUpdate()
    {
        if (IsPaused)
            return;
        if (
            isTracking
            && TrackObject
            && CameraBehaviour is AvailableBehaviours.Track or AvailableBehaviours.TrackAndRotate
        )
            Follow();
        if (isRotating)
            Turn();
    }

    private void Follow()
    {
        var dir = Axes.DirectionOf(Axes.Masked(curtTarget - Transform.Position, (int)curtTrackAxis), out var dist);
        Transform.Position += dir * moveSpeed * Time.Delta;
        // The distance was measured before this frame's step, so the step is still taken on the
        // frame that finishes. The flag is cleared before the event, so that a handler's call to
        // SetTarget is not undone.
        if (dist < trackStopDistance)
        {
            isTracking = false;
            OnTrackFinish.Raise();
        }
    }

    private void Turn()
    {
        // A separate rotation target that is missing or destroyed gives way to the followed one.
        var look = SeprateRotationTarget && CurrentRotObject.IfAlive() is { } own ? own : CurrentTargetObj.IfAlive();
        if (look is null)
            return;

        var v = look.Transform.Position - Transform.Position;
        Axes.TurnTowards(
            Transform,
            v,
            Time.Delta * RotSpeed,
            RotationAxis,
            ClampRotation ? (MinRotationClamp, MaxRotationClamp) : null
        );
        // Update sets the flag again on the next frame while its conditions hold. If the clamp or
        // the permitted axes keep the camera 2 degrees or more off, the turn goes on without
        // finishing.
        if (AngleTo(v) < FacingDegrees)
        {
            isRotating = false;
            OnRotationFinished.Raise();
        }
    }

    private float AngleTo(Vector3 v)
    {
        var forward = Transform.Forward;
        var lengths = forward.Length() * v.Length();
        // A target at the camera's own position counts as faced, which avoids dividing by zero.
        // The clamp matters because rounding can push the cosine just past 1, where Acos gives NaN
        // and the test for facing would fail.
        return lengths < 1e-15f
            ? 0
            : MathF.Acos(Math.Clamp(Vector3.Dot(forward, v) / lengths, -1, 1)) * Scalar.ToDegrees;
    }
}
