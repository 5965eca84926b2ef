namespace Rumblo.Toys3D.Dance;

/// <summary>A bubble's drift: it moves along its own axes until its world position passes a line, and then goes back to the pool.</summary>
public sealed class DanceMoveImage : Component
{
    public Direction _directionToMove { get; init; }

    /// <summary>A coordinate of the world, on the axis it moves along.</summary>
    public float _disableAfterDistance { get; init; } = 6;
    public float _MoveSpeed { get; init; } = 2;

    public bool IsMoving { get; set; } = true;

    private Vector3 _direction;
    private Vector3 _startPosition;

    public Direction GetDirection() => _directionToMove;

    public void GetStartPosition(Vector3 position) => _startPosition = position;

    public Vector3 SetValue() => _startPosition;

    protected override void OnCreated() =>
        _direction = _directionToMove switch
        {
            Direction.Upward => Vector3.UnitY,
            Direction.Downward => -Vector3.UnitY,
            Direction.Left => -Vector3.UnitX,
            _ => Vector3.UnitX,
        };

    protected override void Update()
    {
        if (!IsMoving)
            return;

        Transform.Position +=
            Vector3.TransformNormal(_direction, Transform.ToWorldMatrix).Normalized * _MoveSpeed * Time.Delta;
        var at = Transform.Position;
        var gone = _directionToMove switch
        {
            Direction.Upward => at.Y > _disableAfterDistance,
            Direction.Right => at.X > _disableAfterDistance,
            Direction.Downward => at.Y < _disableAfterDistance,
            _ => at.X < _disableAfterDistance,
        };
        if (gone)
            Object.Active = false;
    }
}
