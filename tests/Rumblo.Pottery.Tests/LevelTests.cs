/*
 * Checks the levels and the saved pots, from their files and records up to the menus that list and
 * open them. Tests that use the level Store first wait until it has loaded, and wait again where
 * they need what a save has added. Saving or deleting a level brings up a message, which Said
 * reads and a tap on Yes closes before the test goes on. LevelFiles gives the names on disk, so
 * that the tests can compare the folder as a whole and notice files that are too many.
 */
using Rumblo.Pottery.Clay;
using Rumblo.Pottery.Common;
using Rumblo.Pottery.Dialogs;
using Rumblo.Pottery.Flow;
using Rumblo.Pottery.Menus;
using Rumblo.Pottery.Paint;
using Rumblo.Pottery.Saves;
using Rumblo.Pottery.Wheel;
using Rumblo.Showrooms.Pottery;
using static Rumblo.Pottery.Tests.Potter;

namespace Rumblo.Pottery.Tests;

public sealed class LevelTests
{
    private static LevelSavesManager Store => LevelSavesManager.Current;

    /// <summary>
    /// The message is taken from the first label found under the message window, so this relies on
    /// the order of its children.
    /// </summary>
    private static string Said(TestApp app) => MessageUIManager.Current.Object.GetAllInChildren<Label>()[0].Text;

    /// <summary>
    /// Ordinal order gives the same list on any machine and puts "7.json" before "7_thumb.png", as
    /// a dot sorts before an underscore. A folder that doesn't exist reads as an empty list.
    /// </summary>
    private static string[] LevelFiles(TestApp app) =>
        Directory.Exists(app.PathOf("Levels"))
            ? [.. Directory.GetFiles(app.PathOf("Levels")).Select(Path.GetFileName).Order(StringComparer.Ordinal)!]
            : [];

    [Fact]
    public void Levels_list_by_number_whatever_the_numbers()
    {
        var pot = new SaveData { meshData = new MeshData { radius = [0.5f] } };
        // The numbers go in unsorted and include a negative one, so that neither the order of
        // adding nor a start at 1 can give the right answer by luck.
        var table = new[] { 5, 2, 9, -3 }.ToDictionary(
            n => n,
            n => new SaveData { levelNo = n, meshData = pot.meshData }
        );
        Assert.Equal([-3, 2, 5, 9], LevelMenuUIManager.OrderedLevels(table).Select(level => level.levelNo));
    }

    [Fact]
    public void A_first_run_starts_both_counters_at_0_and_a_load_raises_them()
    {
        using var app = TestApp.Open("PotteryTools").Until(() => Store.IsLoaded);
        Assert.Equal((0, 0), (LevelSavesManager.CurrentLevel, LevelSavesManager.ReachedAtLevel));

        app.ThrowAVase();
        Assert.True(Store.Save("8"));
        app.UntilStill().Tap("Yes").Until(() => Store.IsLoaded);
        // Reached is set to 6, below the level about to be loaded, so the load has to lift it to
        // 8.
        LevelSavesManager.ReachedAtLevel = 6;
        Store.SelectedLevelNo = 8;
        Store.LoadLevel();
        // The counters are read from the stored settings, which shows that they were written there
        // and not just changed in memory.
        Assert.Equal((8, 8), (StoredSettings.GetInt("currentLevel"), StoredSettings.GetInt("reachedAtLevel")));
        Assert.Equal(LoadedFrom.LevelMode, Game.LoadedFrom);
    }

    [Fact]
    public void Saving_writes_a_record_and_a_thumbnail_and_only_plain_names()
    {
        using var app = TestApp.Open("PotteryTools").Until(() => Store.IsLoaded).ThrowAVase();
        Assert.True(Store.Save("7"));
        app.UntilStill().Tap("Yes");
        Assert.True(Store.Save("abc"));
        app.UntilStill().Tap("Yes").Until(() => Store.IsLoaded);
        // The name abc is no number, so its level counts as 0 and its thumbnail is written as
        // 0_thumb.png, while the record keeps the typed name.
        Assert.Equal(["0_thumb.png", "7.json", "7_thumb.png", "abc.json"], LevelFiles(app));
        Assert.True(Store.Bodies![7].isCreated);

        // These names would lead out of the folder or into another one, or give no usable file
        // name. Each must be refused with the same message.
        foreach (var name in new[] { "../x", "..", "a/b", "/tmp/x", "", null })
        {
            Assert.False(Store.Save(name));
            Assert.Equal("Please input level number", Said(app.UntilStill()));
            app.Tap("Yes").UntilStill();
        }
        Assert.Equal(4, LevelFiles(app).Length);
        // This is where "../x" would have ended up, one folder above the levels.
        Assert.False(File.Exists(app.PathOf("x.json")));
    }

    [Fact]
    public void A_kill_at_any_moment_of_saving_a_level_leaves_it_whole_with_its_thumbnail_or_not_there()
    {
        using var app = TestApp.Open("PotteryTools").Until(() => Store.IsLoaded).ThrowAVase();
        // The steps of the save are gathered without being run, so the loop can stop after any
        // number of them.
        var steps = Store.FilesToSave("7")!.Steps().ToList();

        for (var done = 0; done <= steps.Count; done++)
        {
            // Each round starts without a folder, as if no level had ever been saved, and the
            // steps themselves have to create it.
            if (Directory.Exists(app.PathOf("Levels")))
                Directory.Delete(app.PathOf("Levels"), recursive: true);
            foreach (var step in steps.Take(done))
                step();
            Store.LoadAllLevels();
            app.Until(() => Store.IsLoaded);

            string[] whole = ["7.json", "7_thumb.png"];
            // Loading either accepts the level, and then both files are there, or leaves it out,
            // and then nothing of it may remain. A lone thumbnail or half-written file must be
            // gone after the load.
            Assert.Equal(Store.Bodies!.ContainsKey(7) ? whole : [], LevelFiles(app));
        }
        // After the last round the save was complete, so the level must exist. Without this the
        // loop would also pass if no level were ever loaded.
        Assert.True(Store.Bodies!.ContainsKey(7));
    }

    [Fact]
    public void Deleting_removes_the_chosen_level_by_its_number()
    {
        using var app = TestApp.Open("PotteryTools").Until(() => Store.IsLoaded).ThrowAVase();
        foreach (var name in new[] { "2", "5", "9" })
        {
            Store.Save(name);
            app.UntilStill().Tap("Yes");
        }
        // A created file that names a painted texture outside the folder.
        SafeFile.Write(app.PathOf("outside.png"), [1]);
        // The name in the record now points to the file beside the folder, which a deletion that
        // followed it would remove.
        var record = File.ReadAllText(app.PathOf("Levels", "5.json"))
            .Replace("\"textureBasename\":\"5\"", "\"textureBasename\":\"../outside\"");
        SafeFile.Write(app.PathOf("Levels", "5.json"), record);
        // The store has to read the changed record from disk, or the deletion below would work
        // with the untouched one in memory.
        Store.LoadAllLevels();
        app.Until(() => Store.IsLoaded);

        Store.SelectedLevelNo = 9;
        Store.Delete();
        Assert.Equal("Do you want to delete '9'?", Said(app.UntilStill()));
        // The first Yes confirms the deletion, and the second one closes the message that reports
        // it.
        app.Tap("Yes").UntilStill();
        Assert.Equal("Level 9 deleted.", Said(app));
        app.Tap("Yes").UntilStill();
        // Levels 1, 3 and 4 are the game's own and have no files in this folder. Together with the
        // created 2 and 5 they remain after 9 is gone.
        Assert.Equal([1, 2, 3, 4, 5], Store.Bodies!.Keys);
        Assert.Equal(["2.json", "2_thumb.png", "5.json", "5_thumb.png"], LevelFiles(app));

        Store.SelectedLevelNo = 5;
        Store.Delete();
        app.UntilStill().Tap("Yes").UntilStill().Tap("Yes");
        // Level 5 loses its own two files, but the file named in its record is left alone.
        Assert.True(File.Exists(app.PathOf("outside.png")));
        Assert.Equal(["2.json", "2_thumb.png"], LevelFiles(app));
    }

    [Fact]
    public void The_stars_record_keeps_the_last_count_and_ignores_negatives()
    {
        var stars = new LevelSaveData();
        // Level 3 is set twice, and the later, lower count wins. A negative level or a negative
        // count is dropped, while 0 stars is a valid entry.
        stars.SetLevelData(3, 3);
        stars.SetLevelData(3, 1);
        stars.SetLevelData(-1, 2);
        stars.SetLevelData(4, -2);
        stars.SetLevelData(5, 0);
        Assert.Equal(
            """{"levelItemValues":[{"levelNo":3,"starsEarned":1},{"levelNo":5,"starsEarned":0}]}""",
            stars.ToStored()
        );
        var read = LevelSaveData.FromStored(stars.ToStored())!;
        // A level without an entry gives -1 stars, which sets it apart from level 5 with its
        // recorded 0. Only a count above 0 makes a level cleared here, so 5 is not and 3 is.
        Assert.Equal(
            (1, -1, false, true),
            (read.GetSavedLevelStars(3), read.GetSavedLevelStars(4), read.IsLevelCleared(5), read.IsLevelCleared(3))
        );
        Assert.Null(LevelSaveData.FromStored(""));
    }

    [Fact]
    public void My_pots_shows_the_pages_pot_and_deletes_it()
    {
        using var app = TestApp.Open("PotteryMenus").Tap("MyPots").UntilStill();
        var menu = SavedPotsUIManager.Instance!;
        app.Until(() => menu.slotsBtns.Count == 0 && app.Shows("NoPots"));
        // With no saved pot the selection is -1. The removal of a button that isn't there and a
        // deletion with nothing selected must then both pass without effect.
        Assert.Equal(-1, SavedPotsManager.Current.SelectedElementNo);
        menu.DestroyButton(5);
        SavedPotsManager.Current.Delete();
        Assert.Empty(menu.slotsBtns);

        app.GoTo("PotteryTools").ThrowAVase();
        Assert.True(SavedPotsManager.Current.Save());
        app.GoTo("PotteryMenus").Tap("MyPots").Until(() => SavedPotsUIManager.Instance is { slotsBtns.Count: 1 });
        // The menu is fetched again, because the page has been opened anew since the first one was
        // read.
        menu = SavedPotsUIManager.Instance!;
        Assert.Equal("1", menu.slotsBtns[0].Object.Find("Label")!.Require<Label>().Text);
        Assert.Equal(0, SavedPotsManager.Current.SelectedElementNo);
        Assert.NotNull(SavedPotsManager.Current.CurSelectedThumb);
        app.Screenshot("pottery-my-pots");

        SavedPotsManager.Current.Delete();
        app.UntilStill().Tap("Yes").UntilStill();
        Assert.Equal("Saved pottery deleted", Said(app));
        Assert.Empty(menu.slotsBtns);
        Assert.True(app.Shows("NoPots"));
        var page = PotteryShowrooms.ShowroomPage;
        // The menu could drop its button and leave files behind, so the record, the paint and the
        // thumbnail are each looked for on disk.
        Assert.All(
            new[] { ".json", ".png", "_thumbnail.png" },
            end => Assert.False(File.Exists(app.PathOf("Pottery", page + end)))
        );
    }

    [Fact]
    public void The_level_menu_lists_created_levels_by_number_and_a_tap_starts_one()
    {
        using var app = TestApp.Open("PotteryTools").Until(() => Store.IsLoaded).ThrowAVase();
        foreach (var name in new[] { "9", "2", "5" })
        {
            Store.Save(name);
            app.UntilStill().Tap("Yes").UntilStill();
        }

        // The three created levels join the game's own 1, 3 and 4, which makes six buttons.
        app.GoTo("PotteryMenus").Tap("Levels").Until(() => LevelMenuUIManager.Instance is { LevelBtns.Count: 6 });
        var menu = LevelMenuUIManager.Instance!;
        app.UntilStill().Screenshot("pottery-levels");
        // The game's own levels among those made in the level creator.
        Assert.Equal(
            ["1", "2 (created)", "3", "4", "5 (created)", "9 (created)"],
            menu.LevelBtns.Select(item => item.levelText.Text)
        );
        Assert.Equal(1, Store.SelectedLevelNo);
        Assert.False(menu.LevelBtns[0].starsImageParent.Active);
        // The thumbnails arrive later than the buttons, so they are waited for before one is
        // measured.
        app.Until(() => menu.LevelBtns.All(item => item.levelThumbTexture is not null));
        Assert.Equal(
            (724, 724),
            (menu.LevelBtns[0].levelThumbTexture!.Width, menu.LevelBtns[0].levelThumbTexture!.Height)
        );

        // Index 4 is the fifth button, which is level 5 in the list above. Index and level number
        // don't match in general, as 9 sits at index 5.
        app.Tap(menu.LevelBtns[4].Object);
        Assert.Equal((LoadedFrom.LevelMode, 5), (Game.LoadedFrom, LevelSavesManager.CurrentLevel));
        app.Until(() => PotGenerator.Instance is not null);
    }

    [Fact]
    public void A_tap_on_a_saved_pot_in_my_pots_puts_it_on_the_wheel_to_be_looked_at()
    {
        using var app = TestApp.Open("PotteryTools").ThrowAVase();
        Assert.True(SavedPotsManager.Current.Save());
        // The radii are copied before the page is left, to be compared with the pot that the menu
        // opens later.
        var shape = Pot.meshData.radius.ToArray();

        app.GoTo("PotteryMenus").Tap("MyPots").Until(() => SavedPotsUIManager.Instance is { slotsBtns.Count: 1 });
        app.UntilStill().Tap(SavedPotsUIManager.Instance!.slotsBtns[0].Object);
        // The pot was saved soft but is shown baked when it is looked at, so the baked state tells
        // that the saved pot has arrived.
        app.Until(() => PotGenerator.Instance?.CurPot_prop is { IsBaked: true }).Settle().UntilStill();

        Assert.True(Game.IsViewOnly && app.Shows("Edit") && !app.Shows("Finish"));
        Assert.Equal(shape, Pot.meshData.radius, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    [Fact]
    public void A_level_s_card_puts_a_new_pot_on_the_wheel_with_the_level_s_own_pot_to_copy_and_back_leads_to_the_levels()
    {
        using var app = TestApp.Open("PotteryTools").ThrowAVase();
        Assert.True(SavedPotsManager.Current.Save());

        app.GoTo("PotteryMenus").Tap("Levels").Until(() => LevelMenuUIManager.Instance is { LevelBtns.Count: 3 });
        // No level has been created here, so the list is 1, 3 and 4, and index 1 is level 3.
        var card = LevelMenuUIManager.Instance!.LevelBtns[1];
        app.Until(() => card.levelThumbTexture is not null).UntilStill().Tap(card.Object);
        app.Until(() => PotGenerator.Instance?.CurPot_prop is not null).Settle().UntilStill();

        Assert.Equal((LoadedFrom.LevelMode, 3), (Game.LoadedFrom, Game.PotToMatchWith?.levelNo));
        Assert.Equal((724, true), (Game.PotToMatchThumb?.Width, app.Shows("PotToMatch")));
        // A radius of 0.5 throughout is a new pot. The vase saved at the start of the test must
        // not turn up in the level.
        Assert.All(Pot.meshData.radius, radius => Assert.Equal(0.5f, radius));

        // An instance alone is not enough, since the menu's object must also be active for the
        // levels to be on screen.
        app.Back().Until(() => LevelMenuUIManager.Instance is { Object.Active: true, LevelBtns.Count: 3 });
        Assert.Null(PotGenerator.Instance);
    }

    [Fact]
    public void Back_from_a_pot_opened_in_my_pots_leads_to_my_pots()
    {
        using var app = TestApp.Open("PotteryTools").ThrowAVase();
        Assert.True(SavedPotsManager.Current.Save());

        app.GoTo("PotteryMenus").Tap("MyPots").Until(() => SavedPotsUIManager.Instance is { slotsBtns.Count: 1 });
        app.UntilStill().Tap(SavedPotsUIManager.Instance!.slotsBtns[0].Object);
        app.Until(() => PotGenerator.Instance?.CurPot_prop is { IsBaked: true }).Settle().UntilStill();

        // Here too the menu must be active, which tells My Pots apart from a return to the first
        // page of the menus.
        app.Tap("Back").Until(() => SavedPotsUIManager.Instance is { Object.Active: true, slotsBtns.Count: 1 });
        Assert.Null(PotGenerator.Instance);
    }

    [Fact]
    public void The_level_creator_saves_the_pot_by_the_number_typed_and_its_paint_with_it()
    {
        using var app = TestApp.Open("PotteryTools").Until(() => Store.IsLoaded).ThrowAVase();
        Assert.True(BuildConfigMethods.IsEnabledLevelEditor());
        app.Tap("SaveAsLevel")
            .UntilStill()
            .Tap("Digit7")
            .Tap("Digit0")
            .Tap("Erase")
            .Screenshot("pottery-level-creator");
        // Erase takes away the last digit, so 7, 0 and Erase leave 7.
        Assert.Equal("7", app.Find("NameField").Require<LevelNameField>().text);
        app.Tap("SaveLevel").UntilStill();
        Assert.Equal("Saved successfully.", Said(app));
        app.Tap("Yes").Until(() => Store.IsLoaded);
        // The pot has no paint yet, so no 7.png may be written.
        Assert.Equal(["7.json", "7_thumb.png"], LevelFiles(app));
        Assert.False(app.Shows("Digits"));

        app.Bake().Until(() => PotPaint.Current.albedo is not null).UntilStill().Tap("Fill").UntilStill();
        // The point lies on the front of the pot, 0.6 up and 0.55 out from its axis, and is turned
        // into a screen position for the tap that fills the band there.
        app.Tap(Camera.Main.WorldToScreen(Pot.Transform.ToWorld(new Vector3(0, 0.6f, 0.55f)))).Step(2);
        Assert.True(PotPaint.Current.HasPaintingData);
        app.Tap("SaveAsLevel").UntilStill().Tap("Digit7").Tap("SaveLevel").UntilStill().Tap("Yes");
        // Saving under the same number replaces level 7 and now adds its paint file, without
        // leaving a second record.
        Assert.Equal(["7.json", "7.png", "7_thumb.png"], LevelFiles(app));

        app.GoTo("PotteryMenus");
        // The level editor belongs to the tools page, so on the menus page both the setting and
        // the button must be off.
        Assert.False(BuildConfigMethods.IsEnabledLevelEditor() || app.Shows("SaveAsLevel"));
    }
}
