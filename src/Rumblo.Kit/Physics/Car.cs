namespace Rumblo.Kit.Physics;

/// <summary>
/// A toy car that drives over the ground under it. It turns its heading by the steering, gains or loses speed towards
/// what the motor and the boost ask, and stands at the height that a ray straight down finds. Where that ray finds no
/// ground, as past a shore, it stops rather than drive on.
/// </summary>
public sealed class Car : Component
{
    /// <summary>Units a second at full motor, before the boost.</summary>
    public float TopSpeed { get; init; } = 8;

    /// <summary>Degrees a second at full lock.</summary>
    public float TurnRate { get; init; } = 90;

    /// <summary>How quickly the speed changes, in units a second squared.</summary>
    public float Acceleration { get; init; } = 12;

    /// <summary>How quickly it slows down once the motor is off, in units a second squared; as it speeds up when none is given.</summary>
    public float? Braking { get; init; }

    /// <summary>The share of its speed that it keeps at full lock, so that a toy car turns tight rather than wide.</summary>
    public float Cornering { get; init; } = 1;

    /// <summary>From how high above the car the ray down starts, and so the highest bump it climbs in one frame.</summary>
    public float RayHeight { get; init; } = 4;

    /// <summary>What counts as ground; any but <see cref="Layer.IgnoreRays"/> when none is given, so put the car there.</summary>
    public LayerSet? Ground { get; init; }

    /// <summary>−1 is full lock to the left, 1 to the right.</summary>
    public float Steering
    {
        get;
        set => field = Math.Clamp(value, -1, 1);
    }

    /// <summary>1 drives forward, −1 backward.</summary>
    public float Motor
    {
        get;
        set => field = Math.Clamp(value, -1, 1);
    }

    public float BoostMultiplier { get; set; } = 1;

    /// <summary>Along its heading, in units a second; negative backward.</summary>
    public float Speed { get; private set; }

    /// <summary>Degrees about the world's up, 0 along +z, and more to the right.</summary>
    public float Heading { get; private set; }

    protected override void OnFirstFrame()
    {
        var forward = Transform.Forward;
        Heading = MathF.Atan2(forward.X, forward.Z) * 180 / MathF.PI;
        if (GroundUnder(Transform.Position) is { } height)
            Transform.Position = Transform.Position with { Y = height };
    }

    protected override void Update()
    {
        Heading += Steering * TurnRate * Time.Delta;
        Transform.Angles = new Vector3(0, Heading, 0);

        var wanted = Motor * TopSpeed * BoostMultiplier * float.Lerp(1, Cornering, MathF.Abs(Steering));
        var change = (Motor == 0 ? Braking ?? Acceleration : Acceleration) * Time.Delta;
        Speed = MathF.Abs(wanted - Speed) <= change ? wanted : Speed + MathF.Sign(wanted - Speed) * change;
        if (Speed == 0)
            return;

        var next = Transform.Position + Transform.Forward * Speed * Time.Delta;
        if (GroundUnder(next) is { } height)
            Transform.Position = next with { Y = height };
        else
            Speed = 0;
    }

    private float? GroundUnder(Vector3 at)
    {
        var ray = new Ray(at + Vector3.UnitY * RayHeight, -Vector3.UnitY);
        return Query3D.Raycast(ray, Ground, maxDistance: RayHeight * 2)?.Point.Y;
    }
}
