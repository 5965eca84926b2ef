/*
 * Runs routines and tasks on a probe component and counts how often each gets its turn. Every test
 * starts from a new scene with one owner object, then advances it by frames or seconds. Most
 * checks compare the shared counter with the frames passed; the nested routine is checked by a log
 * instead.
 */
namespace Rumblo.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly EngineRun _app = EngineRun.Of(root => root.AddChild("owner").Add(new Probe([])));
    private int _count;

    /// <summary>
    /// Looked up anew on each use, and among inactive objects too, since a test still needs the
    /// owner after deactivating it.
    /// </summary>
    private static Probe Owner => Scene.Find<Probe>(includeInactive: true)!;

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// A frame is 1/60 s, so 0.5 s takes 30 frames, or 60 at half speed. Real time ignores a scale
    /// of 0, and a wait of zero still takes one frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 1)]
    [InlineData(0.5f, 1f, false, 30)]
    [InlineData(0.5f, 0.5f, false, 60)]
    [InlineData(0.5f, 0f, true, 30)]
    public void A_reused_wait_takes_its_whole_time_every_time(float seconds, float scale, bool realTime, int frames)
    {
        Time.Scale = scale;
        Owner.StartRoutine(Counting(realTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds)));
        Assert.Equal(1, _count);

        // The first count came inside StartRoutine. With 30 frames the second falls in frame 30
        // and the third in frame 60, so frame 59 must still show 2.
        _app.Step(2 * frames - 1);
        Assert.Equal(2, _count);
        _app.Step();
        Assert.Equal(3, _count);
    }

    [Fact]
    public void Physics_steps_come_fifty_a_second_and_stop_with_time()
    {
        Owner.StartRoutine(Counting(Wait.PhysicsStep));
        _app.Wait(2);
        Time.Scale = 0;
        _app.Wait(1);
        // One count at the start and 100 in two seconds make about 101; the stopped second must
        // add none.
        Assert.InRange(_count, 100, 102);
    }

    [Fact]
    public void A_routine_outlives_its_component_being_disabled_but_not_a_blink_of_its_object()
    {
        var routine = Owner.StartRoutine(Counting(Wait.Frame));
        Owner.Enabled = false;
        _app.Step(2);
        Assert.Equal(3, _count);

        // No frame runs between the two settings, so going inactive must itself end the routine.
        Scene.Root!.Active = false;
        Scene.Root.Active = true;
        _app.Step(2);
        Assert.Equal(3, _count);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_waits_for_inner_steps_and_conditions_and_finishes_the_step_in_which_it_stops_itself()
    {
        List<string> log = [];
        var ready = false;
        Owner.StartRoutine(Outer());
        _app.Step(5);
        Assert.Equal(["inner"], log);

        ready = true;
        _app.Step(5);
        Assert.Equal(["inner", "after stop"], log);

        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(Inner());
            // Stopping only prevents the next resumption: the body runs on to its next yield, so
            // the line after this is still logged.
            Owner.StopAllRoutines();
            log.Add("after stop");
            yield return Wait.Frame;
            log.Add("never");
        }

        IEnumerator<Wait> Inner()
        {
            log.Add("inner");
            yield return Wait.Until(() => ready);
        }
    }

    [Fact]
    public void A_task_resumes_on_the_main_thread_outlives_deactivation_and_ends_with_its_object()
    {
        HashSet<int> threads = [];
        Owner.StartTask(async () =>
        {
            await Worker.Run(() => Thread.Sleep(5));
            for (; ; _count++)
            {
                threads.Add(Environment.CurrentManagedThreadId);
                await MainThread.NextFrame();
            }
        });
        Owner.Object.Active = false;
        // The worker sleeps in real time, so a fixed number of game frames might end before it
        // does.
        _app.UntilInRealTime(() => _count == 3);

        Owner.Object.DestroyNow();
        _app.Step(3);

        Assert.Equal(3, _count);
        Assert.Equal([Environment.CurrentManagedThreadId], threads);
    }

    private IEnumerator<Wait> Counting(Wait wait)
    {
        // The same wait object is yielded on each pass, so a wait that kept its old progress would
        // end too early the second time.
        while (true)
        {
            _count++;
            yield return wait;
        }
    }
}
