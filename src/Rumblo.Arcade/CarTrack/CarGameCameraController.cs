namespace Rumblo.Arcade.CarTrack;

/// <summary>
/// Follows the car from in front of the road, widening the view and looking further ahead as the car speeds up. The
/// flat camera that touches go through is made as tall as the view is at the road. A puzzle may take the view away.
/// </summary>
public sealed class CarGameCameraController : Component
{
    /// <summary>The flat camera that touches go through while the game lives.</summary>
    public required Camera _inputCamera { get; init; }

    /// <summary>What the drawing camera looks from.</summary>
    public required VirtualCamera _carCamera { get; init; }
    public required Transform _followTransform { get; init; }

    /// <summary>How far ahead the view looks at full speed.</summary>
    public float _lookAheadOffsetX { get; init; }
    public float _minFov { get; init; } = 8;
    public float _maxFov { get; init; } = 10;

    /// <summary>How far in front of the road the view stands.</summary>
    public float _camDistance { get; init; } = 60;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>The flat view's half height at the road: it matches the perspective view there.</summary>
    public static float OrthographicSize
    {
        get => Ours.OrthographicSize;
        private set => Ours.OrthographicSize = value;
    }

    /// <summary>It starts at 0, and goes on from one car game to the next, so the first game eases its view in.</summary>
    public static float FOV
    {
        get => Ours.FOV;
        private set => Ours.FOV = value;
    }

    public static VirtualCamera? CarCamera
    {
        get => Ours.CarCamera;
        private set => Ours.CarCamera = value;
    }

    private Camera? _prevMainCam;

    public static void MoveToPosition(Vector3 target, float seconds, Action? done = null, Ease ease = Ease.OutQuad)
    {
        Ours.IsFollowing = false;
        CarCamera?.Transform.MoveTo(target, seconds).Ease(ease).Then(done);
    }

    public static void ResetPosition(float seconds, Action? done = null, Ease ease = Ease.OutQuad)
    {
        CarCamera
            ?.Transform.MoveTo(Ours.FollowCamPosition, seconds)
            .Ease(ease)
            .Then(() =>
            {
                done?.Invoke();
                Ours.IsFollowing = true;
            });
    }

    /// <summary>The field of view at a speed: it grows smoothly from the narrowest at rest to the widest at full speed.</summary>
    public static float TargetFov(float speedFactor, float min, float max) => min + (max - min) * Smooth(speedFactor);

    protected override void OnCreated()
    {
        _prevMainCam = Camera.MainIfAny is { } main && main != _inputCamera ? main : null;
        CarCamera = _carCamera;
        if (_prevMainCam is not null)
            _prevMainCam.IsMain = false;
        _inputCamera.IsMain = true;

        // A game left during a pan would leave the view unfollowed for good.
        Ours.IsFollowing = true;
        _carCamera.Transform.KillTweens();
    }

    protected override void OnDestroyed()
    {
        if (_prevMainCam is { IsDestroyed: false })
            _prevMainCam.IsMain = true;
        if (!_inputCamera.IsDestroyed)
            _inputCamera.IsMain = false;
        if (CarCamera == _carCamera)
            CarCamera = null;
    }

    protected override void LateUpdate()
    {
        var speed = CarController.Instance?.SpeedFactor ?? 0;
        var target = TargetFov(speed, _minFov, _maxFov);
        FOV = 4 * Time.Delta >= 1 ? target : FOV + (target - FOV) * 4 * Time.Delta;
        OrthographicSize = _camDistance * MathF.Tan(FOV / 2 * Scalar.ToRadians);
        // A view of no angle at all has no picture: the first frames of the first game start from a narrow one.
        _carCamera.FieldOfView = MathF.Max(FOV, 1);
        _inputCamera.HalfHeight = MathF.Max(OrthographicSize, 0.5f);

        var direction = MathF.Abs(speed) < 0.01f ? 0 : MathF.Sign(speed);
        var ahead = Smooth(speed) * direction * _lookAheadOffsetX;
        Ours.FollowCamPosition = _followTransform.Position + new Vector3(ahead, 0, -_camDistance);
        if (Ours.IsFollowing)
            _carCamera.Transform.Position = Ours.FollowCamPosition;
    }

    private static float Smooth(float speedFactor)
    {
        var t = MathF.Min(MathF.Abs(speedFactor), 1);
        return t * t * (3 - 2 * t);
    }

    private sealed class PerRun
    {
        public float OrthographicSize;
        public float FOV;
        public VirtualCamera? CarCamera;
        public bool IsFollowing = true;
        public Vector3 FollowCamPosition;
    }
}
