/*
 * Checks the counter, the star row and the progress bar by changing their values and counting the
 * reports that come back. The counter runs without an app; the other two are built into a scene,
 * where the bar fills over time and its look is judged from pixels.
 */
namespace Rumblo.Kit.Tests;

public sealed class ProgressTests
{
    [Fact]
    public void A_counter_matches_values_exactly_and_reports_again_past_its_target()
    {
        List<string> heard = [];
        var counter = new Counter { onValueReachedEvents = { new(1), new(2) } };
        counter.onValueReachedEvents.ForEach(entry => entry.onValueReached.Add(() => heard.Add($"at {entry.value}")));
        counter.onTargetReached.Add(value => heard.Add($"target {value}"));

        // The sums are 1, 3 and 4. The jump from 1 to 3 passes over 2, so the entry for 2 stays
        // silent, while the target is reported at 3 and again at 4.
        Array.ForEach([1, 2, 1], counter.IncreaseValueBy);

        Assert.Equal(["at 1", "target 3", "target 4"], heard);
    }

    [Fact]
    public void A_full_star_row_reports_every_increase_and_is_rebuilt_to_a_new_size()
    {
        var reports = 0;
        using var app = TestApp.Run(root => root.AddStarRow(2, () => reports++));
        var stars = Scene.Find<StarProgressPanel>()!;

        for (var i = 0; i < 3; i++)
            stars.IncreaseProgress();
        stars.DecreaseProgress();
        // The second increase fills the row and the third finds it full, and both report; taking a
        // star away adds no report.
        Assert.Equal(2, reports);
        Assert.Equal([false, true, true, false], stars.Object.Children.Select(star => star.Active));

        stars.TargetStars = 3;
        // The row is rebuilt by the reset, so TargetStars has to be set first.
        stars.ResetProgress();
        Assert.Equal(
            ["Star 1", "Star 2", "Star 3"],
            stars.Object.Children.Where(star => star.Active).Select(star => star.Name)
        );
    }

    [Fact]
    public void The_bar_takes_two_seconds_to_fill_and_then_says_so_on_every_frame()
    {
        var (value, reports) = (new FloatValue(), 0);
        using var app = TestApp.Run(root => root.AddProgressBar(value, () => reports++));

        value.CurrentValue = 1.7f;
        // The time is what is tested: not yet full a tenth of a second before the two.
        app.Wait(1.9f);
        Assert.Equal(0, reports);

        // The first report comes within 2.1 s, and five more frames add one each, making 6.
        app.Until(() => reports == 1, seconds: 0.2f).Step(5);
        Assert.Equal(6, reports);
        // The value 1.7 is more than a full bar, yet the fill stops at its full height.
        Assert.Equal(5.1201f, app.Find("Fill").Require<SpriteRenderer>().Rect.Height, precision: 4);
        Assert.Equal(4.82f, app.Find("Marker").Transform.LocalPosition.Y, precision: 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void The_part_of_the_bar_still_to_fill_shows_plain_paper(float fraction)
    {
        var value = new FloatValue(fraction);
        using var app = TestApp.Run(root => root.AddProgressBar(value));
        var bar = Scene.Find<ProgressBar>()!;
        var (background, fill) = (bar._progressBarSprites.BarBackground, bar._progressBarSprites.ProgressRenderer);
        // The fill grows over time, so the scan waits for it; a null size compares as false and
        // keeps it waiting.
        app.Until(() => fill.Size?.Y >= fraction * bar._barHeight);

        var canvas = background.Object.GetInParents<Canvas>()!;
        var (foot, head) = (canvas.WorldToScreen(background.Bounds.Min), canvas.WorldToScreen(background.Bounds.Max));
        var x = (foot.X + head.X) / 2;
        // Clear of the fill's rounded top and of the bar's own outline at its end.
        var (from, to) = (canvas.WorldToScreen(fill.Bounds.Max).Y + 12, head.Y - 24);
        var paper = new Color32(0xFF, 0xF4, 0xDE);
        // Samples the middle column in steps of 4 pixels. The largest difference in a single
        // channel decides, and 12 or more fails.
        for (var y = from; y < to; y += 4)
        {
            var seen = app.ColorAt(new Vector2(x, y));
            var off = Math.Max(
                Math.Abs(seen.R - paper.R),
                Math.Max(Math.Abs(seen.G - paper.G), Math.Abs(seen.B - paper.B))
            );
            Assert.True(off < 12, $"At {y:0} of the empty part from {from:0} to {to:0}, the bar shows {seen}.");
        }
    }
}
