/*
 * Tests a page with several characters, of which one at a time is picked, brought up close and
 * painted. Each character keeps its own paint, history and picture file, while the page as a whole
 * has one thumbnail. Pick and Fill wait until the painter is loaded and its flood is over. Colours
 * are read in two ways: ColorAt sees the screen, and PaintOf sees the paint of a character
 * whatever the screen shows.
 */
using Rumblo.Coloring.Brushes;
using Rumblo.Coloring.Characters;
using Rumblo.Coloring.Groups;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Packs;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Variants.Tests;

/// <summary>On the farm, with a cow, a pig and a hen.</summary>
public sealed class GroupTests
{
    private const string Farm = "GroupOfCharacters_1";

    private static readonly Color32 Red = SheetPlaying.Paint(GradientNames.Red);
    private static readonly Color32 Orange = SheetPlaying.Paint(GradientNames.Orange);

    private static bool InPicker => Scene.Index == (int)GameScenes.SubSelectionScene && Catalogue.IsReady;

    [Fact]
    public void Only_the_picked_character_is_painted_and_each_has_its_own_history()
    {
        using var app = TestApp.Open(Farm).Screenshot("group-open");
        var cow = Pick(app, "Cow");
        Fill(app.Pick("Bucket"), cow).Tap("Done").UntilStill();
        // Taken after Done, when the cow is back in its place, since its spot on screen differs
        // while it is picked.
        var cowOnPage = cow.OpenSpot;
        Assert.Equal(Red, app.ColorAt(cowOnPage));

        var pig = Pick(app, "Pig");
        Fill(app.Pick("Orange"), pig).Screenshot("group-picked");
        Assert.Equal(Orange, app.ColorAt(pig.OpenSpot));
        // While the pig is picked the cow must not show its red on screen, though the paint itself
        // is kept, as PaintOf finds below.
        Assert.NotEqual(Red, app.ColorAt(cow.OpenSpot));
        // A tap on the cow must neither paint it nor move the selection away from the pig.
        Fill(app, cow);
        Assert.Equal("Pig", GameLoader.Current.selectedCharacter?.Name);

        // The pig has only one step to undo. The second Undo finds nothing and must not reach into
        // the cow's history.
        app.Tap("Undo").Tap("Undo");
        Assert.Equal((Red, Color32.White), (PaintOf(cow), PaintOf(pig)));
        app.Tap("Redo");
        Assert.Equal(Orange, PaintOf(pig));
        // Redo has just made the pig orange again, so the white expected next is the work of
        // Delete, which must leave the cow alone.
        app.Tap("Delete");
        Assert.Equal((Red, Color32.White), (PaintOf(cow), PaintOf(pig)));
    }

    [Fact]
    public void A_stroke_paints_and_a_drag_beside_it_moves_the_character_until_the_palette_closes()
    {
        using var app = TestApp.Open(Farm);
        var pig = Pick(app, "Pig");
        // The stroke starts in the middle of the largest region, so it begins inside the drawing
        // and must paint without moving the pig.
        var (home, (x, y)) = (pig.Transform.Position, pig.LargestRegion.MiddlePixel);
        app.Drag(pig.ScreenPoint(x, y), pig.ScreenPoint(x + 80, y));
        Assert.Equal((Red, home), (pig.Compose()[x + 80, y], pig.Transform.Position));

        // This point lies beside the drawing, so the same gesture moves the pig instead. The drag
        // is far longer than the pig may travel: it must end 1 to 3 units from home.
        var corner = pig.ScreenPoint(20, 700);
        app.Drag(corner, corner + new Vector2(1200, 0), 30).TurnWheel(View.Center, 9);
        Assert.InRange(pig.Transform.Position.X - home.X, 1, 3);
        Assert.Equal(1.2f, pig.Transform.Scale.X);

        app.Tap("Done").UntilStill();
        // Closing the palette must undo both the move and the change of size.
        Assert.Equal((home, Vector3.One), (pig.Transform.Position, pig.Transform.Scale));
    }

    [Fact]
    public void Every_painted_character_is_on_disk_before_the_page_is_left_and_comes_back()
    {
        using var app = TestApp.Open(Farm);
        var cow = Pick(app, "Cow");
        // Composed after Done and kept as the reference for the comparison after the restart at
        // the end.
        var painted = Fill(app.Pick("Bucket"), cow)
            .Tap("Done")
            .UntilStill()
            .Find("Cow")
            .Require<ColoringMultipleSprites>()
            .Compose();
        var spot = cow.OpenSpot;
        app.Tap("Camera")
            .UntilShows("PhotoFrame")
            .UntilStill()
            .Screenshot("group-photo")
            .Until(() => app.Shows("Back"));
        // The photo writes a picture 1920 wide under the thumbnail's name. Leaving the page must
        // replace it with the 1024 by 512 one checked further down.
        Assert.Equal(1920, app.ReadPicture(Farm, Farm + "_thumbnail.png").Width);
        app.Until(() => SystemBackHandler.CurrentPopUp != SystemBackHandler.PopUps.None)
            .UntilStill()
            .Back()
            .Until(() => SystemBackHandler.CurrentPopUp == SystemBackHandler.PopUps.None)
            .UntilStill();
        Assert.Single(Directory.GetFiles(app.PathOf("Gallery"), "*.jpg", SearchOption.AllDirectories));

        // Waits for the event and not for the picker, so the files are checked as early as the
        // page reports being left. The first Back closes the picked hen, the second leaves the
        // page.
        Fill(app, Pick(app, "Hen")).Back().Back().Until(() => app.Events("subcategory_data").Count > 0);
        // The pig was never painted and so must have no file.
        Assert.Equal(
            ["Cow.png", Farm + "_thumbnail.png", "Hen.png"],
            Directory.GetFiles(app.PathOf(Farm)).Select(Path.GetFileName).Order()
        );
        var thumbnail = app.Until(() => InPicker)
            .UntilStill()
            .Screenshot("group-in-picker")
            .ReadPicture(Farm, Farm + "_thumbnail.png");
        Assert.Equal((1024, 512), (thumbnail.Width, thumbnail.Height));
        Assert.Contains(Red, thumbnail.Pixels);
        Assert.Single(app.Events("subcategory_data"));

        // A visit in which it is never picked must not lose it.
        Assert.Equal(Red, app.GoTo(Farm).ColorAt(spot));
        app.Restart().GoTo(Farm);
        Assert.True(painted.SameAs(Pick(app, "Cow").Compose()));
    }

    [Fact]
    public void Closing_the_window_saves_the_picked_character()
    {
        using var app = TestApp.Open(Farm);
        var hen = Pick(app, "Hen");
        // Restarts with the hen still picked, without Done or Back, so closing has to save both
        // the character and the thumbnail.
        Fill(app.Pick("Bucket"), hen).Restart();

        Assert.Contains(Red, app.ReadPicture(Farm, "Hen.png").Pixels);
        Assert.Contains(Red, app.ReadPicture(Farm, Farm + "_thumbnail.png").Pixels);
    }

    [Theory]
    [InlineData(Farm)]
    [InlineData("DressUpAndColor_1")]
    public void A_page_that_fails_to_load_returns_to_the_picker(string page)
    {
        using var app = TestApp.Start();
        // Replaces the page's template with one that loads as null, which must happen before the
        // page is opened.
        PackedAssetCatalogue.Add<Template>(page, () => null);
        Catalogue.Find(page).Open();

        app.Until(() => InPicker, 15);
        // A failed load must leave no folder behind.
        Assert.False(Directory.Exists(app.PathOf(page)));
    }

    [Fact]
    public void Every_group_has_three_or_four_characters_named_apart_with_enough_to_colour()
    {
        foreach (var (_, page) in PageLibrary.ListOf(Category.GroupOfCharacters))
        {
            var drawing = PageLibrary.DrawingOf(page);
            var names = drawing.NamesIn("characters").ToList();
            Assert.InRange(names.Count, 3, 4);
            // Characters are saved under their names, so two with the same name would share one
            // file.
            Assert.Distinct(names);
            Assert.All(
                names,
                name =>
                    Assert.InRange(
                        new RegionMap(Cutouts.Of(drawing, name).Sprite.Texture.Picture).Regions.Count(),
                        12,
                        80
                    )
            );
        }
    }

    [Fact]
    public void A_group_survives_the_monkey() => Monkey.Visit("GroupOfCharacters_6", seed: 3, seconds: 25);

    private static ColoringMultipleSprites Pick(TestApp app, string name)
    {
        // The painter is found before the tap, so the wait can watch this character's own loading
        // and not just the camera.
        var painter = app.Find(name).Require<ColoringMultipleSprites>();
        app.Tap(name).Until(() => painter.Loaded).UntilStill();
        return painter;
    }

    private static TestApp Fill(TestApp app, ColoringMultipleSprites painter) =>
        app.Tap(painter.OpenSpot).Until(() => !painter.IsFilling, what: "the bucket to finish its flood");

    private static Color32 PaintOf(ColoringMultipleSprites painter) =>
        painter.LargestRegion.MiddlePixel is var (x, y) ? painter.Compose()[x, y] : default;
}
