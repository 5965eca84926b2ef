/*
 * Checks a pool's counts, its order of reuse and its refusal of a double release. Make builds a
 * pool whose factory numbers each box and whose callbacks write to a shared list, so the tests can
 * see which box was got, released or destroyed, and in what order.
 */
namespace Rumblo.Engine.Tests.Scenes;

public sealed class PoolTests
{
    private readonly List<string> _heard = [];
    private int _made;

    [Fact]
    public void A_pool_reuses_what_it_keeps_and_destroys_what_is_over_its_maximum()
    {
        var pool = Make(maxSize: 2);
        var (a, b, c) = (pool.Get(), pool.Get(), pool.Get());
        Assert.Equal((3, 3, 0), (_made, pool.CountActive, pool.CountInactive));

        pool.Release(a);
        pool.Release(b);
        pool.Release(c);
        // With a and b kept, the pool is at its maximum of 2, so c is destroyed on release and
        // leaves the total too.
        Assert.Equal((2, 2), (pool.CountAll, pool.CountInactive));
        // The last one kept is the first one handed out.
        Assert.Same(b, pool.Get());
        Assert.Equal(3, _made);

        // Box 3 hears its release before its destruction, even though it is never kept.
        Assert.Equal(["get 1", "get 2", "get 3", "release 1", "release 2", "release 3", "destroy 3", "get 2"], _heard);
    }

    [Fact]
    public void A_second_release_of_one_thing_is_refused_and_logged()
    {
        // The log is a run's: this one changes it for itself alone.
        new Run().MakeCurrent();
        var log = new StringWriter();
        var before = EngineLog.Output;
        EngineLog.Output = log;
        try
        {
            var pool = Make(maxSize: 5);
            var thing = pool.Get();

            Assert.True(pool.Release(thing));
            Assert.False(pool.Release(thing));

            Assert.Equal(1, pool.CountInactive);
            Assert.Single(_heard, heard => heard.StartsWith("release", StringComparison.Ordinal));
            Assert.Contains("released already", log.ToString(), StringComparison.Ordinal);
            Assert.Same(thing, pool.Get());
            // Had the box been kept twice, this call would hand it to a second user while the
            // first still holds it.
            Assert.NotSame(thing, pool.Get());
        }
        finally
        {
            EngineLog.Output = before;
        }
    }

    private Pool<Box> Make(int maxSize) =>
        new(
            () => new Box(++_made),
            onGet: box => _heard.Add($"get {box.Number}"),
            onRelease: box => _heard.Add($"release {box.Number}"),
            onDestroy: box => _heard.Add($"destroy {box.Number}"),
            defaultCapacity: 2,
            maxSize: maxSize
        );

    private sealed record Box(int Number);
}
