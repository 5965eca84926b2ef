/*
 * Tests several engine runs living in one process: on threads of their own, sharing one texture,
 * and with different content. Static calls such as Content.ReadText act on the current run, which
 * is the one made last until Enter picks another. The order of creating, entering and asserting
 * therefore decides which run each line speaks about.
 */
using System.Text;

namespace Rumblo.Engine.Tests.Hosting;

/// <summary>Runs that share a process share no window, no pictures on a device and no content folder.</summary>
public sealed class SideBySideTests
{
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Blue = new(0, 0, 255);

    [Fact]
    public void Runs_drawing_at_once_on_threads_of_their_own_each_show_their_own_picture()
    {
        // One picture that both draw, as art that every run shares, each in a tint of its own.
        var shared = new Sprite(new Texture(new Picture(4, 4, Color32.White)), pixelsPerUnit: 1);
        Color32[] tints = [Red, Blue, new(0, 255, 0)];
        // Each run signals once it is built, so none starts its twenty frames before all three
        // exist and the drawing overlaps.
        using var together = new Barrier(tints.Length);

        // The barrier blocks its thread until the others arrive, so each task is marked
        // long-running rather than left to wait for a pool thread.
        var seen = tints
            .Select(tint =>
                Task.Factory.StartNew(() => ColorsShown(shared, tint, together), TaskCreationOptions.LongRunning)
            )
            .ToArray();

        // Twenty equal colours per tint are expected; a single frame showing a neighbour's tint
        // fails. Reading Result also waits for the task and rethrows what failed in it.
        Assert.Equal(tints.Select(tint => Enumerable.Repeat(tint, 20)), seen.Select(task => task.Result));
    }

    [Fact]
    public void A_picture_changed_in_one_run_shows_changed_in_every_run_that_draws_it()
    {
        var picture = new Picture(4, 4, Red);
        var texture = new Texture(picture);
        using var first = EngineRun.Of(root => Show(root, new Sprite(texture, pixelsPerUnit: 1), Color32.White));
        using var second = EngineRun.Of(root => Show(root, new Sprite(texture, pixelsPerUnit: 1), Color32.White));
        Assert.Equal((Red, Red), (first.ColorAt(View.Center), second.ColorAt(View.Center)));

        // The second run was made last, so the first has to be entered before it can be the one
        // that makes the change.
        first.Enter();
        Array.Fill(picture.Pixels, Blue);
        texture.Changed();
        Assert.Equal(Blue, first.ColorAt(View.Center));
        Assert.Equal(Blue, second.ColorAt(View.Center));

        second.Enter();
        Array.Fill(picture.Pixels, Red);
        // The rectangle covers the whole 4 by 4 picture, so the partial form of the call must have
        // the same effect as the one without arguments.
        texture.Changed(new PixelRect(0, 0, 4, 4));
        Assert.Equal(Red, second.ColorAt(View.Center));
        Assert.Equal(Red, first.ColorAt(View.Center));
    }

    [Fact]
    public void A_run_on_changed_content_reads_and_hears_its_own_files_and_the_others_the_shipped_ones()
    {
        const string Score = "sounds/common/ButtonClick.score";
        var changed = "tempo 60\n\ntrack bubble step=2\nG5\n";
        using var usual = EngineRun.Of(_ => { });
        // Length and text are read before the other run exists, while the usual run is still the
        // current one.
        var shippedLength = Sound.Named("common/ButtonClick").Length;
        var shipped = Content.ReadText(Score);

        using var other = EngineRun.Of(
            _ => { },
            new() { ContentChanges = new Dictionary<string, byte[]> { [Score] = Encoding.UTF8.GetBytes(changed) } }
        );
        Assert.Equal(changed, Content.ReadText(Score));
        Assert.NotEqual(shippedLength, Sound.Named("common/ButtonClick").Length);

        // Going back must bring the shipped values again, which shows that the changed file did
        // not leak into anything both runs read.
        usual.Enter();
        Assert.Equal(shipped, Content.ReadText(Score));
        Assert.Equal(shippedLength, Sound.Named("common/ButtonClick").Length);
    }

    /// <summary>
    /// The run is built, stepped and disposed on the calling thread, and its colour is read after
    /// each of the twenty steps.
    /// </summary>
    private static List<Color32> ColorsShown(Sprite shared, Color32 tint, Barrier together)
    {
        using var app = EngineRun.Of(root => Show(root, shared, tint));
        together.SignalAndWait();
        return [.. Enumerable.Range(0, 20).Select(_ => app.Step().ColorAt(View.Center))];
    }

    /// <summary>
    /// The sprite is made 4 units wide and high around the middle, so the pixel at View.Center
    /// shows the picture multiplied by the tint; a white picture shows the tint itself.
    /// </summary>
    private static void Show(SceneObject root, Sprite sprite, Color tint)
    {
        root.AddMainCamera();
        var shown = root.AddSprite("shown", sprite);
        (shown.Color, shown.Size) = (tint, new Vector2(4));
    }
}
