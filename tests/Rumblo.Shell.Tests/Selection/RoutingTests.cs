/*
 * Checks what opening a page by name leaves behind for its scene: the scene's number, the game
 * name and the page indexes, all held in static state. Plain pages stand in for the games, so that
 * nothing but the routing sets these values. The last test takes a scene away and expects the
 * picker to go on working.
 */
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Selection;
using Rumblo.Shell.Tests.Pages;

namespace Rumblo.Shell.Tests.Selection;

public sealed class RoutingTests
{
    /// <summary>
    /// A blank page loses its number from the game name and keeps it as an index: Mirror_5 becomes
    /// "Mirror" with 5. Pottery_11 keeps its whole name, and its blank index stays 0.
    /// </summary>
    [Theory]
    [InlineData("Princess_7", GameScenes.GameScene, "Princess_7", 0, false, false)]
    [InlineData("Mirror_5", GameScenes.Mirror, "Mirror", 5, true, true)]
    [InlineData("SpinMandala_2", GameScenes.Mandala, "SpinMandala", 2, true, false)]
    [InlineData("Pottery_11", GameScenes.Pottery, "Pottery_11", 11, false, true)]
    [InlineData("HalfAndHalf_3", GameScenes.DoodlePage, "HalfAndHalf_3", 3, false, true)]
    public void A_page_is_handed_to_its_scene(
        string page,
        GameScenes scene,
        string gameName,
        int pageIndex,
        bool isBlank,
        bool curtainLifts
    )
    {
        // The page does nothing on its first frame, not even begin, so a lifted curtain is not the
        // page's own doing.
        using var app = TestApp.Start().WithPlainPages(_ => { });

        Catalogue.Find(page).Open();
        // Long enough for the curtain to lift where the page lifts it, and a window where it must stay down.
        app.Wait(3);

        Assert.Equal(scene, (GameScenes)Scene.Index);
        Assert.Equal((gameName, pageIndex), (SubSelectionManager.GameName, SubSelectionManager.pageIndex));
        Assert.Equal(
            (isBlank, isBlank ? pageIndex : 0),
            (AppDataHandler.IsBlankPagesMode, SubSelectionManager.blankPageIndex)
        );
        Assert.Equal(curtainLifts, Catalogue.IsReady);
    }

    [Fact]
    public void The_lab_and_the_stamps_get_the_position_of_their_page()
    {
        using var app = TestApp.Start().WithPlainPages();

        app.GoTo("ColoringLab_4").GoTo("StampColoring_2");

        // Positions count from 0: page 4 of the lab is level 3, and page 2 of the stamps is 1.
        Assert.Equal((3, AvailableCategories.Gravity), (DataManager.LevelToLoad, DataManager.current_category));
        Assert.Equal(1, StampLevelManager.StampCategory);
    }

    [Fact]
    public void A_page_without_a_scene_or_a_number_leaves_the_child_in_a_working_picker()
    {
        using var app = TestApp.Start().WithPlainPages().OpenPicker(Category.Mirror);
        // This must follow WithPlainPages, which would put a scene for Mirror back.
        Scene.Numbered = Scene.Numbered.Where(scene => scene.Key != (int)GameScenes.Mirror).ToDictionary();

        Assert.False(SubSelectionScreenHandler.LoadSceneForCategory(Category.DoodlePage, 0, "Doodle"));
        // A window in which the picker must not be left.
        app.Tap("Page_1").Wait(2);
        Assert.True(PlainPages.InPicker);

        app.Back().Settle();
        Assert.Equal(GameScenes.SelectionScene, (GameScenes)Scene.Index);
    }
}
