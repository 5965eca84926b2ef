namespace Rumblo.Engine.Timing;

/// <summary>The run's clock, in seconds. It moves only when the frame loop advances it.</summary>
public static class Time
{
    public const float FrameSeconds = 1f / 60;
    public const float PhysicsStep = 0.02f;

    /// <summary>How fast game time runs. At 0 physics, tweens and game-time waits stand still, and frames go on.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Game time since the last frame; inside a physics step, the step's length.</summary>
    public static float Delta { get; internal set; }

    /// <summary>Time since the last frame, whatever the scale.</summary>
    public static float RealDelta { get; private set; }

    /// <summary>Game time since the run began.</summary>
    public static float Now => (float)PreciseNow;

    /// <summary>Time since the run began, whatever the scale.</summary>
    public static float RealNow => (float)PreciseRealNow;

    public static int Frame { get; private set; }

    /// <summary>The source of dates; a test may set its own.</summary>
    public static TimeProvider Calendar { get; set; } = TimeProvider.System;

    public static DateTime LocalNow => Calendar.GetLocalNow().DateTime;

    internal static double PreciseNow { get; private set; }
    internal static double PreciseRealNow { get; private set; }

    internal static void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        Delta = realSeconds * Scale;
        PreciseRealNow += RealDelta;
        PreciseNow += Delta;
    }
}
