using Rumblo.Engine.Splines;

namespace Rumblo.Toys3D.StretchyArm;

/// <summary>Turns the hand along the arm and, once let go, winds the drawn arm back in with the hand on its end.</summary>
public sealed class SplineMotion : Component
{
    public required LineRenderer _lineRenderer { get; init; }
    public required Spline _spline { get; init; }

    /// <summary>The share of the way to the arm's end that the hand covers in a second.</summary>
    public float LerpSpeed { get; set; } = 10;

    /// <summary>Radians a second.</summary>
    public float RotationSpeed { get; set; } = 1;

    /// <summary>Seconds between two shortenings of the drawn arm.</summary>
    public float DeletionInterval { get; set; } = 0.1f;

    public EventList OnReachedStartPosition { get; } = new();
    public EventList OnMatchedReturnToStartPos { get; } = new();
    public EventList OnDeletingLines { get; } = new();

    /// <summary>The hand holds something, as the template says.</summary>
    public bool HasMatched { get; set; }

    public bool IsWindingBack => _canDelete;

    private Vector3 _startPosition;
    private int _cacheLineCount;
    private bool _canDelete;
    private float _deletionTimer;

    /// <summary>Starts winding back. The hand follows the arm alone from now on.</summary>
    public void DeleteLine()
    {
        Transform.KillTweens();
        (_canDelete, _deletionTimer) = (true, 0);
    }

    protected override void OnFirstFrame() =>
        (_startPosition, _cacheLineCount) = (Transform.Position, _lineRenderer.Points.Count);

    protected override void Update()
    {
        if (!_canDelete)
        {
            TurnAlong(Transform.Position);
            return;
        }

        if (_lineRenderer.Points.Count <= _cacheLineCount)
        {
            Transform.Position = _startPosition;
            _canDelete = false;
            (HasMatched ? OnMatchedReturnToStartPos : OnReachedStartPosition).Raise();
            return;
        }

        Shorten();
        if (_lineRenderer.Points.Count == 0)
            return;
        var end = _lineRenderer.Points[^1];
        var share = Scalar.Clamp01(LerpSpeed * Time.Delta);
        var position = Transform.Position;
        Transform.Position = new Vector3(float.Lerp(position.X, end.X, share), float.Lerp(position.Y, end.Y, share), 0);
        TurnAlong(end);
    }

    private void Shorten()
    {
        _deletionTimer += Time.Delta;
        if (_deletionTimer > DeletionInterval)
        {
            var points = _lineRenderer.Points;
            var count = Math.Min(points.Count, (int)MathF.Ceiling(_deletionTimer / DeletionInterval));
            _lineRenderer.Points = [.. points.Take(points.Count - count)];
            _deletionTimer = 0;
        }
        OnDeletingLines.Raise();
    }

    /// <summary>Turns the hand's up toward the arm's direction where it passes nearest to a point.</summary>
    private void TurnAlong(Vector3 point)
    {
        var tangent = _spline.TangentAt(_spline.NearestFraction(point));
        var up = Transform.LocalAngle * MathF.PI / 180 + MathF.PI / 2;
        var wanted = MathF.Atan2(tangent.Y, tangent.X);
        var turn = MathF.IEEERemainder(wanted - up, 2 * MathF.PI);
        var step = RotationSpeed * Time.Delta;
        Transform.LocalAngle += Math.Clamp(turn, -step, step) * 180 / MathF.PI;
    }
}
