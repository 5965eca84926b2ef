using Rumblo.Arcade.Driving;

namespace Rumblo.Arcade.HillDrive;

/// <summary>
/// Drives a car on two motor wheels along one road to a finish. The pedals change the motor only while the rear wheel is
/// on the ground; in the air it keeps its speed.
/// </summary>
public sealed class DSLManager : Component
{
    public required WheelJoint2D _rearWheelJoint { get; init; }
    public required WheelJoint2D _frontWheelJoint { get; init; }
    public required Transform _rearWheel { get; init; }
    public required Transform _frontWheel { get; init; }
    public required CircleCollider2D _rearWheelCollider { get; init; }
    public required Transform _rearWheelGraphics { get; init; }
    public required Transform _frontWheelGraphics { get; init; }
    public float _acceleration { get; init; } = 800;
    public float _deceleration { get; init; } = -600;
    public float _maxSpeed { get; init; } = 800;
    public required LayerSet _groundLayer { get; init; }
    public required float _endX { get; init; }

    public EventList OnGameComplete { get; } = new();

    public int HorizontalAxisValue { get; private set; }
    public float MotorSpeed => _rearJointMotor.MotorSpeed;
    public bool IsGameOver => _gameOver;

    /// <summary>The car's body: the object of the rear wheel's joint.</summary>
    public Transform Vehicle => _rearWheelJoint.Transform;

    private JointMotor2D _rearJointMotor;
    private JointMotor2D _frontJointMotor;
    private float _lastX;
    private bool _gameOver;

    protected override void OnFirstFrame()
    {
        (_rearJointMotor, _frontJointMotor) = (_rearWheelJoint.Motor, _frontWheelJoint.Motor);
        _lastX = _rearWheelGraphics.Position.X;
    }

    public void MoveRight()
    {
        if (!_gameOver)
            HorizontalAxisValue = 1;
    }

    public void MoveLeft()
    {
        if (!_gameOver)
            HorizontalAxisValue = -1;
    }

    public void Stop() => HorizontalAxisValue = 0;

    /// <summary>Sets the motor, as the pedals' ramp would have left it.</summary>
    public void SetMotorSpeed(float speed) => _rearJointMotor = _rearJointMotor with { MotorSpeed = speed };

    protected override void PhysicsStep()
    {
        if (!_gameOver && _endX - Vehicle.Position.X < 1)
        {
            _gameOver = true;
            OnGameComplete.Raise();
            HorizontalAxisValue = 0;
        }

        if (_rearWheelCollider.IsTouching(_groundLayer))
            _rearJointMotor = _rearJointMotor with
            {
                MotorSpeed = MotorLaw.Step(
                    _rearJointMotor.MotorSpeed,
                    HorizontalAxisValue,
                    _acceleration,
                    _deceleration,
                    _maxSpeed,
                    Time.PhysicsStep
                ),
            };

        _frontJointMotor = _rearJointMotor;
        _rearWheelJoint.Motor = _rearJointMotor;
        _frontWheelJoint.Motor = _frontJointMotor;
    }

    protected override void LateUpdate() =>
        _lastX = MotorLaw.TurnWheels(_rearWheelGraphics, _rearWheel, _frontWheelGraphics, _frontWheel, _lastX);
}
