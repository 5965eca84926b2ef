/*
 * Turns touches into movement along the sampled path. A press on the brush starts a drag, and
 * further movement goes through LeadTowards, which walks from point to point, places the brush,
 * reports progress and hands the trail to TracePainter. geometryIndex and pointIndex name the last
 * point reached, while the brush may stand between it and a neighbour. While a BrushMover is busy
 * with a gap, Update drives it and ignores touches. The measured ranges are cached, so InitRanges
 * is due again after the path is resampled.
 */
namespace Rumblo.Drawing.CurveTracing;

/// <summary>Keeps the brush on the path while a finger drags it. The mouse is a finger too, so a press counts once.</summary>
public sealed partial class TraceInput : Component
{
    public enum Move
    {
        Forward,
        Backward,
    }

    /// <summary>The <see cref="BreakRange"/> at which a finger may stray any distance.</summary>
    public const float NoBreak = -1;

    /// <summary>
    /// Taken off the total length so that rounding does not keep a finished path just short of 1.
    /// </summary>
    private const float Eps = 1e-5f;
    /// <summary>
    /// Bounds the walk in one call; a longer way is continued by the next drag.
    /// </summary>
    private const int MaxIterationsCount = 256;
    private const int NoFinger = -1;

    /// <summary>Without one, the main camera.</summary>
    public Camera? Camera { get; set; }
    public required TracePainter TracePainter { get; init; }
    public required GeometryContainer GeometryContainer { get; init; }

    /// <summary>Without one, the brush jumps the gaps between figures.</summary>
    public TraceBrushMoverBase? BrushMover { get; init; }
    public Move MoveDirection { get; set; }

    /// <summary>The brush snaps to a point that it comes this near to.</summary>
    public float ConnectRadius { get; set; } = 0.1f;

    /// <summary>A finger farther than this from the brush loses it.</summary>
    public float BreakRange { get; set; } = NoBreak;

    /// <summary>A press leaves a stamp at once.</summary>
    public bool UpdateOnDown { get; init; }
    public bool rotateBrush { get; init; } = true;

    public EventList OnBrake { get; } = new();
    public EventList<Geometry> OnGeometryStart { get; } = new();
    public EventList<Geometry> OnGeometryFinish { get; } = new();
    public EventList<Geometry> OnGeometryCancel { get; } = new();
    public EventList<Geometry> OnAllGeometryFinish { get; } = new();
    public EventList<float> OnProgress { get; } = new();

    public int geometryIndex { get; private set; }
    public int pointIndex { get; private set; }
    /// <summary>
    /// While set, a press raises no start event and a release no cancel event. A change of
    /// MoveDirection clears it, so that a finished path can be walked the other way.
    /// </summary>
    public bool finished { get; private set; }

    public Geometry Geometry => Figures[geometryIndex].Object;
    public Vector3[] Points => Figures[geometryIndex].Points;
    public Vector3 CurrentPoint => Points[pointIndex];
    public Vector3 NextPoint => GeometryContainer.PointAfter(geometryIndex, pointIndex);
    public Vector3 PreviousPoint => GeometryContainer.PointBefore(geometryIndex, pointIndex);
    public int LastPointIndex => Points.Length - 1;
    public int LastGeometryIndex => Figures.Count - 1;
    public bool IsFigureFinished => pointIndex >= LastPointIndex;
    public bool IsAllFiguresFinished => IsFigureFinished && geometryIndex >= LastGeometryIndex;

    private List<GeometryData> Figures => GeometryContainer.SegmentsData;
    private Transform Brush => TracePainter.BrushObject;

    private readonly List<Vector2> drawPositions = [];
    private Vector2 clickPosition;
    /// <summary>
    /// From brush to finger at the press, kept during the drag so that the brush does not jump
    /// under the finger.
    /// </summary>
    private Vector2 dragOffset;
    private Move previousMoveForward;
    private GeometryRange[]? geometryRanges;
    private bool dragStarted;
    private int fingerId = NoFinger;

    public void SetBrushPosition()
    {
        if (Figures.Count == 0)
            return;

        Brush.Position2D = CurrentPoint.XY;
        UpdateBrushAngle();
    }

    /// <summary>
    /// Raises no event and leaves the brush where it is; SetBrushPosition moves it.
    /// </summary>
    public void SetProgress(int geometry, int point)
    {
        (geometryIndex, pointIndex) = (geometry, point);
        finished = geometry == LastGeometryIndex && point == LastPointIndex;
    }

    public GeometryRange[] InitRanges() => geometryRanges = GeometryRange.Of(Figures);

    /// <summary>How much of the path lies behind the brush, from 0 to 1.</summary>
    public float GetProgress()
    {
        var ranges = geometryRanges ?? InitRanges();
        // With a figure that starts at 5, 2 more up to the current point and the brush 0.5 past
        // it, 7.5 of 10 gives 0.75.
        var length =
            ranges[geometryIndex].Start
            + Figures[geometryIndex].LengthTo(pointIndex)
            + Vector2.Distance(CurrentPoint.XY, Brush.Position2D);
        return Scalar.Clamp01(length / (ranges[^1].End - Eps));
    }

    /// <summary>Takes the brush along the path for as long as that brings it towards a point.</summary>
    public void LeadTowards(Vector2 target)
    {
        var position = Brush.Position;
        // The trail starts where the brush stands. If nothing is added to it, the painter drops
        // this lone point, as it needs two.
        drawPositions.Add(position.XY);
        var steps = 0;
        while (steps < MaxIterationsCount && CheckPath(target, ref position))
            steps++;

        // When the walk has handed the brush to the mover, its place, angle and progress are left
        // alone here.
        if (BrushMover is not { IsBusy: true })
        {
            // After a jump over a gap dragStarted is off, so no line is drawn across it.
            if (dragStarted && position != Brush.Position)
                drawPositions.Add(position.XY);
            Brush.Position2D = position.XY;
            UpdateBrushAngle();
            OnProgress.Raise(GetProgress());
        }
        // Done even when a crossing has begun, so that the piece up to the figure's end is drawn.
        HandOverPositions();
    }

    protected override void OnFirstFrame()
    {
        Camera ??= FlatMainCamera();
        if (BrushMover is { } mover)
        {
            mover.Init(Brush);
            UpdateMoverAngle(mover);
            // Replaces a handler set earlier on the mover. The indices already point at the figure
            // ahead, so the mover is given the angle to arrive with; drawing is off so that the
            // crossing leaves no trail.
            mover.OnMoveStarted = () =>
            {
                UpdateBrushAngle();
                UpdateMoverAngle(mover);
                TracePainter.CanDraw = false;
            };
            mover.OnMoveFinished = () =>
            {
                UpdateBrushAngle();
                TracePainter.CanDraw = true;
            };
        }
        SetBrushPosition();
    }

    protected override void Update()
    {
        if (BrushMover is { IsBusy: true })
        {
            BrushMover.Move();
            return;
        }

        if (MoveDirection != previousMoveForward)
            (finished, previousMoveForward) = (false, MoveDirection);
        foreach (var touch in Touches.All)
            Follow(touch);
    }

    private static Camera FlatMainCamera()
    {
        if (Camera.Main.FieldOfView is not null)
            EngineLog.Warning("Camera should be orthographic! Fixing it...");
        Camera.Main.FieldOfView = null;
        return Camera.Main;
    }

    private void Follow(Touch touch)
    {
        // A finger that missed the brush is still followed until it lifts, so a second one cannot
        // take over.
        if (fingerId != NoFinger && touch.Id != fingerId)
            return;

        clickPosition =
            TracePainter.IsCanvasOverlay || Camera is null ? touch.Position : Camera.ScreenToWorld(touch.Position);
        if (touch.Began)
        {
            fingerId = touch.Id;
            Press();
        }
        else if (touch.Ended)
        {
            fingerId = NoFinger;
            Release();
        }
        else if (touch.Moved && dragStarted)
            Drag();
    }

    private void Press()
    {
        if (!TracePainter.IsOnBrush(clickPosition))
            return;

        if (Figures.Count == 0)
        {
            EngineLog.Warning("Can't find segments data!");
            return;
        }

        if (!finished)
            OnGeometryStart.Raise(Geometry);
        (dragStarted, dragOffset) = (true, clickPosition - Brush.Position2D);
        if (UpdateOnDown)
        {
            // A polyline needs two points and its end gets no stamp, so the doubled point gives
            // one stamp.
            TracePainter.AddToRenderQueue([clickPosition, clickPosition]);
            TracePainter.UpdateOnce = true;
        }
        // A dot offers no length to drag along, so the press itself takes the step.
        if (Geometry is Dot)
            StepOverDot();
    }

    /// <summary>
    /// Takes one step without CheckPath's test of direction, then ends the press, so that going on
    /// needs a new one.
    /// </summary>
    private void StepOverDot()
    {
        var position = Brush.Position;
        if (MoveDirection == Move.Backward)
            MoveBackward(clickPosition.WithZ(), ref position);
        else if (!IsAllFiguresFinished)
            MoveForward(clickPosition.WithZ(), ref position);
        else
            return;

        // With no mover the brush has jumped to the next figure, and the jump must leave no line.
        if (drawPositions.Count == 1 && drawPositions[0] != position.XY)
            drawPositions.Add(drawPositions[0]);
        else
            drawPositions.Add(position.XY);
        Brush.Position2D = position.XY;
        OnProgress.Raise(GetProgress());
        HandOverPositions();
        Release();
        TracePainter.UpdateOnce = true;
    }

    private void Drag()
    {
        // The limit is measured from the finger itself, while the target has the offset taken off:
        // with an offset of 0.3, a finger at 5.3 leads towards 5.
        if (BreakRange == NoBreak || Vector2.Distance(clickPosition, Brush.Position2D) <= BreakRange)
            LeadTowards(clickPosition - dragOffset);
        else
        {
            OnBrake.Raise();
            dragStarted = false;
        }
    }

    private void Release()
    {
        if (!finished && Figures.Count > 0)
            OnGeometryCancel.Raise(Geometry);
        (dragOffset, dragStarted) = (Vector2.Zero, false);
    }

    private void HandOverPositions()
    {
        // Hands over a copy, as the painter converts the array in place and the list is emptied
        // for the next walk.
        TracePainter.AddToRenderQueue([.. drawPositions]);
        drawPositions.Clear();
    }

    private void UpdateBrushAngle()
    {
        if (rotateBrush)
            TracePainter.TurnBrush(CurrentPoint, NextPoint);
    }

    private void UpdateMoverAngle(TraceBrushMoverBase mover)
    {
        // Without figures there is no current point to take an angle from, hence the count.
        if (TracePainter.SetBrushAngleFollowPath && Figures.Count > 0)
            mover.EnableFollowingPath(TracePainter.BrushAngle(CurrentPoint, NextPoint));
        else
            mover.DisableFollowingPath();
    }
}
