/*
 * Checks ObjectController, which moves, turns and scales objects from its lists of actions, and
 * TransformSequencer, which plays a series of entries. A sequencer here is never handed a
 * controller; the scene just has to hold one, which Room sees to. The tests drive the app until a
 * list is empty or a flag is set, and then compare the counts that the callbacks have gathered.
 */
using Rumblo.Lab.Toolkit;

namespace Rumblo.Lab.Tests;

public sealed class ToolkitTests
{
    /// <summary>
    /// Callers that need just one of the two drop the other, but the controller must be in the
    /// scene even then, or a sequencer does not play.
    /// </summary>
    private static (ObjectController Controller, SceneObject Box) Room(SceneObject root) =>
        (root.AddChild("Controller").Add(new ObjectController()), root.AddChild("Box"));

    [Fact]
    public void An_action_reaches_its_targets_once_and_leaves_its_list_one_a_step()
    {
        ObjectController controller = null!;
        SceneObject box = null!,
            other = null!;
        using var app = TestApp.Run(root =>
        {
            (controller, box) = Room(root);
            other = root.AddChild("Other");
        });
        var (moved, turned, scaled) = (0, 0, 0);
        controller.OnMovementEnd.Add(_ => moved++);
        controller.OnRotationEnd.Add(_ => turned++);
        controller.OnScaleEnd.Add(_ => scaled++);

        controller.AddEvent(box, new Vector3(2, 0, 0), 3, false);
        // The five further steps would show an action that reports its end more than once.
        app.Until(() => controller.FixedActiveEvents.Count == 0).Step(5);
        Assert.Equal((1, 0, 0), (moved, turned, scaled));
        Assert.InRange(box.Transform.Position.X, 1.8f, 2.2f);

        // Both finish in the first step, and the second waits for the next.
        controller.AddEvent(box, box.Transform.Position, 3, false);
        // Box and Other stand at their targets already, so neither action has any way to go and
        // both are done at once.
        controller.AddEvent(other, Vector3.Zero, Vector3.One, 3, false);
        app.Until(() => controller.FixedActiveEvents.Count < 2);
        Assert.Single(controller.FixedActiveEvents);
        app.Until(() => controller.FixedActiveEvents.Count == 0);
        // Movement ends three times: once for the first action and once for each of these two. The
        // second carries a scale as well as a place, so it alone adds a scale end, and nothing has
        // turned.
        Assert.Equal((3, 0, 1), (moved, turned, scaled));

        controller.AddEvent(box, Quaternion.Identity, 3, false, (AvailableUpdateModes)3);
        // No step runs in between, so an action with this mode is dropped by the call itself and
        // doesn't wait in any of the three lists.
        Assert.Empty(controller.ActiveEvents.Concat(controller.LateActiveEvents).Concat(controller.FixedActiveEvents));

        controller.AddEvent(other, new Vector3(5, 0, 0), 1, false);
        // The action is still listed when its target goes. It has to leave the list without a
        // throw, or the wait below cannot pass.
        other.Destroy();
        app.Until(() => controller.FixedActiveEvents.Count == 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_empty_sequence_ends_at_once_looping_or_not(bool looping)
    {
        TransformSequencer sequencer = null!;
        var ended = 0;
        using var app = TestApp.Run(root =>
        {
            Room(root);
            sequencer = root.AddChild("Sequencer").Add(new TransformSequencer { loopSequence = looping });
            // Added while the scene is being built, because an empty sequence may end in the first
            // frame, before Run returns.
            sequencer.OnSequenceListEnd.Add(() => ended++);
        });
        app.Step(2);
        Assert.False(sequencer.isActive);
        // Two steps, one end. A loop with no entries must stop as well, rather than start over in
        // each frame.
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_paused_sequence_ends_its_entry_only_when_resumed_and_a_loop_starts_over()
    {
        TransformSequencer sequencer = null!;
        SceneObject box = null!;
        using var app = TestApp.Run(root =>
        {
            (_, box) = Room(root);
            sequencer = root.AddChild("Sequencer")
                .Add(
                    new TransformSequencer
                    {
                        SequenceInArray =
                        [
                            new()
                            {
                                TargetObject = box,
                                TargetPos = new(1, 0, 0),
                                SequenceID = 1,
                            },
                            new()
                            {
                                TargetObject = box,
                                TargetPos = new(0, 1, 0),
                                TargetRot = new(0, 90, 0),
                                SequenceID = 2,
                            },
                        ],
                        loopSequence = true,
                    }
                );
        });
        var (finished, listEnds) = (new List<int>(), 0);
        sequencer.OnSequenceEnd.Add(finished.Add);
        sequencer.OnSequenceListEnd.Add(() => listEnds++);

        sequencer.PauseSequence();
        // A pause lets the box travel to its target but holds back the end of the entry: all three
        // parts are reached, and ten steps later nothing has been reported.
        app.Until(() => sequencer is { posReached: true, rotReached: true, scaleReached: true }).Step(10);
        Assert.Empty(finished);
        sequencer.ResumeSequecnce();
        // There is no step after the resume, so the call itself reports the entry that was
        // waiting. The number is the SequenceID, not the place in the array.
        Assert.Equal([1], finished);

        app.Until(() => finished.Count >= 3);
        Assert.Equal([1, 2, 1], finished[..3]);
        // A loop goes from its last entry back to its first without reporting the end of the list.
        Assert.Equal(0, listEnds);
        Assert.InRange(box.Transform.Angles.Y, 0, 360);

        // Playing a sequencer that plays changes nothing.
        sequencer.Play();
        var playing = sequencer.tempTargetSequence;
        app.Step();
        // The step may rightly finish an entry and go on to the next, which changes
        // tempTargetSequence. In that case a fourth end must have been reported.
        Assert.True(sequencer.isActive && (sequencer.tempTargetSequence == playing || finished.Count > 3));
    }

    [Fact]
    public void Without_a_controller_the_sequencer_stays_still()
    {
        TransformSequencer sequencer = null!;
        // Room is not called here, so the scene has no ObjectController. Starting up must neither
        // throw nor leave the sequencer active.
        using var app = TestApp.Run(root => sequencer = root.AddChild("Sequencer").Add(new TransformSequencer()));
        app.Step(2);
        Assert.False(sequencer.isActive);
    }
}
