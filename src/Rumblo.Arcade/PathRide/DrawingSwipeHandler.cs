namespace Rumblo.Arcade.PathRide;

/// <summary>
/// Draws a line under the finger, smoothed, and on release hands a stroke of more than two points to the game's
/// handler. It takes no notice of a finger that was down before it saw the press.
/// </summary>
public sealed class DrawingSwipeHandler : Component
{
    public const float ADD_POINT_INTERVAL = 0.05f;
    public const float MIN_DISTANCE_TO_ADD_POINT = 0.1f;
    public const float TILING_PER_UNIT_DISTANCE = 2;

    public required Template _lineRendererTemplate { get; init; }
    public required Transform _lineRendererParent { get; init; }
    public required Material _referenceMaterial { get; init; }

    /// <summary>Raised with each point added.</summary>
    public EventList<Vector3> OnPointAdded { get; } = new();

    public LineRenderer? CurrentLine => _currentLineRenderer;
    public IReadOnlyList<Vector3> Points => points;

    private LineRenderer? _currentLineRenderer;
    private List<Vector3> points = [];
    private float timer;
    private float totalDistance;
    private bool _hasSeenPress;

    public void AddPoint(bool isTutorial)
    {
        if (_currentLineRenderer is not { } line)
            return;

        var point = isTutorial ? Vector3.Zero : Camera.Main.ScreenToWorld(Touches.Position).WithZ();
        points.Add(point);
        line.Points = CatmullRom.Smooth(points);
        if (points.Count >= 2)
            totalDistance += Vector2.Distance(points[^1].XY, points[^2].XY);
        line.Material!.Set(PathRibbon.Tiling, totalDistance * TILING_PER_UNIT_DISTANCE);
        EngineLog.Info("Point added");
        OnPointAdded.Raise(point);
    }

    protected override void Update()
    {
        if (Touches.Pressed)
        {
            _hasSeenPress = true;
            var made = _lineRendererTemplate.Instantiate(_lineRendererParent.Object);
            _currentLineRenderer = made.GetInChildren<LineRenderer>();
            _currentLineRenderer?.Material = PathRibbon.CopyOf(_referenceMaterial);
            // A new list, as the last one now belongs to the line's rider.
            points = [];
            totalDistance = 0;
            AddPoint(false);
        }
        else if (Touches.Held && _hasSeenPress)
        {
            timer += Time.Delta;
            var world = Camera.Main.ScreenToWorld(Touches.Position);
            if (Vector2.Distance(world, points[^1].XY) > MIN_DISTANCE_TO_ADD_POINT && timer >= ADD_POINT_INTERVAL)
            {
                AddPoint(false);
                timer = 0;
            }
        }
        else if (Touches.Released && _hasSeenPress)
        {
            _hasSeenPress = false;
            AddPoint(false);
            if (points.Count > 2 && _currentLineRenderer is { } line)
                PathTracingGameHandler.Instance?.SpawnCharacter(points, line);
        }
    }
}
