using Rumblo.Kit.Physics;

namespace Rumblo.Toys3D.RoamingCar;

/// <summary>
/// Steers the car towards where the stick points, screen up being the world's +z, and backs it up when the stick
/// points nearly behind it. Pushing the stick out gives a boost, and then a cool-off before the next.
/// </summary>
public sealed class InputHandler : Component
{
    /// <summary>Within this many degrees of the heading the steering is proportional; beyond, it is full lock.</summary>
    public const float FullLockAngle = 5;

    /// <summary>Beyond this many degrees from the heading the car backs up.</summary>
    public const float ReverseAngle = 170;

    public required Joystick _joystick { get; init; }
    public required Car _carController { get; init; }

    public float _boostDuration { get; init; } = 1;
    public float _boostMultiplier { get; init; } = 2;
    public required float _boostCoolOff { get; init; }

    /// <summary>Raised as a boost begins.</summary>
    public EventList OnBoost { get; } = new();

    /// <summary>Counts down a boost and its cool-off together.</summary>
    public float _boostTimer { get; private set; }

    /// <summary>The signed angle in degrees from the stick's direction to the heading on the ground: positive when the stick points to the heading's right.</summary>
    public static float SignedAngle(Vector2 stick, Vector2 heading)
    {
        var lengths = stick.Length() * heading.Length();
        var unsigned =
            lengths < 1e-15f
                ? 0
                : MathF.Acos(Math.Clamp(Vector2.Dot(stick, heading) / lengths, -1, 1)) * 180 / MathF.PI;
        return stick.X * heading.Y - stick.Y * heading.X >= 0 ? unsigned : -unsigned;
    }

    /// <summary>The steering and motor for a stick direction and a heading, as (x, z) on the ground.</summary>
    public static (float Steering, float Motor) Steer(Vector2 stick, Vector2 heading)
    {
        var angle = SignedAngle(stick, heading);
        return (Math.Clamp(angle / FullLockAngle, -1, 1), MathF.Abs(angle) > ReverseAngle ? -1 : 1);
    }

    protected override void Update()
    {
        if (!_joystick.IsTouched)
        {
            (_carController.Steering, _carController.Motor) = (0, 0);
            CountDown();
            return;
        }

        // The knob's offset from the middle of the base, in the stick's canvas units.
        var offset = _joystick.Input * _joystick.Reach;
        var stick = offset.Length() > 1e-5f ? Vector2.Normalize(offset) : Vector2.Zero;
        var forward = _carController.Transform.Forward;
        var (steering, motor) = Steer(stick, new Vector2(forward.X, forward.Z));

        if (offset.Length() > 0.1f && _boostTimer == 0)
        {
            _boostTimer = _boostCoolOff + _boostDuration;
            OnBoost.Raise();
        }
        else if (_boostTimer > 0)
            CountDown();

        (_carController.Steering, _carController.Motor) = (steering, motor);
    }

    private void CountDown()
    {
        _boostTimer = MathF.Max(_boostTimer - Time.Delta, 0);
        _carController.BoostMultiplier = _boostTimer > _boostCoolOff ? _boostMultiplier : 1;
    }
}
