/*
 * Tests pages on which a figure is first dressed and then coloured. Tapping Color turns the
 * dressed figure into a picture to paint, and ChangeDress goes back and drops the painting. The
 * tests follow this through the files in the page's folder: the original, the coloring and the
 * thumbnail. StartColoring waits for the regions and the tools, so painting can begin as soon as
 * it returns. The showroom goes the same way but keeps no painting.
 */
using Rumblo.Coloring.Brushes;
using Rumblo.Coloring.CreateAndColor;
using Rumblo.Coloring.DressUp;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Packs;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Variants.Tests;

/// <summary>The figure's chest is at (440, 560), and the sky runs along the top.</summary>
public sealed class DressUpTests
{
    private const string Page = "DressUpAndColor_1";
    private const string Original = $"{Page}/{Page}_original.png";
    private const string Coloring = $"{Page}/{Page}_coloring.png";
    private const string Thumbnail = $"{Page}/{Page}_thumbnail.png";

    private static readonly Color32 Red = SheetPlaying.Paint(GradientNames.Red);

    /// <summary>
    /// The scene index alone is not enough, as the catalogue may not be ready yet when the scene
    /// has changed.
    /// </summary>
    private static bool InPicker => Scene.Index == (int)GameScenes.SubSelectionScene && Catalogue.IsReady;

    [Fact]
    public void The_copy_is_the_dressed_figure_in_its_place_and_comes_back_painted()
    {
        using var app = TestApp.Open(Page).Screenshot("dress-open");
        app.Pick("Top_2")
            .Pick("BottomTab")
            .Pick("Bottom_6")
            .Pick("ShoesTab")
            .Pick("Shoes_2")
            .Screenshot("dress-dressed");
        Assert.Equal(["Top_2", "Bottom_6", "Shoes_2"], [Worn(app, "Top"), Worn(app, "Bottom"), Worn(app, "Shoes")]);
        // The shoes tab was opened last, so an item of the tops tab must no longer be on show.
        Assert.False(app.Shows("Top_2"));
        var body = app.Find("Body").Require<SpriteRenderer>();

        // Even in the middle of a zoom.
        Camera.Main.HalfHeight = 2.8f;
        var original = StartColoring(app).ReadPicture(Original);
        Assert.All(original.Pixels.Distinct(), pixel => Assert.Equal(255, pixel.A));
        // A row that matches pixel for pixel shows that the copy has the body's own resolution and
        // offset, whatever the zoom was.
        Assert.Equal(body.Sprite!.Texture.Picture.Row(760).ToArray(), original.Row(760).ToArray());
        // The page to paint must cover exactly the place where the body stood, or the figure would
        // jump when colouring starts.
        Assert.Equal(body.Bounds.Min.XY, app.Page.Border!.Bounds.Min.XY);
        Assert.Equal(body.Bounds.Max.XY, app.Page.Border!.Bounds.Max.XY);

        app.Pick("Bucket").TapPage(440, 500).Pick("Yellow").TapPage(5, 1015).UntilFilled().Screenshot("dress-colored");
        // Undo takes back the yellow corner only, so the red chest and a white corner must be what
        // is saved and compared from here on.
        var painted = app.Tap("Undo").PagePixels();
        Assert.Equal((Red, Color32.White), (painted[440, 500], painted[5, 1015]));

        app.Back().Back().Until(() => InPicker).Settle().UntilStill().Screenshot("dress-in-picker");
        Assert.True(painted.SameAs(app.ReadPicture(Coloring)));
        Assert.True(painted.Resized(512, 512).SameAs(app.ReadPicture(Thumbnail)));
        Assert.Single(app.Events("subcategory_data"));

        Assert.True(painted.SameAs(app.GoTo(Page).PagePixels()));
        // The page is not left before this restart, so the new red has to be saved by the closing
        // of the app itself.
        app.AwaitTools().TapPage(20, 1000).Restart();
        Assert.Equal(Red, app.GoTo(Page).PagePixels()[20, 1000]);
    }

    [Fact]
    public void A_change_of_dress_throws_the_painting_and_its_history_away()
    {
        using var app = TestApp.Open(Page);
        var first = StartColoring(app).ReadPicture(Original);
        // Two fills and one Undo leave red in the sky and one step that could be redone. The photo
        // then writes the painting to disk, which gives the change of dress a file to remove.
        TakePhoto(app.TapPage(20, 1000).TapPage(440, 500).Tap("Undo"));
        Assert.Equal(Red, app.ReadPicture(Coloring)[20, 1000]);
        Assert.Single(Directory.GetFiles(app.PathOf("Gallery"), "*.jpg", SearchOption.AllDirectories));

        app.Pick("ChangeDress").Pick("Top_6");
        Assert.False(File.Exists(app.PathOf(Coloring)));
        // Redo would bring the undone red chest back if the history had outlived the change of
        // dress.
        Assert.DoesNotContain(Red, StartColoring(app).Tap("Redo").PagePixels().Pixels);
        Assert.False(first.SameAs(app.ReadPicture(Original)));

        // The palette works again after it was put away.
        Assert.Equal(
            SheetPlaying.Paint(GradientNames.Orange),
            app.Pick("Orange").TapPage(20, 1000).PagePixels()[20, 1000]
        );

        // Leaving while still dressing must write a thumbnail too, and the next visit must open
        // for dressing, which the Color button shows.
        app.Pick("ChangeDress").Back().Until(() => InPicker);
        Assert.Equal(512, app.ReadPicture(Thumbnail).Width);
        Assert.True(app.GoTo(Page).Shows("Color"));
    }

    [Fact]
    public void Back_before_the_regions_are_ready_does_not_wait_for_them()
    {
        using var app = TestApp.Open(Page);
        // Calls the manager directly and leaves at once, without the wait in StartColoring, so the
        // page is left while the regions are still being made.
        Scene.Find<GameManager>()!.StartColoring();
        PageVisit.Current.Leave();

        app.Until(() => InPicker, 8);
        Assert.Equal(512, app.ReadPicture(Thumbnail).Width);
    }

    [Theory]
    [InlineData(Original, false)]
    [InlineData(Original, true)]
    [InlineData(Coloring, true)]
    public void It_opens_for_dressing_unless_both_files_load(string file, bool damaged)
    {
        using var app = TestApp.Open(Page);
        StartColoring(app).TapPage(20, 1000).Back().Until(() => InPicker);
        File.Delete(app.PathOf(file));
        // The file is deleted in each case, and bad content is put in its place only for the
        // damaged ones.
        if (damaged)
            File.WriteAllText(app.PathOf(file), "not a picture");

        // StartColoring needs the Color button, which is there only while dressing, so getting
        // past it shows that the page did not reopen as a painting.
        Assert.DoesNotContain(Red, StartColoring(app.GoTo(Page)).PagePixels().Pixels);
    }

    [Fact]
    public void Every_page_keeps_the_rules_of_a_region_page() =>
        Assert.Empty(
            PageLibrary
                .ListOf(Category.DressUpAndColor)
                .SelectMany(page => PageRules.BrokenBy(page.prefabName, PageLibrary.LineArt(page.prefabName)))
        );

    [Fact]
    public void The_showroom_dresses_from_its_configuration_and_keeps_no_painting()
    {
        using var app = TestApp.Open("CreateAndColorShowroom");
        app.Tap("Hat_1")
            .Tap("Hat_3")
            .Pick("NeckTab")
            .Tap("Neck_2")
            .Pick("GlassesTab")
            .Tap("Glasses_1")
            .Screenshot("dress-showroom");
        // Hat_3 was tapped after Hat_1 and must have replaced it, while parts chosen under other
        // tabs stay on.
        Assert.Equal(["Hat_3", "Neck_2", "Glasses_1"], [Worn(app, "Hat"), Worn(app, "Neck"), Worn(app, "Glasses")]);
        Assert.False(app.Shows("Hat_1"));
        // The mark for what is worn must sit on the Hat_3 button when its tab is opened again.
        Assert.Equal("Hat_3", app.Pick("HatTab").Find("Worn").Parent?.Name);

        // A part the character lacks must be logged and passed over, not thrown. The atlas returns
        // null for any name, as no sprite is needed to get that far.
        Scene.Find<CustomizationManager>()!.SetPart("Tail", "Hat_1", new SpriteAtlas(_ => null));
        Assert.Contains("Part 'Tail' not found on character.", app.Log);

        Assert.Equal(Red, StartColoring(app).TapPage(20, 1000).PagePixels()[20, 1000]);
        // Undo leaves a step that could be redone. After the change of dress neither Redo nor Undo
        // may find anything, so no red can come back.
        app.Tap("Undo").Pick("ChangeDress");
        Assert.DoesNotContain(Red, StartColoring(app).Tap("Redo").Tap("Undo").PagePixels().Pixels);

        app.Back().Until(() => InPicker);
        // Only the copy of the figure may be on disk: no coloring and no thumbnail.
        Assert.Equal(
            ["Game_Name_original.png"],
            Directory.GetFiles(app.PathOf("Folder_Name")).Select(Path.GetFileName)
        );
    }

    [Theory]
    [InlineData("DressUpAndColor_5")]
    [InlineData("CreateAndColorShowroom")]
    public void It_survives_the_monkey(string name) => Monkey.Visit(name, seed: 4, seconds: 25);

    private static string Worn(TestApp app, string part) => app.Find(part).Require<SpriteRenderer>().Sprite?.Name ?? "";

    private static TestApp StartColoring(TestApp app) => app.Tap("Color").Until(() => app.Page.Loaded).AwaitTools();

    /// <summary>
    /// Waits for the pop-up to open before Back, since Back would otherwise act on the page, and
    /// then for it to close before the next step.
    /// </summary>
    private static void TakePhoto(TestApp app) =>
        app.Tap("Camera")
            .Until(() => SystemBackHandler.CurrentPopUp != SystemBackHandler.PopUps.None)
            .UntilStill()
            .Back()
            .Until(() => SystemBackHandler.CurrentPopUp == SystemBackHandler.PopUps.None)
            .UntilStill();
}
