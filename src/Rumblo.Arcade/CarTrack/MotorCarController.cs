using Rumblo.Arcade.Driving;

namespace Rumblo.Arcade.CarTrack;

/// <summary>What the car controllers share: the motor law on both wheels, the halt, and the turning wheel pictures.</summary>
public abstract class MotorCarController : CarController
{
    public required WheelJoint2D _rearWheelJoint { get; init; }
    public required WheelJoint2D _frontWheelJoint { get; init; }
    public required Transform _rearWheel { get; init; }
    public required Transform _frontWheel { get; init; }
    public required Transform _rearWheelGraphics { get; init; }
    public required Transform _frontWheelGraphics { get; init; }
    public float _acceleration { get; init; } = 800;
    public float _deceleration { get; init; } = -600;
    public float _maxSpeed { get; set; } = 800;
    public required Body2D _carRigidBody { get; init; }
    public Vector2 _centerOfMassOffset { get; init; }

    public float CurrentSpeed => _currentSpeed;
    public bool IsHalting => _halt is not null;

    private JointMotor2D _rearJointMotor;
    private JointMotor2D _frontJointMotor;
    private float _currentSpeed;

    // The running halt measures its progress from here; moving the world moves it too.
    private float? _halt;

    // A move of the world not yet seen in LastX, which the wheel pictures take in at the next late update.
    private float _unseenShift;

    public override void MoveLeft() => HorizontalAxisValue = -1;

    public override void MoveRight() => HorizontalAxisValue = 1;

    public override void StopCar() => HorizontalAxisValue = 0;

    /// <summary>Sets the motor, as if the pedals had brought it there.</summary>
    public void SetMotorSpeed(float speed) => _rearJointMotor = _rearJointMotor with { MotorSpeed = speed };

    /// <remarks>A second halt while one runs would save a lowered maximum, and restore that: it is ignored.</remarks>
    public override void HaltCar(float distance)
    {
        if (_halt is not null)
            return;

        _halt = LastX;
        StartRoutine(Halt(distance, _maxSpeed));
    }

    /// <remarks>
    /// The halt's start moves when <see cref="CarController.LastX"/> does, at the next late update: the physics steps
    /// between them still compare the old place with the old start.
    /// </remarks>
    public override void ShiftOrigin(float shift) => _unseenShift += shift;

    protected override void OnFirstFrame()
    {
        (_rearJointMotor, _frontJointMotor) = (_rearWheelJoint.Motor, _frontWheelJoint.Motor);
        _carRigidBody.CenterOfMassOffset += _centerOfMassOffset;
        LastX = _rearWheelGraphics.Position.X;
        Begin();
    }

    /// <summary>The first frame's own part of a controller.</summary>
    protected virtual void Begin() { }

    /// <summary>Runs after the wheel pictures have moved, each late update.</summary>
    protected virtual void AfterWheels() { }

    protected override void PhysicsStep()
    {
        var speed = MotorLaw.Step(
            _rearJointMotor.MotorSpeed,
            HorizontalAxisValue,
            _acceleration,
            _deceleration,
            _maxSpeed,
            Time.PhysicsStep
        );
        _currentSpeed = speed;
        SpeedFactor = MotorLaw.SpeedFactor(speed, _maxSpeed);
        _rearJointMotor = _rearJointMotor with { MotorSpeed = speed };
        _frontJointMotor = _rearJointMotor;
        _rearWheelJoint.Motor = _rearJointMotor;
        _frontWheelJoint.Motor = _frontJointMotor;
    }

    protected override void LateUpdate()
    {
        LastX = MotorLaw.TurnWheels(_rearWheelGraphics, _rearWheel, _frontWheelGraphics, _frontWheel, LastX);
        if (_halt is { } start)
            _halt = start + _unseenShift;
        _unseenShift = 0;
        AfterWheels();
    }

    private IEnumerator<Wait> Halt(float distance, float startMax)
    {
        while (true)
        {
            var progress = (LastX - _halt!.Value) / distance;
            if (progress >= 0.8f || float.IsNaN(progress) || MathF.Abs(_currentSpeed) <= 0.01f * startMax)
                break;

            var t = Math.Clamp(progress, 0, 1);
            _maxSpeed = startMax * (1 - (3 * t * t - 2 * t * t * t));
            yield return Wait.PhysicsStep;
        }

        CanMove = false;
        _maxSpeed = 0;
        yield return Wait.Until(() => CanMove);
        _maxSpeed = startMax;
        _halt = null;
    }
}
