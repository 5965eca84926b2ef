namespace Rumblo.Drawing.CurveTracing;

/// <summary>Carries the brush in a straight line, in the same time however far it is.</summary>
public sealed class TraceBrushMover : TraceBrushMoverBase
{
    /// <summary>Whole moves a second.</summary>
    public float Speed { get; init; } = 1;

    private Vector3 direction;
    private float totalDistance;

    public override void StartMove(
        GeometryData geometryFrom,
        Vector3 positionFrom,
        GeometryData geometryTo,
        Vector3 positionTo
    )
    {
        base.StartMove(geometryFrom, positionFrom, geometryTo, positionTo);
        BrushTransform?.Position = From;
        (direction, totalDistance) = (From - To, Vector3.Distance(From, To));
    }

    public override void Move()
    {
        if (BrushTransform is not { } brush)
            return;

        if (!MoveStarted)
        {
            MoveStarted = true;
            OnMoveStarted?.Invoke();
        }

        brush.Position -= direction * Time.Delta * Speed;
        var covered = Vector3.Distance(From, brush.Position);

        // A gap that is only a rounding error wide gives steps too small to move the brush.
        var arrived = covered >= totalDistance || totalDistance < 1e-3f;
        if (FollowPath)
            brush.LocalAngles = brush.LocalAngles.SetZ(arrived ? Angle : Angle * covered / totalDistance);
        if (!arrived)
            return;

        brush.Position = To;
        Scene.Find<TracePainter>()?.CanDraw = true;
        (IsBusy, MoveStarted) = (false, false);
        OnMoveFinished?.Invoke();
    }
}
