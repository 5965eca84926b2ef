/*
 * Plays the sticker feature of a shirt page through the running app and checks the outcome both in
 * the scene and in the JSON store. Most tests begin with OpenWithStar, which leaves a star on the
 * shirt with the sticker tools ready. The damaged-store test starts the app without a page
 * instead, because its file has to be in place before a shirt is opened. Files are read after Back
 * and Settle.
 */
using Rumblo.Coloring.Screens;
using Rumblo.Coloring.Stickers;

namespace Rumblo.Coloring.Tests;

public sealed class StickerTests
{
    private const string Store = "tshirtData.json";

    /// <summary>
    /// Gives null both when the scene has no StickerMovement and when its picture has no sprite, so
    /// a null check accepts either way of having no sticker.
    /// </summary>
    private static string? Shown => Scene.Find<StickerMovement>()?.Picture.Sprite?.Name;

    [Fact]
    public void A_sticker_comes_back_where_it_was_put_and_can_be_moved_again()
    {
        using var app = OpenWithStar();
        // Both are screen points taken before the drag. They are used again after the restart, so
        // the sticker must return to the same place on screen.
        var (from, to) = (app.Find("Sticker").ScreenPoint(), app.Page.ScreenPoint(560, 300));
        app.Drag(from, to).TurnWheel(to, 2).Screenshot("tshirt").Back().Settle();

        var record = Assert.Single(Json.Parse<TShirtData>(File.ReadAllText(app.PathOf(Store))).tshirtPages);
        Assert.Equal(("Tshirt_1_thumbnail", 1), (record.pageName, record.stickerData?.stickerIndex));
        // Doubling (280, 170) gives (560, 340), the pixel read next from the other file. The
        // star's colour is expected in the low quality picture and white in the other, so the
        // sticker belongs in the first alone.
        var small = app.ReadPicture("Tshirt_1", "Tshirt_1_thumbnail_lowquality.png");
        Assert.Equal((512, new Color32(0xFF, 0xD4, 0x47)), (small.Width, small[280, 170]));
        Assert.Equal(Color32.White, app.ReadPicture("Tshirt_1", "Tshirt_1_thumbnail.png")[560, 340]);

        var sticker = app.Restart().GoTo("Tshirt_1").Find("Sticker");
        Assert.Equal("star", Shown);
        Assert.InRange(Vector2.Distance(to, sticker.ScreenPoint()), 0, 1);
        // The scale comes from the two wheel turns made before the restart, so it has to be stored
        // along with the position.
        Assert.InRange(sticker.Transform.Scale.X, 1.2f, 1.3f);
        app.Drag(to, from);
        Assert.InRange(Vector2.Distance(from, sticker.ScreenPoint()), 0, 1);
    }

    [Fact]
    public void Undo_and_redo_keep_the_record_true_to_the_sticker_on_show()
    {
        // Leaves three steps in the history: star, heart, pencil mark. The first Undo takes back
        // only the mark, so the heart stays. The third Redo brings the mark back, and again the
        // heart stays.
        using var app = OpenWithStar().Pick("heart").Pick("Pencil").TapPage(60, 500);

        Assert.Equal(("heart", 2), After("Undo"));
        Assert.Equal(("star", 1), After("Undo"));
        Assert.Equal((null, -1), After("Undo"));
        Assert.Equal(("star", 1), After("Redo"));
        Assert.Equal(("heart", 2), After("Redo"));
        Assert.Equal(("heart", 2), After("Redo"));
        app.Back().Settle().GoTo("Tshirt_1");
        Assert.Equal("heart", Shown);

        (string?, int?) After(string button)
        {
            app.Tap(button);
            return (Shown, Scene.Find<ColoringGameManager>()?.selectedStickerIndex);
        }
    }

    [Fact]
    public void Only_its_cross_or_a_drop_off_the_shirt_takes_a_sticker_away()
    {
        using var app = OpenWithStar();
        var at = app.Find("Sticker").ScreenPoint();
        // Two fingers 50 apart spread to 75 apart, and 75 / 50 is the scale of 1.5 expected below.
        var (second, spread) = (at + new Vector2(50, 0), at + new Vector2(75, 0));

        // The selection box shows for 1.5 s after the sticker is let go.
        app.Press(at).Press(second, 1).Move(spread, 1).Release(spread, 1).Release(at).Wait(1.6f);
        Assert.Equal(("star", false), (Shown, app.Shows("SelectionBox")));
        Assert.Equal(1.5f, app.Find("Sticker").Transform.Scale.X, 2);

        app.Drag(at, app.Page.ScreenPoint(60, 200));
        Assert.Null(Shown);
        // The cross belongs to the selection box, so the new star is tapped first to bring the box
        // up.
        app.Pick("star").Tap(at).Tap("DeleteSticker");
        Assert.Null(Shown);
    }

    /// <summary>
    /// The cases run from text cut off in the middle, through a missing list and an entry without a
    /// page name, to values out of range: an index of -7 and a scale that is not a number.
    /// </summary>
    [Theory]
    [InlineData("{\"tshirtPages\": [")]
    [InlineData("{}")]
    [InlineData("{\"pages\": [{\"pageName\": \"Tshirt_1\"}]}")]
    [InlineData("{\"tshirtPages\": [{\"stickerData\": null}]}")]
    [InlineData("{\"tshirtPages\": [{\"pageName\": \"Tshirt_1\", \"stickerData\": {\"stickerIndex\": -7}}]}")]
    [InlineData("{\"tshirtPages\": [{\"pageName\": \"Tshirt_1\", \"stickerData\": {\"scale\": {\"x\": \"NaN\"}}}]}")]
    public void A_store_that_cannot_be_used_is_set_aside_and_no_sticker_is_stored_as_minus_one(string text)
    {
        using var app = TestApp.Start();
        File.WriteAllText(app.PathOf(Store), text);

        // Visiting and leaving a page makes the app read the bad store and then write a new one in
        // its place.
        app.GoTo("Tshirt_2").Back().Settle();

        Assert.Equal(text, File.ReadAllText(app.PathOf(Store + ".damaged")));
        Assert.Contains("\"stickerIndex\": -1", File.ReadAllText(app.PathOf(Store)));
    }

    private static TestApp OpenWithStar() => TestApp.Open("Tshirt_1").AwaitTools().Pick("Stickers").Pick("star");
}
