/*
 * Holds the state that the ways of crossing a gap share. Init must hand over the brush first;
 * StartMove then records both ends and sets IsBusy, and TraceInput calls Move instead of reading
 * touches until the mover clears IsBusy again.
 */
namespace Rumblo.Drawing.CurveTracing;

/// <summary>Carries the brush across the gap between two figures.</summary>
public abstract class TraceBrushMoverBase : Component
{
    public Action? OnMoveStarted { get; set; }
    public Action? OnMoveFinished { get; set; }
    public bool IsBusy { get; set; }

    protected Transform? BrushTransform { get; private set; }
    protected Vector3 From { get; private set; }
    protected Vector3 To { get; private set; }
    protected bool MoveStarted { get; set; }
    protected bool FollowPath { get; private set; }
    /// <summary>
    /// The angle to arrive with at the far end; it has meaning while FollowPath is set.
    /// </summary>
    protected float Angle { get; private set; }

    public virtual void Init(Transform brush) => BrushTransform = brush;

    public virtual void EnableFollowingPath(float angle) => (Angle, FollowPath) = (angle, true);

    public virtual void DisableFollowingPath() => FollowPath = false;

    public virtual void StartMove(
        GeometryData geometryFrom,
        Vector3 positionFrom,
        GeometryData geometryTo,
        Vector3 positionTo
    ) => (From, To, IsBusy) = (positionFrom, positionTo, true);

    /// <summary>Called once a frame while it is busy.</summary>
    public abstract void Move();
}
