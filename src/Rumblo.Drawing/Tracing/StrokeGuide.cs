using Rumblo.Drawing.CurveTracing;

namespace Rumblo.Drawing.Tracing;

/// <summary>Marks the stroke whose turn it is: a ring at its start, arrows along it, and a flower at its end.</summary>
public sealed class StrokeGuide : Component
{
    private const float ArrowSpacing = 1.25f;
    private const float HandSpeed = 4.5f;

    public required TraceInput Input { get; init; }
    public required Transform StartMark { get; init; }
    public required Transform Goal { get; init; }
    public required SceneObject Arrows { get; init; }

    /// <summary>The bee has reached the flower.</summary>
    public EventList OnStrokeDone { get; } = new();

    /// <summary>The bee has passed an arrow.</summary>
    public EventList OnArrowPassed { get; } = new();

    /// <summary>The rest of the stroke for the hand to show; null while the bee is on its way to it.</summary>
    public HandAnimation? NextMove
    {
        get
        {
            if (Input.BrushMover is { IsBusy: true })
                return null;

            return HandAnimation.Drag(Input.TracePainter.BrushObject, Goal, 0.6f + WayLeft / HandSpeed) with
            {
                Via = [.. PointsFrom(Input.geometryIndex).Skip(Input.pointIndex + 1)],
            };
        }
    }

    private List<GeometryData> Figures => Input.GeometryContainer.SegmentsData;
    private float WayLeft => _ranges[_last].End - Input.GetProgress() * _ranges[^1].End;

    private readonly Queue<(float At, SceneObject Arrow)> _ahead = [];
    private GeometryRange[] _ranges = [];
    private int _last;

    protected override void OnFirstFrame()
    {
        _ranges = GeometryRange.Of(Figures);
        Mark(first: 0);
        Input.OnProgress.Add(progress => PassArrows(progress * _ranges[^1].End));
        Input.OnGeometryFinish.Add(figure =>
        {
            if (figure == Figures[_last].Object)
                FinishStroke();
        });
    }

    protected override void Update()
    {
        // A curve's last points lie close together, and a bee that sits on the flower must count as having arrived.
        if (Input is { finished: false, BrushMover: not { IsBusy: true } } && WayLeft < Input.ConnectRadius)
            Input.LeadTowards(Goal.Position2D);
    }

    private IEnumerable<Vector3> PointsFrom(int figure) => Figures[figure..(_last + 1)].SelectMany(each => each.Points);

    private void FinishStroke()
    {
        PassArrows(float.MaxValue);
        OnStrokeDone.Raise();
        StartMark.Object.Active = Goal.Object.Active = false;
        if (_last + 1 < Figures.Count)
            Mark(_last + 1);
    }

    private void PassArrows(float length)
    {
        if (!_ahead.TryPeek(out var first) || first.At > length)
            return;

        while (_ahead.TryPeek(out var next) && next.At <= length)
            _ahead.Dequeue().Arrow.Destroy();

        // From here on it is the bee that is to be pressed.
        StartMark.Object.Active = false;
        OnArrowPassed.Raise();
    }

    private void Mark(int first)
    {
        _last = first;
        while (_last + 1 < Figures.Count && Figures[_last + 1].Object.ShouldContinue)
            _last++;

        (StartMark.Position, Goal.Position) = (Figures[first].Points[0], Figures[_last].Points[^1]);
        StartMark.Object.Active = Goal.Object.Active = true;
        for (var figure = first; figure <= _last; figure++)
            AddArrows(Figures[figure], _ranges[figure]);
    }

    /// <summary>Spread evenly, and clear of the ends, where there may be a corner.</summary>
    private void AddArrows(GeometryData figure, GeometryRange range)
    {
        var length = range.End - range.Start;
        var count = Math.Max(1, (int)(length / ArrowSpacing));
        for (int i = 0, point = 0; i < count; i++)
        {
            var at = (i + 0.5f) * length / count;
            while (point + 2 < figure.Points.Length && figure.LengthTo(point + 1) < at)
                point++;

            var way = (figure.Points[point + 1] - figure.Points[point]).Normalized;
            var arrow = Arrows.AddSprite("Arrow", Art.Sprite("tracing/arrow"), order: 2).Transform;
            (arrow.Position, arrow.LocalAngle) = (
                figure.Points[point] + way * (at - figure.LengthTo(point)),
                way.XY.Angle
            );
            _ahead.Enqueue((range.Start + at, arrow.Object));
        }
    }
}
