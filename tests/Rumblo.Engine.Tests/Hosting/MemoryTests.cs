/*
 * Checks that memory is given back at the right moments: after a burst of work, after a change of
 * scene, and when a job, a preload or a mesh is no longer needed. Most tests create garbage or let
 * something go, step the app for a known number of frames, and compare the count of full
 * collections before and after. That count belongs to the whole process, so work running alongside
 * would disturb it. The constructor therefore lets the app become quiet before any test begins.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rumblo.Engine.Rendering.Device;

namespace Rumblo.Engine.Tests.Hosting;

/// <summary>What a run leaves behind it: garbage after a burst of work, finished jobs, unused preloads, snapshots of the tree.</summary>
[Collection(nameof(ProcessWide))]
public sealed class MemoryTests : IDisposable
{
    /// <summary>
    /// Frames without work after which the garbage of a burst is expected to be collected.
    /// </summary>
    private const int QuietFrames = 30;
    /// <summary>
    /// Frames after a change of scene by which its collection is expected; at QuietFrames it must
    /// not have come yet.
    /// </summary>
    private const int SettledFrames = 100;

    private readonly EngineRun _app = EngineRun.Of(root => root.AddChild("Owner").Add(new Probe([])));

    // The start is a burst of its own, collected once it is quiet.
    public MemoryTests() => _app.Step(QuietFrames);

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The case without garbage shows that quiet alone does not cause a collection.
    /// </summary>
    [Theory]
    [InlineData(32, true)]
    [InlineData(0, false)]
    public void Garbage_left_by_a_burst_of_work_is_collected_once_the_app_is_quiet(int megabytes, bool collects)
    {
        Scene.Find<Probe>()!.EachUpdate = () => Litter(megabytes);
        _app.Step();
        Scene.Find<Probe>()!.EachUpdate = null;
        // Counted after the burst, so a collection that the runtime made during it is not mistaken
        // for the one expected here.
        var collections = GC.CollectionCount(GC.MaxGeneration);

        _app.Step(QuietFrames);

        Assert.Equal(collects, GC.CollectionCount(GC.MaxGeneration) > collections);
    }

    [Fact]
    public void Pictures_still_in_use_when_the_runtime_collected_are_collected_once_they_are_let_go()
    {
        // As at the start: pictures made, the runtime collecting on its own while they wait for the device, and then
        // let go with nothing more allocated.
        var pictures = Enumerable.Range(0, 8).Select(_ => new byte[4 << 20]).ToList();
        _app.Step();
        GC.Collect();
        var collections = GC.CollectionCount(GC.MaxGeneration);
        // Nothing is allocated after this, so the app cannot rely on new allocations to notice
        // that the memory has become free.
        pictures.Clear();

        _app.Step(QuietFrames);

        Assert.True(GC.CollectionCount(GC.MaxGeneration) > collections);
    }

    [Fact]
    public void A_change_of_scene_is_followed_by_a_collection_once_the_app_has_settled_and_the_burst_still_counts()
    {
        NextScene();
        Litter(10);
        var collections = GC.CollectionCount(GC.MaxGeneration);
        _app.Step(QuietFrames);
        // The app has been quiet for 30 frames with 10 MB of garbage, but a change of scene puts
        // the collection off until things have settled.
        Assert.Equal(collections, GC.CollectionCount(GC.MaxGeneration));

        _app.Step(SettledFrames - QuietFrames);
        var afterChange = GC.CollectionCount(GC.MaxGeneration);
        Assert.True(afterChange > collections);

        Litter(10);
        // After that collection the usual rule applies again: a new burst is collected within the
        // shorter wait.
        _app.Step(QuietFrames);
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > afterChange);
    }

    [Fact]
    public void A_busy_app_is_not_stopped_for_a_collection()
    {
        var probe = Scene.Find<Probe>()!;
        // One megabyte in every frame keeps the app from becoming quiet. The first 40 frames let
        // it reach a steady state before the count is taken.
        probe.EachUpdate = () => Litter(1);
        _app.Step(40);
        var collections = GC.CollectionCount(GC.MaxGeneration);

        _app.Step(QuietFrames / 2);

        Assert.Equal(collections, GC.CollectionCount(GC.MaxGeneration));
    }

    [Fact]
    public void A_finished_job_lets_go_of_its_result()
    {
        var result = FinishedJob();
        // Tries for about a second, since the worker thread may hold on to the result for a moment
        // after the job is done.
        for (var tries = 0; result.IsAlive && tries < 100; tries++)
        {
            GC.Collect();
            Thread.Sleep(10);
        }

        Assert.False(result.IsAlive);
    }

    [Fact]
    public void A_snapshot_of_running_components_is_kept_while_its_kind_is_unchanged()
    {
        // Another kind of component must not renew this snapshot: the same array has to come back,
        // not merely an equal one.
        var probes = Scene.Running<Probe>();
        new SceneObject("Other").Add(new Camera());
        _app.Step();
        Assert.True(SameArray(probes, Scene.Running<Probe>()));

        var added = new SceneObject("Another").Add(new Probe([]));
        _app.Step();
        Assert.Equal([Scene.Find<Probe>()!, added], Scene.Running<Probe>().ToArray());
        // Adding a probe makes a new array and leaves the old one as it was, so code still walking
        // through it is not disturbed.
        Assert.Single(probes.ToArray());
    }

    [Fact]
    public void A_preloaded_picture_that_is_never_drawn_is_let_go_at_the_second_change_of_scene()
    {
        // Counts how often the picture is made. Asking for the preload again returns at once while
        // the picture is kept, and makes it anew once it was let go.
        var made = 0;
        var texture = new Texture(4, 4, () => new Picture(4, 4, new Color32((byte)++made, 0, 0, 255)));
        _app.UntilInRealTime(() => texture.Preload().IsCompleted);

        NextScene();
        _app.UntilInRealTime(() => texture.Preload().IsCompleted);
        // The first change of scene spares the picture, as the new scene may still want to draw
        // it.
        Assert.Equal(1, made);

        NextScene();
        _app.UntilInRealTime(() => texture.Preload().IsCompleted);
        Assert.Equal(2, made);
    }

    [Fact]
    public void A_mesh_that_the_next_scene_does_not_draw_leaves_the_device_though_the_game_keeps_it()
    {
        var kept = Solids.Sphere(1, columns: 8);
        Scene.Load(
            new Template(
                "Solid",
                root =>
                {
                    root.AddChild("Camera", 0, 0, -10).Add(new Camera { IsMain = true });
                    root.AddChild("Ball").Add(new MeshRenderer { Mesh = kept });
                }
            )
        );
        _app.Step();
        // The mesh reaches the device only when it is drawn, so a step alone would leave the count
        // at 0.
        _app.Draw();
        Assert.Equal(1, Gpu.Current.Meshes.KeptCount);

        NextScene();
        _app.Draw();

        Assert.Equal(0, Gpu.Current.Meshes.KeptCount);
        // Keeps the mesh referenced to the end, so the drop to 0 comes from the change of scene
        // and not from the garbage collector.
        GC.KeepAlive(kept);
    }

    private void NextScene()
    {
        Scene.Load(new Template("Next", _ => { }));
        _app.Step();
    }

    /// <summary>Small pieces, as pictures cut up and regions traced leave them; none of it is kept.</summary>
    private static void Litter(int megabytes)
    {
        // 256 arrays of 4000 bytes come to about a megabyte. Each is well below the size at which
        // arrays go to the large object heap.
        for (var i = 0; i < megabytes * 256; i++)
            GC.KeepAlive(new byte[4000]);
    }

    /// <summary>
    /// Must not be inlined: the job and its result would otherwise be locals of the caller and
    /// could be kept alive there while it waits for them to go.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference FinishedJob()
    {
        var job = Worker.Run(() => new byte[1 << 16]);
        return new WeakReference(job.Result);
    }

    /// <summary>
    /// Compares the addresses of the first elements, so two arrays with equal contents still count
    /// as different.
    /// </summary>
    private static bool SameArray<T>(ReadOnlySpan<T> one, ReadOnlySpan<T> other) =>
        Unsafe.AreSame(ref MemoryMarshal.GetReference(one), ref MemoryMarshal.GetReference(other));
}
