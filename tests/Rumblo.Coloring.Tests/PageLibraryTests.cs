/*
 * Opens every page of every region category, fills one region, saves, opens the page again and
 * compares it pixel by pixel. The local Open sets the static page name and loads the scene
 * directly, then waits for the visit to begin.
 */
using Rumblo.Coloring.Screens;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Selection;

namespace Rumblo.Coloring.Tests;

public sealed class PageLibraryTests
{
    public static TheoryData<Category> Categories => [.. PageLibrary.RegionCategories];

    [Theory]
    [MemberData(nameof(Categories))]
    public void Every_page_opens_takes_a_fill_and_comes_back_as_it_was_saved(Category category)
    {
        using var app = TestApp.Start();
        (SubSelectionScreenHandler.currentCategory, AppDataHandler.IsBlankPagesMode) = (category, false);
        foreach (var page in PageLibrary.ListOf(category))
        {
            var manager = Open(page.prefabName);
            // On tap-and-fill pages the left 512 pixels take no paint, so the region must begin in
            // the right half.
            var region = app.Page.Regions.Last(region => region.Bounds.X >= 512 || category != Category.TapAndFill);
            var (x, y) = region.MiddlePixel;
            app.Page.IsBucketColoring = true;
            var painted = app.TapPage(x, y).PagePixels();
            // Saves by running the routine itself, so the page stays open until Open loads it
            // afresh.
            var saving = manager.StartRoutine(manager.SaveImage());
            app.Until(() => !saving.IsRunning);

            Open(page.prefabName);
            // White has a green of 255, so this fails on bare paper.
            Assert.True(painted[x, y] is { R: 255, G: < 255 }, $"{page.prefabName} took no paint.");
            Assert.True(painted.SameAs(app.PagePixels()), $"{page.prefabName} came back changed.");
        }

        // Without the curtain's seconds, which the screen's own tests sit through.
        ColoringGameManager Open(string name)
        {
            SubSelectionManager.GameName = name;
            Scene.Load((int)GameScenes.GameScene);
            app.Step().Until(() => PageVisit.Current.HasBegun).Step();
            return app.Find("GameManager").Require<ColoringGameManager>();
        }
    }
}
