namespace Rumblo.Arcade.Driving;

/// <summary>
/// How a car's motor answers its pedals, one physics step at a time. Speeds are in degrees a second, and a negative one
/// rolls the car forward, towards +x.
/// </summary>
public static class MotorLaw
{
    /// <param name="axis">+1 forward held, −1 back, 0 none.</param>
    /// <param name="deceleration">Negative: how quickly an idle motor slows.</param>
    /// <remarks>An idle step does not stop at 0: a motor slower than one step crosses it, and then swings about it.</remarks>
    public static float Step(float speed, int axis, float acceleration, float deceleration, float maxSpeed, float dt)
    {
        if (axis >= 1)
            speed -= acceleration * dt;
        else if (axis < 0)
            speed += acceleration * dt;
        else if (speed > 0)
            speed += deceleration * dt;
        else if (speed < 0)
            speed -= deceleration * dt;
        return Math.Clamp(speed, -maxSpeed, maxSpeed);
    }

    /// <summary>Signed speed as a share of the most: +1 at full speed forward.</summary>
    public static float SpeedFactor(float speed, float maxSpeed) => maxSpeed <= 0.0001f ? 0 : -speed / maxSpeed;

    /// <summary>
    /// Puts the wheel pictures on their wheels and turns them both by the rear one's travel, 90 degrees a unit, clockwise
    /// going forward. Gives the rear picture's new x.
    /// </summary>
    public static float TurnWheels(
        Transform rearPicture,
        Transform rearWheel,
        Transform frontPicture,
        Transform frontWheel,
        float lastX
    )
    {
        rearPicture.Position = rearWheel.Position;
        frontPicture.Position = frontWheel.Position;
        var x = rearPicture.Position.X;
        var turn = -(x - lastX) * 90;
        rearPicture.Rotate(0, 0, turn);
        frontPicture.Rotate(0, 0, turn);
        return x;
    }
}
