/*
 * Moves TraceInput's two indices along the sampled path, while the brush's running position is
 * passed by reference and the trail is gathered in drawPositions. CheckPath asks whether the
 * target lies on the neighbour's side of the current point, then takes one step in the chosen
 * direction. A step slides towards the neighbour and, on coming within ConnectRadius, makes it the
 * current point. At a figure's end the step raises the events and either goes on into a joined
 * figure or crosses the gap, which ends the walk.
 */
namespace Rumblo.Drawing.CurveTracing;

// The walk from point to point. Each step moves the running position, and answers whether the walk may go on.
public sealed partial class TraceInput
{
    private bool CheckPath(Vector2 target, ref Vector3 position)
    {
        var forward = MoveDirection == Move.Forward;
        var (a, b) = MathHelper.GetPerpendiculars(CurrentPoint.XY, (forward ? NextPoint : PreviousPoint).XY);
        if (!MathHelper.HalfSpace(a, b, target))
            return false;

        return forward
            ? !IsAllFiguresFinished && MoveForward(target.WithZ(), ref position)
            : MoveBackward(target.WithZ(), ref position);
    }

    private bool MoveForward(Vector3 target, ref Vector3 position)
    {
        var nearest = NearestTowards(NextPoint, target);
        // Within a piece the brush moves if that brings it nearer to the next point, so a finger
        // going back does not pull it along.
        if (nearest is { } ahead && Vector3.Distance(ahead, NextPoint) < Vector3.Distance(position, NextPoint))
            position = ahead;
        if (!Connects(nearest ?? PreviousPoint, NextPoint))
            return false;

        // The bound matters for a figure of one point, whose index stays 0.
        pointIndex = Math.Min(pointIndex + 1, LastPointIndex);
        if (IsAllFiguresFinished)
        {
            position = CurrentPoint;
            drawPositions.Add(position.XY);
            (finished, dragStarted) = (true, false);
            OnGeometryFinish.Raise(Geometry);
            OnAllGeometryFinish.Raise(Geometry);
            return false;
        }

        if (IsFigureFinished)
        {
            var left = Figures[geometryIndex];
            // Raised before the index moves on, while Geometry is still the figure just finished.
            OnGeometryFinish.Raise(Geometry);
            (geometryIndex, pointIndex) = (geometryIndex + 1, 0);
            dragStarted = Geometry.ShouldContinue;
            if (!dragStarted)
            {
                CrossGap(left, left.Points[^1], ref position);
                return false;
            }
        }

        position = CurrentPoint;
        drawPositions.Add(position.XY);
        return true;
    }

    private bool MoveBackward(Vector3 target, ref Vector3 position)
    {
        var nearest = NearestTowards(PreviousPoint, target);
        position = nearest ?? position;
        if (!Connects(nearest ?? NextPoint, PreviousPoint))
            return false;

        // Read before the indices change, as the steps below need to know which figure is being
        // left.
        var (left, joined) = (Figures[geometryIndex], Geometry.ShouldContinue);
        pointIndex = Math.Max(0, pointIndex - 1);
        position = CurrentPoint;
        if (pointIndex > 0)
        {
            if (!joined)
                drawPositions.Add(position.XY);
            return dragStarted;
        }

        if (!joined)
        {
            OnGeometryCancel.Raise(Geometry);
            dragStarted = false;
        }
        OnGeometryFinish.Raise(Geometry);
        if (geometryIndex == 0)
        {
            finished = true;
            OnAllGeometryFinish.Raise(Geometry);
            return false;
        }

        geometryIndex--;
        pointIndex = LastPointIndex;
        if (joined)
            position = CurrentPoint;
        else
        {
            CrossGap(left, left.Points[0], ref position);
            OnGeometryCancel.Raise(Geometry);
        }
        return dragStarted;
    }

    /// <summary>The point nearest to the target on the way to a neighbour; null when the target lies well behind.</summary>
    private Vector3? NearestTowards(Vector3 neighbour, Vector3 target) =>
        MathHelper.NearestPointOnLine(CurrentPoint, CurrentPoint - neighbour, target) < ConnectRadius
            ? MathHelper.NearestPointOnFiniteLine(CurrentPoint, neighbour, target)
            : null;

    private bool Connects(Vector3 a, Vector3 b) => Vector2.Distance(a.XY, b.XY) < ConnectRadius;

    /// <summary>Takes the brush from the end of the figure just left to the current point, where it must be pressed anew.</summary>
    private void CrossGap(GeometryData left, Vector3 end, ref Vector3 position)
    {
        drawPositions.Add(end.XY);
        if (BrushMover is null)
        {
            position = CurrentPoint;
            return;
        }

        // Both ends take the brush's own depth, so the move stays in its plane.
        var z = Brush.Position.Z;
        position = end.SetZ(z);
        BrushMover.StartMove(left, position, Figures[geometryIndex], CurrentPoint.SetZ(z));
        // Touches are not read while the mover is busy, so the finger's lifting could be missed,
        // and its id would then block a press by another.
        fingerId = NoFinger;
    }
}
