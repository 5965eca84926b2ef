namespace Rumblo.Engine.Rendering;

/// <summary>A line through points. With round caps, a single point is a dot.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    // Scratch for one line at a time, of the run that draws it.
    private static readonly RunLocal<List<Vector3>> Scratch = new(static () => []);

    private readonly List<Vector3> _points = [];

    /// <summary>Setting them takes a copy.</summary>
    public IReadOnlyList<Vector3> Points
    {
        get => _points;
        set
        {
            if (value == _points)
                return;
            Clear();
            _points.AddRange(value);
        }
    }

    /// <summary>When off, the points are in the object's own space and move with it.</summary>
    public bool InWorldSpace
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Joins the last point to the first.</summary>
    public bool Loop
    {
        get;
        set => Change(ref field, value);
    }

    private protected override int Pose => InWorldSpace ? 0 : Transform.Version;

    public void AddPoint(Vector3 point)
    {
        _points.Add(point);
        NoteChange();
    }

    public void SetPoint(Index index, Vector3 point)
    {
        if (_points[index] != point)
            NoteChange();
        _points[index] = point;
    }

    public void Clear()
    {
        _points.Clear();
        NoteChange();
    }

    private protected override void Describe()
    {
        var worldPoints = Scratch.Value;
        worldPoints.Clear();
        foreach (var point in _points)
            worldPoints.Add(InWorldSpace ? point : Transform.ToWorld(point));
        if (Loop && _points.Count > 0)
            worldPoints.Add(worldPoints[0]);
        AddBand(worldPoints, Loop);
    }
}
