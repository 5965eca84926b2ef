/*
 * Carries a slot's car through one drive, which begins when LineGenerator switches the car on.
 * While the SplineController moves it, LateUpdate sets its rotation and OnTriggerStay wipes
 * dashes; at the road's end the controller is disabled and Update pushes the car straight ahead.
 * Once it is out of sight, the state is made ready for the next road and OnCarExit lets
 * LineGenerator clear the slot.
 */
using Rumblo.Engine.Splines;

namespace Rumblo.Toys3D.Road;

/// <summary>The car of a slot: it follows the road, wipes its dashes in order, and drives on straight until out of sight.</summary>
public sealed class MovingObject : Component, ITriggerStay3D
{
    public required LineGenerator _lineGenerator { get; init; }
    public required SplineController _splineController { get; init; }
    public required MeshRenderer _objectRenderer { get; init; }

    /// <summary>Units a second once the road has ended.</summary>
    public float _moveSpeed { get; init; } = 10;

    /// <summary>Raised for each dash that the car drives over.</summary>
    public EventList OnSegmentWiped { get; } = new();

    private Collider3D? _segmentCollider;
    private bool _isLeaving;

    public void MoveObject() => _isLeaving = true;

    public void OnTriggerStay(Collider3D other)
    {
        // The dash in hand is kept until it is wiped or destroyed, and only then is the next one
        // taken. Touching a later dash first does nothing; as the trigger repeats, that dash is
        // wiped once its turn comes. An empty queue gives null, which matches no collider.
        if (
            _segmentCollider is null
            || !_segmentCollider.IsAlive()
            || !_segmentCollider.Object.Require<Segment>()._meshRenderer.Enabled
        )
            _segmentCollider = _lineGenerator.GetSegmentCollider();
        if (_segmentCollider != other)
            return;
        _segmentCollider.Object.Require<Segment>()._meshRenderer.Enabled = false;
        OnSegmentWiped.Raise();
    }

    protected override void OnFirstFrame() =>
        _splineController.OnEndReached.Add(() =>
        {
            _splineController.Enabled = false;
            MoveObject();
        });

    /// <summary>
    /// LineGenerator fills its queue before switching the car on, so the first trigger call of a
    /// drive takes the new road's first dash.
    /// </summary>
    protected override void OnEnabled() => _segmentCollider = null;

    protected override void Update()
    {
        if (!_isLeaving)
            return;
        if (IsSeen())
        {
            Transform.Position += Transform.Forward * _moveSpeed * Time.Delta;
            return;
        }
        // All state is reset before the event, because its handler ResetGenerator switches the car
        // off and frees the slot.
        _isLeaving = false;
        _splineController.Enabled = true;
        _splineController.Distance = 0;
        _lineGenerator.OnCarExit.Raise();
    }

    /// <summary>Turns the car along the road and up with the ground under it.</summary>
    protected override void LateUpdate()
    {
        // A zero length would break the division below; a leaving car keeps its last heading.
        if (_isLeaving || _splineController.Spline is not { Count: > 1 } spline || spline.Length <= 0)
            return;
        var along = _splineController.Distance / spline.Length;
        var forward = spline.TangentAt(along);
        var up = spline.UpAt(along);
        var side = Vector3.Cross(up, forward);
        // When up and forward are nearly parallel no side can be derived, so the rotation stays as
        // it was.
        if (side.LengthSquared() < 1e-6f)
            return;
        side = Vector3.Normalize(side);
        // Recomputed to be square to the other two axes, as the ground's up may lean along the
        // road.
        up = Vector3.Cross(forward, side);
        Transform.Rotation = Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(
                side.X,
                side.Y,
                side.Z,
                0,
                up.X,
                up.Y,
                up.Z,
                0,
                forward.X,
                forward.Y,
                forward.Z,
                0,
                0,
                0,
                0,
                1
            )
        );
    }

    /// <summary>Some corner of the car's bounds is in front of the camera and on the screen.</summary>
    private bool IsSeen()
    {
        // With no camera the car counts as unseen, so a leaving car exits at once.
        if (Camera.MainIfAny is not { } camera)
            return false;
        var (min, max) = (_objectRenderer.Bounds.Min, _objectRenderer.Bounds.Max);
        for (var corner = 0; corner < 8; corner++)
        {
            // The three bits of the number pick min or max per axis: corner 5 is max x, min y, max
            // z.
            var point = new Vector3(
                (corner & 1) == 0 ? min.X : max.X,
                (corner & 2) == 0 ? min.Y : max.Y,
                (corner & 4) == 0 ? min.Z : max.Z
            );
            // Points behind the camera are skipped, since projecting them can give a position that
            // seems to be on the screen.
            if (Vector3.Dot(point - camera.Transform.Position, camera.Transform.Forward) <= 0)
                continue;
            var screen = camera.WorldToScreen(point);
            if (screen.X >= 0 && screen.Y >= 0 && screen.X <= View.Width && screen.Y <= View.Height)
                return true;
        }
        return false;
    }
}
