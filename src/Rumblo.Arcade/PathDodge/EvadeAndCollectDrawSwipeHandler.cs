/*
 * Update turns one touch into one stroke: a press near the rider starts a line, holding adds
 * points, and release adds the last point and passes the stroke to PointerUpAction.
 * _isValidStartPoint is true only during an accepted stroke and keeps other touches from drawing.
 * The list keeps the raw points, which the receiver gets, while the line shows a smoothed version
 * of them.
 */
using Rumblo.Arcade.PathRide;

namespace Rumblo.Arcade.PathDodge;

/// <summary>Draws a line that starts on the rider, and hands over a finished stroke of three points or more.</summary>
public sealed class EvadeAndCollectDrawSwipeHandler : Component
{
    public required Template _lineRendererTemplate { get; init; }
    public required Transform _lineRendererParent { get; init; }
    public required Material _referenceMaterial { get; init; }

    public Action<List<Vector3>, LineRenderer>? PointerUpAction { get; set; }

    public LineRenderer? CurrentLine => _currentLineRenderer;
    public IReadOnlyList<Vector3> Points => points;

    private LineRenderer? _currentLineRenderer;
    private List<Vector3> points = [];
    private float timer;
    private float totalDistance;
    private bool _isValidStartPoint;
    private Camera? _camera;

    public bool CheckAndStartDrawing(Vector2 screen)
    {
        var world = (_camera ?? Camera.Main).ScreenToWorld(screen);
        // Looks both up and down from each collider within one unit, so the rider may sit above or
        // below the object that was hit.
        _isValidStartPoint = Query2D
            .Circle(world, 1, LayerSet.All)
            .Any(collider =>
                collider.Object.GetInParents<EvadeAndCollectTracingCharacterController>() is not null
                || collider.Object.GetInChildren<EvadeAndCollectTracingCharacterController>() is not null
            );
        if (!_isValidStartPoint)
            return false;

        var made = _lineRendererTemplate.Instantiate(_lineRendererParent.Object);
        _currentLineRenderer = made.GetInChildren<LineRenderer>();
        // Each line gets its own copy of the material, because AddPoint sets the tiling for one
        // stroke's length.
        _currentLineRenderer?.Material = PathRibbon.CopyOf(_referenceMaterial);
        // A new list, not a cleared one, since the previous list was handed to PointerUpAction and
        // may still be in use.
        points = [];
        totalDistance = 0;
        // The first point must be there before the finger is held, as Update measures from the
        // last point.
        AddPoint(false);
        return true;
    }

    public void AddPoint(bool isTutorial)
    {
        if (_currentLineRenderer is not { } line)
            return;
        var point = isTutorial ? Vector3.Zero : (_camera ?? Camera.Main).ScreenToWorld(Touches.Position).WithZ();
        points.Add(point);
        line.Points = CatmullRom.Smooth(points);
        if (points.Count >= 2)
            totalDistance += Vector2.Distance(points[^1].XY, points[^2].XY);
        // Tiling grows with the drawn length, so the pattern keeps its scale instead of
        // stretching.
        line.Material!.Set(PathRibbon.Tiling, totalDistance * DrawingSwipeHandler.TILING_PER_UNIT_DISTANCE);
    }

    protected override void OnFirstFrame() => _camera = Camera.MainIfAny;

    protected override void Update()
    {
        if (Touches.Pressed)
            CheckAndStartDrawing(Touches.Position);
        else if (Touches.Held && _isValidStartPoint)
        {
            timer += Time.Delta;
            var world = Camera.Main.ScreenToWorld(Touches.Position);
            if (
                timer >= DrawingSwipeHandler.ADD_POINT_INTERVAL
                && Vector2.Distance(world, points[^1].XY) > DrawingSwipeHandler.MIN_DISTANCE_TO_ADD_POINT
            )
            {
                // Needs both enough time and enough movement. The timer runs on while the finger
                // rests, so the next point comes as soon as it has moved far enough.
                AddPoint(false);
                timer = 0;
            }
        }
        else if (Touches.Released && _isValidStartPoint)
        {
            // Added without the time and distance checks. A plain tap therefore has two points,
            // too few to be handed over.
            AddPoint(false);
            _isValidStartPoint = false;
            if (points.Count >= 3 && _currentLineRenderer is { } line)
                PointerUpAction?.Invoke(points, line);
        }
    }
}
