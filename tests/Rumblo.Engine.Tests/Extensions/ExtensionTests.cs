/*
 * Checks the extension methods for delayed calls, random choice, child look-ups, colliders and
 * errors. The tests share the stage object and its transform from the base class and hang their
 * own children on it. Those on timing step the app and compare the calls made so far, while the
 * others check their results at once.
 */
namespace Rumblo.Engine.Tests.Extensions;

// Delayed calls are timed: each wait is the moment at which the call is checked.
public sealed class ExtensionTests : StageTest
{
    [Fact]
    public void Later_calls_wait_for_their_own_clock_and_end_with_their_object()
    {
        List<string> calls = [];
        var owner = Thing.Add(new Fader());
        Time.Scale = 0;
        // Even a delay of zero does not call at once: the list is still empty after all the
        // requests were made.
        owner.Invoke(() => calls.Add("real"), 0, realTime: true);
        owner.Invoke(() => calls.Add("game"), 0.1f);
        owner.Invoke(() => calls.Add("too late"), 1);
        owner.WaitUntilAndInvoke(() => calls.Contains("game"), () => calls.Add("until"));
        // Switching off the component does not cancel its calls; only deactivating the object
        // does, further down.
        owner.Enabled = false;
        Assert.Empty(calls);

        // Game time stands still here, so only the call on the real clock may arrive.
        App.Wait(0.5f);
        Assert.Equal(["real"], calls);
        Time.Scale = 1;
        App.Wait(0.5f);
        // Half a second of game time has passed, so the one-second call is still pending.
        // Deactivation must drop it for good, although the object is active again when its time
        // would come.
        Thing.Active = false;
        Thing.Active = true;
        App.Wait(1);
        Assert.Equal(["real", "game", "until"], calls);
    }

    [Fact]
    public void Every_order_and_every_element_is_equally_likely()
    {
        // Made into a list because the letters are shuffled in place; a lazy sequence would hand
        // out fresh, unshuffled copies each time.
        var shuffles = Enumerable.Range(0, 6000).Select(_ => "abc".ToList()).ToList();
        shuffles.ForEach(letters => letters.Shuffle());

        AssertEven(shuffles.Select(letters => string.Concat(letters)));
        AssertEven(shuffles.Select(_ => "abcdef".GetRandomElement()));
        AssertEven(shuffles.Select(_ => new[] { 1, 2, 3, 4, 5, 6 }.GetRandomElement()));

        static void AssertEven<T>(IEnumerable<T> draws)
            where T : notnull
        {
            var counts = draws.CountBy(draw => draw).ToList();
            Assert.Equal(6, counts.Count);
            // Each of the six outcomes is expected 1000 times with a spread of about 29, so a fair
            // draw misses these limits only very rarely.
            Assert.All(counts, count => Assert.InRange(count.Value, 850, 1150));
        }
    }

    [Fact]
    public void Child_look_ups_keep_tree_order()
    {
        var own = Thing.GetOrAddComponent<Fader>(fader => fader.Alpha = 0.5f);
        var first = Thing.AddChild("First").Add(new Fader());
        var bare = Thing.AddChild("Bare");
        var last = Thing.AddChild("Last").Add(new Fader());
        var grandchild = first.Object.AddChild("Grandchild").Add(new Fader());
        (Thing.Active, first.Object.Active) = (false, false);

        // The set-up action runs only for a component that is newly added, so the alpha stays at
        // 0.5.
        Assert.Equal(0.5f, Thing.GetOrAddComponent<Fader>(fader => fader.Alpha = 0).Alpha);
        // A child without the component leaves a null in its place, and inactive children are
        // included.
        Assert.Equal([first, null, last], Pose.GetChildComponents<Fader>());
        // The parent is inactive too, so what counts is whether each child itself is switched on.
        Assert.Equal([bare.Transform, last.Transform], Pose.GetChildren(includeInactive: false));
        Assert.True(Pose.GetAllComponentsInDeepChildren<Fader>(out var all, checkParent: true));
        // Depth first: the grandchild comes directly after its parent and before the next sibling.
        Assert.Equal([own, first, grandchild, last], all);
        Assert.False(last.Transform.GetAllComponentsInDeepChildren<Fader>(out _, checkParent: false));
    }

    [Fact]
    public void Colliders_are_copied_only_within_their_kind_and_overlap_at_any_depth()
    {
        var source = Thing.Add(new CircleCollider2D { Radius = 2, Offset = new(1, 0) });
        var copy = Thing.AddChild("Copy", 3.9f, 3.9f, 500).Add(new CircleCollider2D());
        var box = Thing.AddChild("Box", -2, 0).Add(new BoxCollider2D());

        copy.CopyFrom(source);
        // A copy between kinds must throw before anything is written, which the unchanged offset
        // of the box shows below.
        Assert.Throws<InvalidCastException>(() => box.CopyFrom(source));

        Assert.Equal((2, new Vector2(1, 0), Vector2.Zero), (copy.Radius, copy.Offset, box.Offset));
        // The bounds decide, not the round shapes: the centres are about 5.5 apart and the radii
        // add up to 4, but the squares around them still overlap by 0.1 on both axes. The depth of
        // 500 is ignored.
        Assert.True(source.IsOverlapping(copy));
        Assert.False(source.IsOverlapping(box));
    }

    [Fact]
    public void An_error_names_its_place()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Thing.AddChild("Hat").ThrowException("No feather"));

        // The message holds the names of this class and method, so renaming either means changing
        // this text.
        Assert.Equal("No feather at Thing/Hat => ExtensionTests => An_error_names_its_place", error.Message);
    }
}
