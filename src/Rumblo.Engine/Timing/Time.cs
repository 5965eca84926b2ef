namespace Rumblo.Engine.Timing;

/// <summary>The run's clock, in seconds. It moves only when the frame loop advances it.</summary>
public static class Time
{
    public const float FrameSeconds = 1f / 60;
    public const float PhysicsStep = 0.02f;

    private static readonly HashSet<object> HoldReasons = [];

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

    /// <summary>
    /// Game time since the run began, unrounded: a span between two readings of <see cref="Now"/> late in a run may
    /// come out a hair short, which matters where a span is compared with a bound.
    /// </summary>
    public static double PreciseNow { get; private set; }
    internal static double PreciseRealNow { get; private set; }

    /// <summary>While there is any reason, game time stands still whatever scale a scene sets, unless the app is closing.</summary>
    public static void Hold(object reason, bool held) =>
        _ = held ? HoldReasons.Add(reason) : HoldReasons.Remove(reason);

    internal static void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        Delta = HoldReasons.Count > 0 && !App.IsClosing ? 0 : realSeconds * Scale;
        PreciseRealNow += RealDelta;
        PreciseNow += Delta;
    }
}
