/*
 * A touch's start stores where camera and finger were, and its later frames aim the camera from
 * those values. Its end goes to Settle, which picks the resting place. Both move by tween, towards
 * an X that Clamped has put within bounds.
 */
namespace Rumblo.Kit.Interaction3D;

/// <summary>Pans its camera sideways under a swipe, and lets it settle on the nearest stop, or glide on after a fast one.</summary>
public sealed class CameraHorizontalMovement : Component
{
    private const float MOVE_START_THRESHOLD = 100;
    private const float AUTO_SNAP_MIN_DIST = 5;
    private const float MAX_SPEED_THRESHOLD = 50;
    private const float MAX_OFFSET_X = 5;

    /// <summary>World units per pixel.</summary>
    public float _cameraMoveSpeed { get; init; } = 0.01f;
    public float _cameraMinX { get; init; }
    public float _cameraMaxX { get; init; }
    public float[] _cameraStopPositions { get; init; } = [];

    private int _direction = 1;
    private float _touchStartX;
    private float _cameraStartX;
    private float _startTime;
    private Vector3 _endPosition;

    public float GetClosestStopPositionX(float currentX)
    {
        // With no stops the input comes back unchanged. On a tie the earlier stop in the array
        // wins, as only a strictly smaller distance replaces it.
        var closest = currentX;
        var nearest = float.PositiveInfinity;
        foreach (var stop in _cameraStopPositions)
            if (MathF.Abs(stop - currentX) < nearest)
                (closest, nearest) = (stop, MathF.Abs(stop - currentX));
        return closest;
    }

    protected override void OnCreated() => _endPosition = Transform.Position;

    protected override void Update()
    {
        if (Touches.First is not { } touch)
            return;

        var position = Transform.Position;
        if (touch.Began)
        {
            // A tween left from the last swipe would go on pulling the camera away from the start
            // position stored here.
            Object.KillTweens();
            (_cameraStartX, _touchStartX, _startTime) = (position.X, touch.Position.X, Time.Now);
        }
        else if (touch.Ended)
            Settle(position);
        else
        {
            var moved = touch.Position.X - _touchStartX;
            if (MathF.Abs(moved) < MOVE_START_THRESHOLD)
                return;
            // The camera goes against the finger: at 0.01 units per pixel, 150 pixels right aims
            // it 1.5 units left of its start.
            var x = Clamped(_cameraStartX - moved * _cameraMoveSpeed);
            Transform.MoveTo(position with { X = x }, 0.2f).Ease(Ease.OutSine);
        }
    }

    private void Settle(Vector3 position)
    {
        _touchStartX = 0;
        var stop = GetClosestStopPositionX(position.X);
        var x = stop;
        if (MathF.Abs(stop - position.X) >= AUTO_SNAP_MIN_DIST)
        {
            var moved = position.X - _cameraStartX;
            _direction = moved < 0 ? -1 : 1;
            // The floor under the time prevents division by zero. Moving 10 units in 0.5 seconds
            // gives 20 / 50 = 0.4, so the camera glides 5 * 0.4 = 2 units on.
            var speed = MathF.Abs(moved) / MathF.Max(Time.Now - _startTime, 1e-4f) / MAX_SPEED_THRESHOLD;
            x = position.X + MAX_OFFSET_X * Math.Clamp(speed, 0, 1) * _direction;
        }
        _endPosition = position with { X = Clamped(x) };
        Transform.MoveTo(_endPosition, 1).Ease(Ease.OutSine);
    }

    /// <summary>The lower bound wins when the two cross.</summary>
    private float Clamped(float x) => MathF.Max(MathF.Min(x, _cameraMaxX), _cameraMinX);
}
