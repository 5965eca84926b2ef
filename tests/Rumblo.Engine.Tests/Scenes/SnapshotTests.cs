/*
 * Checks the lists of running components that the scene hands out by type. A list is reused while
 * its own type is unaffected, and one already held doesn't change when the tree does.
 */
namespace Rumblo.Engine.Tests.Scenes;

public sealed class SnapshotTests : StageTest
{
    [Fact]
    public void A_change_that_leaves_a_type_alone_keeps_its_snapshot_and_allocates_nothing_for_it()
    {
        Thing.Add(new SpriteRenderer());
        var before = Scene.Running<SpriteRenderer>();
        new SceneObject("Elsewhere").Add(new Camera());

        // The walk of the tree itself is made anew; what is found in it is compared with the last snapshot.
        Scene.Running<Component>();
        // Counted after the walk above, so the measured stretch holds only the lookup of the
        // sprite renderers.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var after = Scene.Running<SpriteRenderer>();
        Assert.Equal(bytes, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(before == after);
    }

    [Fact]
    public void A_snapshot_stays_as_it_was_while_the_tree_changes_and_the_next_one_follows_it()
    {
        var first = Thing.Add(new SpriteRenderer());
        var held = Scene.Running<SpriteRenderer>();
        var second = new SceneObject("Second").Add(new SpriteRenderer());

        Assert.Equal([first], held.ToArray());
        Assert.Equal([first, second], Scene.Running<SpriteRenderer>().ToArray());
        Thing.Active = false;
        Assert.Equal([second], Scene.Running<SpriteRenderer>().ToArray());
        Thing.Active = true;
        // Reactivated, the first renderer returns to its place in the tree, not to the end of the
        // list.
        Assert.Equal([first, second], Scene.Running<SpriteRenderer>().ToArray());
    }
}
