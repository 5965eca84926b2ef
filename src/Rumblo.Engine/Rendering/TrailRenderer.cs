namespace Rumblo.Engine.Rendering;

/// <summary>
/// The path its object has taken through the world, sampled once a frame after the updates. The band starts at the
/// object and ends at the oldest point. It keeps its points while it is hidden.
/// </summary>
public sealed class TrailRenderer : RibbonRenderer
{
    // Scratch for one trail at a time, of the run that draws it.
    private static readonly RunLocal<List<Vector3>> Scratch = new(static () => []);

    private readonly List<Vector3> _points = [];
    private readonly List<(float Time, bool FollowsGap)> _marks = [];
    private Vector3? _head;
    private bool _gap;

    /// <summary>How long a point lasts, in game seconds. It may be infinite.</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>How far the object must move to leave a new point.</summary>
    public float MinDistance { get; set; } = 0.1f;

    /// <summary>While off, moving leaves a gap.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>In world space, oldest first.</summary>
    public IReadOnlyList<Vector3> Points => _points;

    public void AddPoint(Vector3 point)
    {
        _points.Add(point);
        _marks.Add((Time.Now, _gap));
        (_gap, _head) = (false, null);
        NoteChange();
    }

    /// <summary>Call it after a jump, so that no streak is drawn from the old place.</summary>
    public void Clear()
    {
        _points.Clear();
        _marks.Clear();
        _head = null;
        NoteChange();
    }

    protected override void LateUpdate()
    {
        Expire();
        if (!Emitting)
        {
            if (_head is { } last)
                AddPoint(last);
            _gap = true;
            return;
        }

        var position = Transform.Position;
        if (
            _gap
            || _points.Count == 0
            || (position != _points[^1] && Vector3.Distance(position, _points[^1]) >= MinDistance)
        )
            AddPoint(position);
        else
            Change(ref _head, position == _points[^1] ? null : position);
    }

    private protected override void Describe()
    {
        var stretch = Scratch.Value;
        stretch.Clear();
        if (_head is { } head)
            stretch.Add(head);
        for (var i = _points.Count - 1; i >= 0; i--)
        {
            stretch.Add(_points[i]);
            if (i > 0 && !_marks[i].FollowsGap)
                continue;

            // A tap leaves a dot in a drawing, but an object at rest has no trail.
            if (stretch.Count > 1 || float.IsInfinity(Lifetime))
                AddBand(stretch);
            stretch.Clear();
        }
    }

    private void Expire()
    {
        var (cutOff, expired) = (Time.Now - Lifetime, 0);
        while (expired < _marks.Count && _marks[expired].Time < cutOff)
            expired++;
        if (expired == 0)
            return;

        // The tail slides along its last leg, where dropping whole points would make it jerk.
        if (expired < _marks.Count && !_marks[expired].FollowsGap)
        {
            var tail = --expired;
            var gone = Scalar.InverseLerp(_marks[tail].Time, _marks[tail + 1].Time, cutOff);
            (_points[tail], _marks[tail]) = (Vector3.Lerp(_points[tail], _points[tail + 1], gone), (cutOff, false));
        }
        _points.RemoveRange(0, expired);
        _marks.RemoveRange(0, expired);
        NoteChange();
    }
}
