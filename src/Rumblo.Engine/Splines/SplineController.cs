namespace Rumblo.Engine.Splines;

/// <summary>Moves its object along a spline at a speed in game time, from the start whenever it is enabled.</summary>
public sealed class SplineController : Component
{
    public Spline? Spline { get; set; }

    /// <summary>Units a second.</summary>
    public float Speed { get; set; } = 1;

    public bool PlayOnEnable { get; init; } = true;

    /// <summary>Turns the object's +x along the way it travels, about z, as a flat thing would.</summary>
    public bool FaceAlong { get; set; }

    /// <summary>Raised once each time it arrives at the end.</summary>
    public EventList OnEndReached { get; } = new();

    /// <summary>How far along the spline it is, held to its length.</summary>
    public float Distance
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Spline?.Length ?? 0);
            Place();
        }
    }

    public bool IsPlaying { get; private set; }

    public void Play() => IsPlaying = Spline is not null;

    public void Stop() => IsPlaying = false;

    protected override void OnEnabled()
    {
        if (!PlayOnEnable)
            return;
        Distance = 0;
        Play();
    }

    protected override void Update()
    {
        if (!IsPlaying || Spline is not { } spline)
            return;

        Distance += Speed * Time.Delta;
        if (Distance < spline.Length)
            return;
        IsPlaying = false;
        OnEndReached.Raise();
    }

    private void Place()
    {
        if (Spline is not { Count: > 0 } spline)
            return;
        Transform.Position = spline.PointAtDistance(Distance);
        if (FaceAlong)
        {
            var tangent = spline.TangentAtDistance(Distance);
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(tangent.Y, tangent.X));
        }
    }
}
