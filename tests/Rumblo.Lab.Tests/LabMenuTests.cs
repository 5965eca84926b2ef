using Rumblo.Lab.Menu;
using Rumblo.Shell.Showrooms;

namespace Rumblo.Lab.Tests;

public sealed class LabMenuTests
{
    private static LevelScreenManager Levels => Scene.Find<LevelScreenManager>()!;

    private static TestApp OpenLevels(AvailableCategories category)
    {
        var app = TestApp.Open("LabTitle").Tap("Play").UntilShows("SoftBody").Settle();
        return app.Tap(category.ToString())
            .Until(() => Scene.Find<LevelScreenManager>() is { IsListed: true })
            .Settle();
    }

    [Fact]
    public void A_first_visit_writes_the_index_and_installs_every_level_even_for_a_mode_without_levels()
    {
        // No button leads to it: the page picker opens its pages in the lab itself.
        using var app = TestApp.Open("CategorySelectionScreen");
        DataManager.current_category = AvailableCategories.Water;
        Showroom.Open(LabMenuShowrooms.Levels);
        app.Until(() => Scene.Find<LevelScreenManager>() is { IsListed: true });
        Assert.Equal(AvailableCategories.Water, Scene.Find<CategoryDataHolder>()!.ActiveCategory);
        Assert.True(Levels.isFirstTime);
        Assert.Equal(10, LevelsHolder.Read()!.levelCount);
        Assert.Equal(13, LevelsHolder.Read()!.categories.Count);
        Assert.Empty(app.FindAll("Level"));
        for (var i = 0; i < 10; i++)
        {
            Assert.NotNull(DrawnLineRenderer.Read(app.PathOf($"savefile_{i}.json")));
            Assert.Equal(256, SafeFile.Read(app.PathOf($"LevelIcon_{i}.png"), PictureFormats.Decode)!.Width);
        }
    }

    [Fact]
    public void The_levels_of_a_mode_open_in_it_and_a_new_level_takes_the_next_number()
    {
        using var app = OpenLevels(AvailableCategories.PhysicsDraw).Screenshot("lab-levels");
        Assert.Equal(4, app.FindAll("Level").Count);
        Assert.Equal("AddLevel", app.Find("Buttons").Children[^1].Name);

        app.Tap("AddLevel").Step();
        Assert.Equal(11, LevelsHolder.Read()!.levelCount);
        app.Tap(app.Find("Buttons").Children[^2]).Until(() => Scene.Find<LinesDrawer>() is not null);
        Assert.Equal((10, AvailableCategories.PhysicsDraw), (DataManager.LevelToLoad, DataManager.current_category));

        app.GoTo("CategorySelectionScreen").UntilShows("SoftBody").Settle().Tap("SoftBody");
        app.Until(() => Scene.Find<LevelScreenManager>() is { IsListed: true }).Settle();
        Assert.False(Levels.isFirstTime);
        Assert.Equal(2, app.FindAll("Level").Count);
        app.Tap(app.FindAll("Level")[1]).Until(() => Scene.Find<LinesDrawer>() is not null).Settle();
        Assert.Equal((8, AvailableCategories.SoftBody), (DataManager.LevelToLoad, DataManager.current_category));
        Assert.Equal(AvailableCategories.SoftBody, Scene.Find<CategoryDataHolder>()!.ActiveCategory);
    }

    [Theory]
    [InlineData("LabTitle")]
    [InlineData("CategorySelectionScreen")]
    [InlineData("LevelSelection")]
    public void It_survives_a_monkey(string place) => Monkey.Visit(place, seed: 1, seconds: 20);
}
