namespace Rumblo.Engine.Timing;

/// <summary>The run's clock, in seconds. It moves only when the frame loop advances it.</summary>
public static class Time
{
    public const float FrameSeconds = 1f / 60;
    public const float PhysicsStep = 0.02f;

    private static Clock Own => Run.Current.Clock;

    /// <summary>How fast game time runs. At 0 physics, tweens and game-time waits stand still, and frames go on.</summary>
    public static float Scale
    {
        get => Own.Scale;
        set => Own.Scale = value;
    }

    /// <summary>Game time since the last frame; inside a physics step, the step's length.</summary>
    public static float Delta
    {
        get => Own.Delta;
        internal set => Own.Delta = value;
    }

    /// <summary>Time since the last frame, whatever the scale.</summary>
    public static float RealDelta => Own.RealDelta;

    /// <summary>Game time since the run began.</summary>
    public static float Now => (float)PreciseNow;

    /// <summary>Time since the run began, whatever the scale.</summary>
    public static float RealNow => (float)PreciseRealNow;

    public static int Frame => Own.Frame;

    /// <summary>The source of dates; a test may set its own.</summary>
    public static TimeProvider Calendar
    {
        get => Own.Calendar;
        set => Own.Calendar = value;
    }

    public static DateTime LocalNow => Calendar.GetLocalNow().DateTime;

    /// <summary>
    /// Game time since the run began, unrounded: a span between two readings of <see cref="Now"/> late in a run may
    /// come out a hair short, which matters where a span is compared with a bound.
    /// </summary>
    public static double PreciseNow => Own.PreciseNow;

    internal static double PreciseRealNow => Own.PreciseRealNow;

    /// <summary>While there is any reason, game time stands still whatever scale a scene sets, unless the app is closing.</summary>
    public static void Hold(object reason, bool held) =>
        _ = held ? Own.HoldReasons.Add(reason) : Own.HoldReasons.Remove(reason);

    internal static void Advance(float realSeconds)
    {
        var clock = Own;
        clock.Frame++;
        clock.RealDelta = realSeconds;
        clock.Delta = clock.HoldReasons.Count > 0 && !App.IsClosing ? 0 : realSeconds * clock.Scale;
        clock.PreciseRealNow += clock.RealDelta;
        clock.PreciseNow += clock.Delta;
    }

    internal sealed class Clock
    {
        public readonly HashSet<object> HoldReasons = [];
        public float Scale = 1;
        public float Delta;
        public float RealDelta;
        public int Frame;
        public TimeProvider Calendar = TimeProvider.System;
        public double PreciseNow;
        public double PreciseRealNow;
    }
}
