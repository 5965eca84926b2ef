/*
 * Drives a bunny, its sounds and a row of stars from one looping animation state. The take-off is
 * an event tied to a frame, while the landing is called by name and runs a sequence that sparkles
 * and then adds to the stars. When the row reaches its target, a delayed event waits a second and
 * fires the GameEvent that resets it. The Start Over button fires that same event at once.
 */
using Rumblo.Kit;
using Rumblo.Kit.Events;

namespace Rumblo.Showrooms.Kit;

/// <summary>A bunny hops on the spot. Frames of its hop make the sounds and the stars, and every landing lights a star.</summary>
public static class AnimationEventsShowroom
{
    public static Template Template { get; } = new("AnimationEventsShowroom", Build);

    private static void Build(SceneObject root)
    {
        root.AddMainCamera();
        root.AddBackdrop("places/meadow");
        var stars = root.AddStarRow(count: 5);
        var bunny = root.AddSprite("Bunny", Pictures.Subject("Animal_4", 560) with { Pivot = Anchor.Bottom }).Object;

        var hop = bunny.Add(new Animator()).AddState("Hop", seconds: 2).Looping();
        // The hop leaves -5 at 0.25, peaks 3.5 higher at 0.5 and is down again at 0.75. The
        // landing event below uses the same 0.75, so the two must change together.
        hop.Track(
            new Curve((0.25f, -5), (0.5f, -1.5f), (0.75f, -5)),
            y => bunny.Transform.Position2D = new Vector2(0, y)
        );

        AnimationEvent.AnimationEventData takeOff = new("take off", Frame: 30);
        takeOff.Event.Add(root.Playing("shell/Hop"));
        bunny.Add(new AnimationEvent { _clipData = [new(hop, takeOff)] });

        EventList sparkle = new(),
            count = new();
        sparkle.Add(() => root.Sparkle(bunny.Transform.Position + Vector3.UnitY));
        count.Add(stars.IncreaseProgress);
        AnimationEventListHandler.EventData landing = new("land");
        landing.callBackEvent.Add(
            bunny.Add(new EventSequence { sequenceEvents = [sparkle, count] }).InvokeEventSequence
        );
        var named = bunny.Add(new AnimationEventListHandler { mAnimationEventList = [landing] });
        // The name must match that of the landing data above, since it is the only link between
        // them.
        hop.Event(0.75f, () => named.CallAnimationEventByName("land"));

        AddStartingOver(root, stars);
    }

    private static void AddStartingOver(SceneObject root, StarProgressPanel stars)
    {
        var logger = root.Add(new ComponentLogger());
        var startOver = root.Add(new GameEvent());
        startOver.Event.Add(stars.ResetProgress);
        startOver.Event.Add(() => logger.Log("The stars start over."));

        var soon = root.Add(new DelayedEvent { delayInSeconds = 1, invokeAtStart = false });
        soon.@event.Add(startOver.InvokeGameEvent);
        stars.onTargetReached.Add(soon.InvokeDelayedEvent);
        root.AddControls(("Start Over", "restart", startOver.InvokeGameEvent));
    }
}
