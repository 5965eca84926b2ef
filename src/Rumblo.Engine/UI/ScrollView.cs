namespace Rumblo.Engine.UI;

/// <summary>
/// Slides its content along one axis, with inertia and springy ends. The content's own position is the scroll
/// position, so code and tweens may move it. Add a <see cref="Mask"/> to hide what is outside.
/// </summary>
public sealed class ScrollView : Component, IDrag, IWheel
{
    private const float Friction = 2.4f;
    private const float Spring = 12;
    private const float WheelSpeed = 600;

    private readonly Swipe _swipe = new();
    private float _speed;

    /// <summary>A child of this object.</summary>
    public required Box Content { get; init; }

    public bool Vertical { get; init; }

    /// <summary>Raised when the child starts to move the view, by finger or wheel.</summary>
    public EventList OnGrabbed { get; } = new();

    /// <summary>0 shows the content's left or bottom end, and 1 its right or top end.</summary>
    public float Progress
    {
        get => Scalar.InverseLerp(Limits.High, Limits.Low, Offset);
        set
        {
            Content.Object.Get<Layout>()?.Arrange();
            (Offset, _speed) = (Scalar.Lerp(Limits.High, Limits.Low, value), 0);
        }
    }

    private float Offset
    {
        get => Along(Content.Transform.LocalPosition.XY);
        set =>
            Content.Transform.LocalPosition = Vertical
                ? Content.Transform.LocalPosition with
                {
                    Y = value,
                }
                : Content.Transform.LocalPosition with
                {
                    X = value,
                };
    }

    private (float Low, float High) Limits
    {
        get
        {
            var (view, content) = (Transform.Box.Rect, Content.Rect);
            var (low, high) = (Along(view.Max - content.Max), Along(view.Min - content.Min));
            var resting = float.Lerp(high, low, Along(Content.Pivot));
            return low <= high ? (low, high) : (resting, resting);
        }
    }

    private float Overshoot => Offset - Scalar.Clamp(Offset, Limits.Low, Limits.High);

    public void OnMayDrag(Pointer pointer) => _speed = 0;

    public void OnBeginDrag(Pointer pointer)
    {
        _swipe.Begin();
        OnGrabbed.Raise();
    }

    public void OnDrag(Pointer pointer)
    {
        var move = _swipe.Follow(pointer, Transform.Box, Vertical);
        Offset += move * Overshoot > 0 ? move / (2 + MathF.Abs(Overshoot) / 40) : move;
    }

    public void OnEndDrag(Pointer pointer)
    {
        _swipe.End();
        _speed = _swipe.Speed;
    }

    public void OnWheel(float notches)
    {
        _speed += (Vertical ? -notches : notches) * WheelSpeed;
        OnGrabbed.Raise();
    }

    protected override void OnDisabled() => _swipe.End();

    protected override void LateUpdate()
    {
        if (_swipe.IsUnderWay)
        {
            _swipe.Measure();
            return;
        }

        var (seconds, overshoot) = (Time.RealDelta, Overshoot);
        _speed = MathF.Abs(_speed) < 4 ? 0 : _speed * MathF.Exp(-seconds * (overshoot == 0 ? Friction : 2 * Spring));
        var pull = MathF.Abs(overshoot) < 0.1f ? overshoot : overshoot * (1 - MathF.Exp(-Spring * seconds));
        Offset += _speed * seconds - pull;
    }

    private float Along(Vector2 vector) => Vertical ? vector.Y : vector.X;
}
