/*
 * Keeps each mudguard at the offset from its wheel picture that it had at the start, by measuring
 * once in Begin and adding it back in AfterWheels.
 */
namespace Rumblo.Arcade.CarTrack;

/// <summary>A candy car, with a mudguard that rides over each wheel.</summary>
public sealed class CandyCarController : MotorCarController
{
    public required Transform _rearWheelGuardGraphics { get; init; }
    public required Transform _frontWheelGuardGraphics { get; init; }

    private Vector3 _rearGuardOffset;
    private Vector3 _frontGuardOffset;

    protected override void Begin()
    {
        _rearGuardOffset = _rearWheelGuardGraphics.LocalPosition - _rearWheelGraphics.LocalPosition;
        _frontGuardOffset = _frontWheelGuardGraphics.LocalPosition - _frontWheelGraphics.LocalPosition;
    }

    /// <summary>
    /// Only positions are carried over, so a guard doesn't turn with its wheel; guard and wheel
    /// need the same parent.
    /// </summary>
    protected override void AfterWheels()
    {
        _rearWheelGuardGraphics.LocalPosition = _rearWheelGraphics.LocalPosition + _rearGuardOffset;
        _frontWheelGuardGraphics.LocalPosition = _frontWheelGraphics.LocalPosition + _frontGuardOffset;
    }
}
