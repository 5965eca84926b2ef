/*
 * Checks on wiggle and mandala pages that damaged files are kept, that leaving saves once, and
 * that random input does no harm. The pages differ in where their file lies and in the key of its
 * list, so both come in as test data.
 */
namespace Rumblo.Drawing.Tests.Lines;

/// <summary>What holds on every page of lines.</summary>
public sealed class LinePageTests
{
    private const string WiggleFile = "LineData/Wiggle_1";
    private const string MandalaFile = "Mandala_1/Mandala_1.json";

    [Theory]
    [InlineData("Wiggle_1", WiggleFile, """{"lineRenderersData": [{"posi""")]
    [InlineData("Wiggle_1", WiggleFile, """{"lineRenderersData": [null]}""")]
    [InlineData("Mandala_1", MandalaFile, "{}")]
    [InlineData("Mandala_1", MandalaFile, """{"mandalaLinesData": [{"trailData": {"childCount": 0}}]}""")]
    public void An_unreadable_drawing_is_set_aside_and_outlives_the_visit(string page, string file, string text)
    {
        using var app = TestApp.Start();
        // The file has to be in place before the page is opened, since the visit reads it and then
        // moves its text to the .damaged name.
        SafeFile.Write(app.PathOf(file), text);

        app.GoTo(page).Tap("Undo").LeavePage();

        Assert.Equal(text, File.ReadAllText(app.PathOf(file + ".damaged")));
    }

    [Theory]
    [InlineData("Wiggle_1", WiggleFile, "lineRenderersData")]
    [InlineData("Mandala_1", MandalaFile, "mandalaLinesData")]
    public void Going_back_twice_saves_once_and_closing_the_window_saves_mid_stroke(
        string page,
        string file,
        string key
    )
    {
        using var app = TestApp.Open(page);
        app.Loop(900, 500, 100);
        // LeavePage presses Back again one frame later, while the first press is still being
        // handled.
        InputFeed.Back();
        app.Step().LeavePage();
        Assert.Single(File.ReadLines(app.PathOf("analytics.jsonl")), line => line.Contains("subcategory_data"));

        // The finger is never lifted, so the second record is the unfinished stroke beside the
        // loop saved earlier.
        app.GoTo(page).Press(View.Center).Slide(View.Center, new(1200, 700)).Close();
        Assert.Equal(2, app.Records(file, key).Count);
    }

    [Theory]
    [InlineData("Wiggle_1")]
    [InlineData("Mandala_1")]
    [InlineData("SpinMandala_1")]
    public void It_survives_the_monkey(string page) => Monkey.Visit(page, seed: 3, seconds: 15);
}
