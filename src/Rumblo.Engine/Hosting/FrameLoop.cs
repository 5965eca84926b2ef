/*
 * Advances the current run by one frame: the clock and any scene switch come first, then input,
 * physics, updates, routines, tweens, animation and layout. Component callbacks go through
 * RunPhase, which first gives newly running components their first frame. Unsimulated time and the
 * last scene version handled stay in the run's State between frames.
 */
using Rumblo.Engine.Physics2D.Simulation;
using Rumblo.Engine.Physics3D.Simulation;

namespace Rumblo.Engine.Hosting;

/// <summary>One frame of the game, from input to the moment it can be drawn. This is the order of everything.</summary>
public static class FrameLoop
{
    private static State Own => Run.Current.Frames;

    public static void Step(float realSeconds)
    {
        Time.Advance(realSeconds);
        Scene.SwitchIfAsked();
        RunFirstFrames();

        InputFeed.NextFrame();
        RunPhysicsSteps();
        RunPhase(FrameSteps.Update, static component => component.RunUpdate());
        MainThread.RunPosted();
        RoutineRunner.Resume(Wait.Kind.Frame);
        TweenRunner.Advance();
        Animator.AdvanceAll();
        RunPhase(FrameSteps.LateUpdate, static component => component.RunLateUpdate());
        Layout.ArrangeAll();

        RoutineRunner.Resume(Wait.Kind.EndOfFrame);
        Scene.RunDeferred();
    }

    private static void RunPhysicsSteps()
    {
        // Time short of a whole step carries over: were the step 0.02 s, a 0.05 s frame would make
        // two steps and leave 0.01 s.
        var (own, frameDelta) = (Own, Time.Delta);
        for (own.Unsimulated += frameDelta; own.Unsimulated >= Time.PhysicsStep; own.Unsimulated -= Time.PhysicsStep)
        {
            // Code called within a step reads the fixed step as Time.Delta; the frame's own value
            // returns after the loop.
            Time.Delta = Time.PhysicsStep;
            RunPhase(FrameSteps.PhysicsStep, static component => component.RunPhysicsStep());
            EngineLog.Guard(World2D.Step);
            EngineLog.Guard(World3D.Step);
            RoutineRunner.Resume(Wait.Kind.PhysicsStep);
        }
        Time.Delta = frameDelta;
    }

    private static void RunPhase(FrameSteps step, Action<Component> callback)
    {
        RunFirstFrames();
        // IsRunning is asked just before each call, as an earlier callback may have stopped the
        // component.
        foreach (var component in Scene.Running<Component>())
            if (component.Steps.HasFlag(step) && component.IsRunning)
                EngineLog.Guard(component, callback);
    }

    private static void RunFirstFrames()
    {
        // Only a change in what runs can bring a component that has yet to have its first frame.
        if (Own.FirstFramesDoneAt == Scene.Version)
            return;
        // A first frame may bring more components to life.
        for (var again = true; again; )
        {
            again = false;
            foreach (var component in Scene.Running<Component>())
            {
                if (component.HasHadFirstFrame || !component.IsRunning)
                    continue;
                component.RunFirstFrame();
                again = true;
            }
        }
        // Reached only after a pass that started nothing, so later calls return early until the
        // version changes.
        Own.FirstFramesDoneAt = Scene.Version;
    }

    internal sealed class State
    {
        public float Unsimulated;
        public int FirstFramesDoneAt = -1;
    }
}
