/*
 * Plays the page picker from opening a category to entering a page and returning. Most tests put a
 * bare scene in the place of the games, so that a page opens and begins at once and what is
 * checked is the picker's own work: the chosen names, the events, the pictures and the request for
 * a review. Results are read from static state such as SubSelectionManager.GameName, which a tap
 * on a page sets, so the app must settle before it is read.
 */
using Rumblo.Platform;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Selection;
using Rumblo.Shell.Tests.Pages;

namespace Rumblo.Shell.Tests.Selection;

public sealed class PagePickerTests
{
    /// <summary>
    /// Saved pictures are filled with this one colour, so a single pixel tells whether a picture
    /// covers that point.
    /// </summary>
    private static readonly Color32 Paint = new(200, 30, 90);

    /// <summary>
    /// Searched again at every read, because the buttons change with the category. Index 1 is page
    /// 2.
    /// </summary>
    private static List<ButtonHandler> Pages => Scene.FindAll<ButtonHandler>();

    [Fact]
    public void Swiping_to_another_category_and_tapping_a_page_reports_both_and_comes_back_there()
    {
        using var app = TestApp.Start().WithPlainPages().OpenPicker(Category.Animal).Screenshot("picker");
        // Opening the picker alone must not make the sound of a touch.
        Assert.DoesNotContain(app.Heard, sound => sound.Name == "common/SelectionPanelTouch");

        app.Drag(new Vector2(1300, 760), new Vector2(900, 760), rest: 0.3f).UntilPagesShow().Tap("Page_3").Settle();
        Assert.Equal("Vehicle_3", SubSelectionManager.GameName);
        // No category is chosen after going back, so landing on Vehicle_4 proves that the picker
        // returned to Vehicle and not to Animal, where it was first opened.
        app.Back().Settle().UntilPagesShow().Tap("Page_4").Settle();

        // The events are in the order sent. The swipe came before the first tap, yet the
        // category_data for Animal stands after that tap's click.
        var events = app.Events("sub_category_click", "category_data");
        Assert.Equal(
            [("sub_category_click", "Vehicle"), ("category_data", "Animal"), ("sub_category_click", "Vehicle")],
            events.Select(line => (line.Name, line["category_name"]))
        );
        Assert.Equal("Vehicle_4", events[^1]["sub_category_name"]);
        Assert.Equal(2, PluginManager.Instance.cameraClickRateUsCounter);
    }

    [Fact]
    public void Of_categories_chosen_in_quick_succession_only_the_last_shows()
    {
        using var app = TestApp.Start().OpenPicker(Category.Vehicle);
        var carousel = Scene.Find<SnapStrip>()!;

        // Three frames after each choice the next one comes, so pages of the earlier category may
        // still be on their way in when they are replaced.
        foreach (var category in new[] { Category.BlankPage, Category.Mirror, Category.Toy })
        {
            carousel.JumpTo((int)category);
            carousel.GoTo((int)category);
            app.Step(3);
        }
        app.UntilPagesShow();

        // Exactly ten names in order: a page left over from BlankPage or Mirror would lengthen the
        // list or change a name.
        Assert.Equal(
            Enumerable.Range(1, 10).Select(n => $"Toy_{n}"),
            Pages.Select(page => page.thumbnail.Sprite?.Name)
        );
        // A growth that was cut short must not leave a button at part of its size.
        Assert.All(Pages, page => Assert.Equal(Vector3.One, page.Transform.Scale));
    }

    [Fact]
    public void A_page_tapped_while_the_carousel_glides_keeps_its_category()
    {
        using var app = TestApp.Start().WithPlainPages().OpenPicker(Category.Animal);

        // Nothing waits between the two taps, so the second lands while the carousel is still on
        // its way to Vehicle. The page must open as the Animal page it was when touched.
        app.Tap("Vehicle/Card").Tap("Page_1").Settle();

        Assert.Equal(
            ("Animal_1", Category.Animal),
            (SubSelectionManager.GameName, SubSelectionScreenHandler.currentCategory)
        );
    }

    [Fact]
    public void The_store_review_starts_once_on_the_second_launch_after_a_page()
    {
        using var app = TestApp.Start();

        // One pass is one launch, and the number is how many reviews it should see: none on the
        // first, one on the second, none on the third.
        foreach (var reviews in new[] { 0, 1, 0 })
        {
            var store = new InAppStore();
            // A new store for each launch starts its count at 0; with a shared one the third pass
            // would still read 1.
            Device.Store = store;
            // Long enough, each time, for a review to have been asked for if it were.
            app.WithPlainPages().OpenPicker(Category.Toy).Wait(4);
            Assert.Equal(0, store.Reviews);

            // Two visits, so that a launch which asked after every page would count 2 and fail.
            for (var visit = 0; visit < 2; visit++)
                app.Tap("Page_1").Settle().Back().Settle().Wait(4);
            Assert.Equal(reviews, store.Reviews);
            app.Restart();
        }
    }

    [Fact]
    public void A_review_that_would_leave_the_app_is_not_asked_for_on_the_second_launch()
    {
        var configured = new RunSetup { Config = new { StoreReviewUrl = "https://store.example/review" } };
        using var app = TestApp.Start(configured);
        // The restart is given the same setup, and the plain pages are put in again for the new
        // launch. The first launch visits no page.
        app.Restart(configured).WithPlainPages().OpenPicker(Category.Toy);

        // Long enough for the review to have been asked for if it were.
        app.Tap("Page_1").Settle().Back().Settle().Wait(4);

        Assert.Equal(2, PluginManager.Instance.appLaunchCounter);
        Assert.Empty(app.OpenedLinks);
        Assert.False(app.Shows("Keypad"));
        Assert.Contains("The store's review would leave the app", app.Log);
    }

    /// <summary>
    /// Each row is page 2 of its category, saved at the given path and size. Folders differ:
    /// Princess_2 has one of its own, while page 2 of Mirror lies in a folder for the whole
    /// category.
    /// </summary>
    [Theory]
    [InlineData(Category.Princess, "Princess_2/Princess_2_thumbnail", 1024, 1024)]
    [InlineData(Category.Tshirt, "Tshirt_2/Tshirt_2_thumbnail_lowquality", 300, 300)]
    [InlineData(Category.BlankPage, "BlankPage_lowquality/BlankPage_2_thumbnail", 512, 512)]
    [InlineData(Category.Mirror, "Mirror/Mirror_2_thumbnail", 1920, 1080)]
    [InlineData(Category.Wiggle, "Wiggle/Wiggle_2_thumbnail", 1920, 1080)]
    [InlineData(Category.SpinMandala, "SpinMandala_2/SpinMandala_2_thumbnail", 1024, 512)]
    [InlineData(Category.Pottery, "Pottery/Pottery_2_thumbnail", 724, 724)]
    public void A_saved_picture_fills_its_own_button_and_is_kept_small(
        Category category,
        string file,
        int width,
        int height
    )
    {
        using var app = TestApp.Start();
        SafeFile.Write(app.PathOf(file + ".png"), new Picture(width, height, Paint).ToPng());

        app.OpenPicker(category).Screenshot($"picker-{category}");

        var middle = Pages[1].Object.ScreenPoint();
        // The first point is 110 pixels off the middle both ways and must be painted; the second
        // is 155 to the side and must not be. So the picture's edge lies between them, whatever
        // the shape of the file. Page 3 has no saved picture and must not show the paint either.
        Assert.Equal(Paint, app.ColorAt(middle + new Vector2(110)));
        Assert.NotEqual(Paint, app.ColorAt(middle + new Vector2(155, 0)));
        Assert.NotEqual(Paint, app.ColorAt(Pages[2].Object.ScreenPoint()));
        Assert.InRange(Pages[1].thumbnail.Sprite!.Texture.Height, 1, PageAtlas.PictureHeight);
    }

    [Fact]
    public void Damaged_and_wrong_sized_pictures_give_way_to_line_art_and_are_left_alone()
    {
        using var app = TestApp.Start().WithPlainPages();
        var whole = PageLibrary.DrawingOf("Animal_1").Render().ToPng();
        // In order: empty, not a picture, cut off halfway, a sound picture of the wrong size, and
        // a good one. The file at index i belongs to page i + 1.
        byte[][] files =
        [
            [],
            [1, 2, 3],
            whole[..(whole.Length / 2)],
            new Picture(64, 64, Paint).ToPng(),
            whole,
        ];
        foreach (var (i, bytes) in files.Index())
            SafeFile.Write(PathOf(i), bytes);

        app.OpenPicker(Category.Animal);

        // Line art carries the name of its page and a saved picture the name of its file, so only
        // the fifth page shows what was saved.
        Assert.Equal(
            ["Animal_1", "Animal_2", "Animal_3", "Animal_4", "Animal_5_thumbnail"],
            Pages.Take(5).Select(page => page.thumbnail.Sprite?.Name)
        );
        // The files must still hold the same bytes: a picture that can't be used is neither
        // deleted nor written over.
        Assert.Equal(files, files.Select((_, i) => File.ReadAllBytes(PathOf(i))));
        app.Tap("Page_2").Settle();
        Assert.Equal(GameScenes.GameScene, (GameScenes)Scene.Index);

        string PathOf(int i) => app.PathOf($"Animal_{i + 1}", $"Animal_{i + 1}_thumbnail.png");
    }

    [Fact]
    public void Every_category_shows_its_pages_and_no_listed_page_is_without_a_picture()
    {
        using var app = TestApp.Start().OpenPicker(Category.Kawaii);

        foreach (var category in CategoryInfo.All)
        {
            // Tap throws if a finger can't reach the card, so each category's card must be in
            // reach from the category before it.
            app.Tap($"{category}/Card").UntilPagesShow();
            Assert.Equal(
                PageLibrary.PagesOf(category).Select(page => page.prefabName),
                Pages.Select(page => page.templateName)
            );
            // Where a category has a list, a page counts as pictured by a thumbnail or by a
            // background other than the default one.
            if (PageLibrary.HasList(category))
                Assert.All(
                    Pages,
                    page => Assert.True(page.thumbnail.Enabled || page.BtnBG.Sprite != page.DefaultBtnBG)
                );
        }
    }
}
