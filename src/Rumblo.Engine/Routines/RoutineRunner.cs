namespace Rumblo.Engine.Routines;

/// <summary>Resumes the run's routines, oldest first.</summary>
internal static class RoutineRunner
{
    private static State Own => Run.Current.Routines;

    public static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        Own.Routines.Add(routine);
        routine.Begin();
        return routine;
    }

    public static void StopAll(Component owner)
    {
        foreach (var routine in Own.Routines)
            if (routine.Owner == owner)
                routine.Stop();
    }

    /// <summary>Makes the stop final for objects just deactivated, which may be active again before the next poll.</summary>
    public static void StopInactive()
    {
        foreach (var routine in Own.Routines)
            if (!routine.IsRunning)
                routine.Stop();
    }

    public static void Resume(Wait.Kind phase)
    {
        // Those started meanwhile wait for the next round.
        var routines = Own.Routines;
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Poll(phase);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    internal sealed class State
    {
        public readonly List<Routine> Routines = [];
    }
}
