/*
 * Drives the lab's menus from the title through the carousel of modes to the list of levels, and
 * checks both the screen and the files behind it. OpenLevels takes the usual path there; the
 * carousel tests open CategorySelectionScreen directly and send it finger movements. The chosen
 * mode and level travel between screens in DataManager's static fields, while the index, drawings
 * and icons are read back from disk. A level list may be inspected only once IsListed is true, and
 * the carousel's resting place only once it has stopped gliding.
 */
using Rumblo.Lab.Menu;
using Rumblo.Showrooms;

namespace Rumblo.Lab.Tests;

public sealed class LabMenuTests
{
    /// <summary>
    /// Looked up at each use, because leaving and returning makes a new screen. It may be used only
    /// while a level list is open.
    /// </summary>
    private static LevelScreenManager Levels => Scene.Find<LevelScreenManager>()!;

    /// <summary>
    /// Buttons in the carousel are named after the enum's values, so the category's own text finds
    /// the one to tap. Settling first lets the carousel stop moving under the finger.
    /// </summary>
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
        // Set before the screen opens, since no button is tapped here to choose the mode.
        DataManager.current_category = AvailableCategories.Water;
        Showroom.Open(LabMenuScenes.Levels);
        app.Until(() => Scene.Find<LevelScreenManager>() is { IsListed: true });
        Assert.Equal(AvailableCategories.Water, Scene.Find<CategoryDataHolder>()!.ActiveCategory);
        Assert.True(Levels.isFirstTime);
        Assert.Equal(10, LevelsHolder.Read()!.levelCount);
        Assert.Equal(13, LevelsHolder.Read()!.categories.Count);
        // The ten levels belong to other modes, so the list is empty even though the index and
        // files are complete.
        Assert.Empty(app.FindAll("Level"));
        // Files are numbered from zero, so ten levels are 0 to 9, each with a drawing and an icon.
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

        // A new page opens at once, to be drawn on.
        app.Tap("AddLevel").Until(() => Scene.Find<LinesDrawer>() is not null);
        Assert.Equal(11, LevelsHolder.Read()!.levelCount);
        // Levels 0 to 9 are taken, so the new one is number 10 and the count becomes 11.
        Assert.Equal((10, AvailableCategories.PhysicsDraw), (DataManager.LevelToLoad, DataManager.current_category));

        app.GoTo("CategorySelectionScreen").UntilShows("SoftBody").Settle().Tap("SoftBody");
        app.Until(() => Scene.Find<LevelScreenManager>() is { IsListed: true }).Settle();
        // The index now exists on disk, so this second visit doesn't count as a first one.
        Assert.False(Levels.isFirstTime);
        Assert.Equal(2, app.FindAll("Level").Count);
        app.Tap(app.FindAll("Level")[1]).Until(() => Scene.Find<LinesDrawer>() is not null).Settle();
        // The second tile of this mode opens level 8: a tile stands for a number in the whole
        // index, not for its place in the mode's list.
        Assert.Equal((8, AvailableCategories.SoftBody), (DataManager.LevelToLoad, DataManager.current_category));
        Assert.Equal(AvailableCategories.SoftBody, Scene.Find<CategoryDataHolder>()!.ActiveCategory);
    }

    [Fact]
    public void A_new_level_leads_back_to_its_mode_s_levels_and_shows_there_what_was_drawn_on_it()
    {
        using var app = OpenLevels(AvailableCategories.PhysicsDraw);
        var before = app.FindAll("Level").Count;
        // Waits for play to begin, as a drag made earlier might not be drawn.
        app.Tap("AddLevel").Until(() => GameSceneManager.IsInPlay).Settle();
        app.Drag(new Vector2(300, 500), new Vector2(1100, 600), frames: 30).UntilStill();

        app.Back().Until(() => Scene.Find<LevelScreenManager>() is { IsListed: true }).Settle();

        var tiles = app.FindAll("Level");
        Assert.Equal(before + 1, tiles.Count);
        // The newest level is the last tile. Comparing its picture with the file for level 10
        // shows that the list loaded the icon saved on the way out, and not an older one.
        var icon = tiles[^1].Find("Icon")!.Require<Image>().Sprite!.Texture.Picture;
        Assert.Equal(SafeFile.Read(app.PathOf("LevelIcon_10.png"), PictureFormats.Decode)!.Pixels, icon.Pixels);
    }

    [Fact]
    public void A_mode_dragged_off_the_top_of_the_carousel_comes_back_under_the_bottom_one()
    {
        using var app = TestApp.Open("CategorySelectionScreen");
        var carousel = app.Find("Carousel");
        var scroll = carousel.Require<CustomScrollManager>();
        Assert.Equal(13, carousel.Children.Count);
        // Equal heights are what let a single spacing hold for the whole column.
        Assert.Single(carousel.Children.Select(button => button.Transform.Box.Size.Y).Distinct());
        var (top, spacing) = (carousel.Children[0], carousel.Children[0].Transform.Box.Size.Y + scroll.ObjectSpacing);

        // A new drag measures from where the last one ended.
        app.Drag(new Vector2(960, 250), new Vector2(960, 310), frames: 3);
        Assert.Equal(310, scroll.tempTouchPos.Y);
        // Pressing and moving on the same point sets the start of the drag without moving the
        // column, so startY is a clean base for the steps counted below.
        app.Press(new Vector2(960, 310)).Move(new Vector2(960, 310));
        var startY = top.Transform.Position.Y;

        // The column goes up a fixed step a frame whatever the finger's speed, once the finger is 3 pixels on.
        app.Move(new Vector2(960, 312));
        Assert.Equal(startY, top.Transform.Position.Y);
        app.Move(new Vector2(960, 313));
        Assert.Equal(startY + scroll.dragSpeed, top.Transform.Position.Y, 0.01f);
        app.Slide(new Vector2(960, 313), new Vector2(960, 913), frames: 30);
        // One step came from the move to 313. The slide then covers 600 pixels in 30 frames, 20 a
        // frame and well over the 3 needed, which adds 30 steps and makes 31.
        Assert.Equal(startY + 31 * scroll.dragSpeed, top.Transform.Position.Y, 0.01f);
        // On up, a step a frame, until the first has wrapped.
        app.Release(new Vector2(960, 913)).Until(() => !scroll.IsGliding);
        top = carousel.Children[0];
        app.Press(new Vector2(960, 200));
        var y = 200f;
        // Three pixels a frame is just enough for a step. The limit of 1000 ends the loop if the
        // top button never wraps, and the check below then fails instead of hanging.
        for (; carousel.Children[0] == top && y < 1000; y += 3)
            app.Move(new Vector2(960, y));

        // Seen while the finger is still down: let go, the column glides on and others follow it round.
        Assert.Same(top, carousel.Children[^1]);
        // The wrapped button must sit exactly one spacing under the one before it, or a gap or
        // overlap would travel round with the column.
        Assert.Equal(carousel.Children[^2].Transform.Position.Y - spacing, top.Transform.Position.Y, 0.01f);
        app.Release(new Vector2(960, y));
        Assert.False(scroll.IsDragging);
    }

    [Fact]
    public void One_drag_up_the_screen_brings_a_mode_from_low_in_the_list_to_the_middle()
    {
        using var app = TestApp.Open("CategorySelectionScreen").Settle();
        var middle = app.Find("Middle").Transform.Position.Y;
        Assert.Equal("squishCar", Nearest().Name);

        // A second's drag from near the bottom of the window to near its top.
        app.Drag(new Vector2(960, 150), new Vector2(960, 850), frames: 60);
        // The place is looked up in the fixed list of categories, because wrapping reorders the
        // carousel's children during the drag.
        Assert.True(
            Array.IndexOf(LevelScreenManager.defaultLevelCategories, Enum.Parse<AvailableCategories>(Nearest().Name))
                >= 6,
            $"{Nearest().Name} is in the middle."
        );

        SceneObject Nearest() =>
            app.Find("Carousel").Children.MinBy(button => MathF.Abs(button.Transform.Position.Y - middle))!;
    }

    [Theory]
    [InlineData(1, 20)]
    [InlineData(1, 60)]
    [InlineData(0.25f, 8)]
    [InlineData(-0.5f, 15)]
    public void A_drag_runs_through_the_modes_as_far_as_the_finger_goes_and_settles_one_in_the_middle(
        float share,
        int frames
    )
    {
        using var app = TestApp.Open("CategorySelectionScreen").Settle();
        var (carousel, middle) = (app.Find("Carousel"), app.Find("Middle").Transform.Position);
        var scroll = carousel.Require<CustomScrollManager>();
        // A copy of the order at the start. The carousel moves its children about as they wrap, so
        // later places are measured against this list.
        var modes = carousel.Children.ToList();
        var window = app.Find("Window").Transform.Box.Size.Y;
        var start = modes.IndexOf(Nearest());

        // The finger goes from reach below the middle to reach above it, so a share of 1 covers
        // 0.9 of the window's height. A negative share drags downwards.
        var reach = new Vector2(0, share * window * 0.45f);
        // The end of the glide isn't enough: scrolling stays off while a mode is being centred, so
        // CanScroll tells when that is over too.
        app.Drag(middle.XY - reach, middle.XY + reach, frames).Until(() => !scroll.IsGliding && scroll.CanScroll);

        var expected = share * 0.9f * (modes.Count - 1);
        var moved = (modes.IndexOf(Nearest()) - start + modes.Count) % modes.Count;
        // With 13 modes a share of 1 expects 0.9 * 12 = 10.8, so the range runs from 9.3 to 12.3.
        // A share of -0.5 expects -5.4, which wraps to between 6.1 and 9.1. New shares must keep
        // the range from straddling a whole turn, or its low end would exceed its high end: an
        // expected 1 would give 12.5 to 2.5.
        Assert.InRange(
            moved,
            (expected + modes.Count - 1.5f) % modes.Count,
            (expected + modes.Count + 1.5f) % modes.Count
        );
        Assert.InRange(MathF.Abs(Nearest().Transform.Position.Y - middle.Y), 0, 1);

        SceneObject Nearest() => carousel.Children.MinBy(button => MathF.Abs(button.Transform.Position.Y - middle.Y))!;
    }

    [Fact]
    public void Every_mode_shows_its_picture_and_a_name_in_words_here_and_above_its_levels()
    {
        using var app = TestApp.Open("CategorySelectionScreen").Settle();
        var names = app.Find("Carousel")
            .Children.Select(mode => (Mode: mode.Name, Label: mode.Find("Label")!.Require<Label>().Text))
            .ToList();

        Assert.All(app.Find("Carousel").Children, mode => Assert.NotNull(mode.Find("Icon")!.Require<Image>().Sprite));
        // A label must read as words and not as the enum's name: "squishCar" would fail for its
        // small first letter and for the capital straight after the h.
        Assert.All(
            names,
            name =>
                Assert.True(
                    char.IsUpper(name.Label[0])
                        && !name
                            .Label.Zip(name.Label.Skip(1))
                            .Any(p => char.IsLower(p.First) && char.IsUpper(p.Second)),
                    $"{name.Mode} is called {name.Label}."
                )
        );
        Assert.Equal(names.Count, names.Select(name => name.Label).Distinct().Count());

        app.Tap("squishCar").Until(() => Scene.Find<LevelScreenManager>() is { IsListed: true });
        Assert.Equal(names.Single(name => name.Mode == "squishCar").Label, app.Find("Title").Require<Label>().Text);
    }

    [Fact]
    public void A_mode_being_centred_keeps_the_carousel_from_a_second_centring_and_from_dragging()
    {
        using var app = TestApp.Open("CategorySelectionScreen");
        var carousel = app.Find("Carousel");
        var scroll = carousel.Require<CustomScrollManager>();
        var (first, second) = (
            carousel.Children[5].Require<ButtonScroller>(),
            carousel.Children[0].Require<ButtonScroller>()
        );

        // The order matters: the first call takes the carousel, and the second button and the drag
        // must then be turned away.
        first.SetTrack();
        second.SetTrack();
        scroll.SetDragging();
        Assert.Equal(
            (true, false, false, false),
            (first.isMoving, second.isMoving, scroll.CanScroll, scroll.IsDragging)
        );
        app.UntilHeard("common/ParentalNumClick").Until(() => !first.isMoving);
        Assert.InRange(MathF.Abs(first.Transform.Position.Y - app.Find("Middle").Transform.Position.Y), 0, 1);
        // Scrolling has to be given back once the mode is centred, or the carousel would stay
        // locked.
        Assert.True(scroll.CanScroll);
    }

    [Theory]
    [InlineData("LabTitle")]
    [InlineData("CategorySelectionScreen")]
    [InlineData("LevelSelection")]
    [InlineData("LabToolkit")]
    public void It_survives_a_monkey(string place) => Monkey.Visit(place, seed: 1, seconds: 20);
}
