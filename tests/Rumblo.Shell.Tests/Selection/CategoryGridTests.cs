/*
 * Plays the category grid in a whole running app: its intro, scrolling to the end, choosing a
 * category, and coming back from the picker or from home. The tests read the live scene and the
 * list of sounds heard so far, so each check holds only at its place in the sequence of taps and
 * waits.
 */
using Rumblo.Shell.Look;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Selection;

namespace Rumblo.Shell.Tests.Selection;

public sealed class CategoryGridTests
{
    /// <summary>
    /// Looked up at every read, so that it is the grid now on the screen and not one from a scene
    /// already left.
    /// </summary>
    private static ScrollView Shelves => Scene.Find<SelectionScreenManager>()!.scrollRect;

    [Fact]
    public void The_intro_plays_from_home_and_the_grid_is_as_it_was_left_from_the_picker()
    {
        using var app = TestApp.Open("Categories");
        Assert.InRange(Shelves.Progress, 0.01f, 0.5f);
        app.UntilStill().Screenshot("categories");
        Assert.Equal((0, 1), (Shelves.Progress, Intros()));

        // Each drag holds still for 0.3 seconds before letting go, so the strip is moved and not
        // thrown.
        for (var i = 0; i < 4; i++)
            app.Drag(new Vector2(1800, 600), new Vector2(400, 600), rest: 0.3f);
        app.UntilStill().Screenshot("categories-end").Tap("Kawaii").Settle();
        Assert.Equal(Category.Kawaii, SubSelectionScreenHandler.currentCategory);
        Assert.Equal(["category_click category_name=Kawaii"], app.EventTexts("category_click"));

        app.Tap("Back").Settle();
        Assert.NotNull(app.Find("Kawaii").Get<ButtonEffects>());
        // A window in which the intro must not play again.
        app.Wait(3);
        Assert.Equal(1, Shelves.Progress, 0.01f);
        Assert.Equal(1, Intros());

        app.Tap("Back").UntilHome().GoTo("Categories").UntilStill();
        Assert.Equal((0, 2), (Shelves.Progress, Intros()));

        // Counts from the start of the run, so the second intro makes it 2.
        int Intros() => app.Heard.Count(sound => sound.Name == "common/PencilPick");
    }

    [Fact]
    public void A_child_who_drags_during_the_intro_keeps_the_grid_and_reads_its_badges()
    {
        using var app = TestApp.Open("Categories");

        app.Drag(new Vector2(1800, 600), new Vector2(400, 600), rest: 0.3f).UntilStill();

        Assert.True(Shelves.Progress > 0.3f);
        var books = Scene.FindAll<CategoryData>().ToDictionary(book => book.GetCategory());
        Assert.Equal(("10", "12"), (books[Category.Animal].PageCount.Text, books[Category.Mirror].PageCount.Text));
        // Only the expected side is sorted, so the tagged shelves must also stand in the enum's
        // order.
        Assert.Equal(CategoryInfo.newCategories.Order(), books.Keys.Where(category => books[category].NewTag.Active));
    }

    [Theory]
    [InlineData("Categories")]
    [InlineData("Picker")]
    public void It_survives_the_monkey(string screen) => Monkey.Visit(screen, seed: 3, seconds: 25);
}
