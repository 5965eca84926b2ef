/*
 * Drives the pottery page through a test app and checks that the pot survives pauses, exits,
 * restarts, failed saves and damaged files. The tests steer the app with chained taps, waits and
 * lost focus, then look at the live Pot, the clock in Time.Scale or the files in the pots' folder.
 * A largest radius above 0.6 is the sign of a thrown vase, since an untouched pot's is 0.5. Folder
 * and Fill take and put back the whole folder, so that a save can be replayed up to any of its
 * steps.
 */
using Rumblo.Pottery.Saves;
using Rumblo.Pottery.Wheel;
using static Rumblo.Pottery.Tests.Potter;

namespace Rumblo.Pottery.Tests;

/// <summary>The child never loses a pot, and never gets stuck.</summary>
public sealed class KeepingTests
{
    [Fact]
    public void Losing_focus_pauses_every_stage_and_the_pause_menu_lets_it_go_on()
    {
        using var app = TestApp.Open(Page);
        void PauseAndResume()
        {
            // The alpha is compared exactly with 1, so the menu's fade has to come to rest before
            // it is read.
            app.LoseFocus().UntilStill();
            Assert.Equal((0, 1), (Time.Scale, app.Find("PauseMenu(Clone)").Require<Fader>().Alpha));
            app.Screenshot("pottery-paused").Tap("Resume").UntilGone("Resume");
            Assert.Equal((1, false), (Time.Scale, app.Shows("Resume")));
        }

        PauseAndResume();
        // The finger stays down on the slider through the next pause and is lifted only after it,
        // so a pause in the middle of a drag is covered too.
        app.Tap("Wall").Press(app.Find("Thickness").ScreenPoint());
        PauseAndResume();
        app.Release(default).ThrowAVase().Tap("Finish").UntilStill();
        Assert.True(Pot.meshData.radius.Max() > 0.6f);
        PauseAndResume();
        app.Tap("Yes").UntilStill();
        PauseAndResume();
        app.Until(() => Pot.IsBaked).Step();

        // Again while the last pause's menu is still closing.
        app.LoseFocus().UntilStill().Tap("Resume");
        PauseAndResume();
        app.Tap("Finish").UntilStill();
        PauseAndResume();
    }

    [Fact]
    public void The_pause_menus_home_button_saves_the_pot_and_leaves()
    {
        using var app = TestApp.Open(Page).ThrowAVase();

        app.LoseFocus().UntilStill().Tap("MainMenu").UntilPicker();

        // This reads the record on disk, not the live pot. If the file, the record or its mesh is
        // missing, the chain gives null, the comparison is false and the assertion fails without a
        // null reference error.
        Assert.True(SaveData.Load(app.PotFile(".json"))?.meshData?.radius.Max() > 0.6f);
    }

    [Fact]
    public void With_no_pot_on_the_wheel_nothing_is_written_and_the_child_still_leaves()
    {
        using var app = TestApp.Open(Page);
        Game.ShowMainMenu();

        Assert.Empty(app.Back().UntilPicker().PotFiles());
    }

    [Fact]
    public void Neither_a_second_back_nor_lost_focus_disturbs_the_way_out_or_in()
    {
        using var app = TestApp.Open(Page);

        // The tap starts the way out, and the second Back and the lost focus arrive while it is
        // still running. A pause here would set the clock to 0 and hold up the exit, so the scale
        // must stay 1.
        app.Tap("Back").Back().LoseFocus(0.1f);
        Assert.Equal(1, Time.Scale);
        // Focus is lost again partway through the way out.
        app.Wait(0.6f).LoseFocus();
        Assert.Equal(1, Time.Scale);
        app.UntilPicker();
        // Back was asked for twice, yet the analytics may hold one such line, which shows that the
        // exit ran once.
        Assert.Single(
            TestApp.ReadShared(app.PathOf("analytics.jsonl")).Split('\n'),
            line => line.Contains("subcategory_data")
        );

        Catalogue.Find(Page).Open();
        // Focus goes as soon as the pot exists, while the page is still coming in, and that must
        // not open the pause menu either.
        app.Until(() => PotGenerator.Instance?.CurPot_prop is not null).LoseFocus(0.05f).Settle();
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void Closing_the_window_saves_the_pot_even_while_paused()
    {
        using var app = TestApp.Open(Page).ThrowAVase().LoseFocus();

        app.Restart().GoTo(Page);

        // The pattern also fails on a null Pot. The restart must bring back the soft pot in its
        // thrown shape, though the app was closed while the clock stood still.
        Assert.True(Pot is { IsBaked: false } && Pot.meshData.radius.Max() > 0.6f);
    }

    [Fact]
    public void A_soft_pot_can_still_be_pulled_from_beside_it_on_the_next_visit()
    {
        using var app = TestApp.Open(Page).Reopen();

        // The pull starts at 0.55, just past the 0.5 radius of an untouched pot.
        app.Pull(0.55f, 0.7f, 1.3f);

        Assert.True(Pot.meshData.radius.Max() > 0.6f);
    }

    [Fact]
    public void A_save_that_fails_keeps_the_old_pot_and_lets_the_child_go()
    {
        using var app = TestApp.Open(Page).ThrowAVase().Reopen();
        var (record, thumbnail) = (
            File.ReadAllText(app.PotFile(".json")),
            File.ReadAllBytes(app.PotFile("_thumbnail.png"))
        );
        // A folder under the paint file's name makes the write of that file fail. The file has to
        // go first, because a folder can't be created where a file of the same name stands.
        File.Delete(app.PotFile(".png"));
        Directory.CreateDirectory(app.PotFile(".png"));

        app.Tap("Mint").Back().UntilPicker();

        // The record and the thumbnail are compared with copies read before the failure, so a save
        // that replaced one of them before it hit the blocked paint file would be caught.
        Assert.Equal(record, File.ReadAllText(app.PotFile(".json")));
        Assert.Equal(thumbnail, File.ReadAllBytes(app.PotFile("_thumbnail.png")));
    }

    [Fact]
    public void A_kill_at_any_moment_of_a_save_leaves_the_pot_of_one_save_with_its_own_paint_and_thumbnail()
    {
        using var app = TestApp.Open(Page).ThrowAVase().Reopen();
        // The radii and the paint are copied because the same live pot is reshaped and painted
        // further below.
        var first = (Files: Folder(app), Shape: Pot.meshData.radius.ToArray(), Paint: PaintOnPot.Copy());
        app.Pull(1.1f, 0.7f, 1).Bake().Drag(At(-0.3f, 0.5f), At(0.3f, 0.5f));
        // The steps of the second save are collected here but not yet run. Holding them in a list
        // lets the loop below run the first few of them again and again.
        var steps = SavedPotsManager.Current.FilesToSave()!.Steps().ToList();
        var second = (Shape: Pot.meshData.radius.ToArray(), Paint: PaintOnPot.Copy());
        // Shape and paint must both differ between the two saves. If either were equal, a mixture
        // of the two could not be told from a whole save.
        Assert.False(second.Shape.SequenceEqual(first.Shape) || second.Paint.SameAs(first.Paint));

        // What a kill leaves after each change of the folder, the first change of all included.
        var killed = new List<Dictionary<string, byte[]>>();
        // The count runs from 0, where nothing has been done, up to and including the number of
        // steps, where the save is complete. Four steps would give five snapshots.
        for (var done = 0; done <= steps.Count; done++)
        {
            // Each round begins again from the first save's files, as the rounds before have
            // already changed the folder.
            Fill(app, first.Files);
            foreach (var step in steps.Take(done))
                step();
            killed.Add(Folder(app));
        }
        // The last snapshot had the full list of steps applied, so its thumbnail is the one that
        // belongs to the second save.
        var secondThumbnail = killed[^1][Page + "_thumbnail.png"];

        // Leaving the page saves the pot, so the page has to be left before a snapshot is put in
        // the folder, or that save would overwrite it. The same holds at the end of each round
        // below.
        app.Back().UntilPicker();
        foreach (var files in killed)
        {
            Fill(app, files);
            app.GoTo(Page);
            // The shape decides which save came back, and the paint and the thumbnail must then
            // belong to that same one. The thumbnail is read before the page is left, since
            // leaving writes a new one.
            var isFirst = Pot.meshData.radius.SequenceEqual(first.Shape, Close);
            Assert.True(isFirst || Pot.meshData.radius.SequenceEqual(second.Shape, Close));
            Assert.True(PaintOnPot.SameAs(isFirst ? first.Paint : second.Paint));
            Assert.Equal(
                isFirst ? first.Files[Page + "_thumbnail.png"] : secondThumbnail,
                File.ReadAllBytes(app.PotFile("_thumbnail.png"))
            );
            app.Back().UntilPicker();
        }
    }

    /// <summary>
    /// Radii that went through the record may differ by less than 0.0001. The constant hash keeps
    /// the rule that equal values have equal hashes, which nearness could not promise otherwise.
    /// </summary>
    private static readonly IEqualityComparer<float> Close = EqualityComparer<float>.Create(
        (a, b) => MathF.Abs(a - b) < 1e-4f,
        _ => 0
    );

    /// <summary>Every file of the pots' folder.</summary>
    private static Dictionary<string, byte[]> Folder(TestApp app) =>
        Directory.GetFiles(app.PathOf("Pottery")).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

    /// <summary>Leaves the pots' folder holding these files and no others.</summary>
    private static void Fill(TestApp app, Dictionary<string, byte[]> files)
    {
        // The folder is removed first, so that files missing from the dictionary don't linger from
        // the round before.
        Directory.Delete(app.PathOf("Pottery"), recursive: true);
        foreach (var (name, bytes) in files)
            SafeFile.Write(app.PathOf("Pottery", name), bytes);
    }

    [Fact]
    public void A_name_in_the_record_steers_no_write_and_no_deletion()
    {
        using var app = TestApp.Open(Page).Back().UntilPicker();
        var record = SaveData.Load(app.PotFile(".json"))!;
        (record.textureBasename, record.materialName) = ("../other", "Moon dust");
        // Seen from the pots' folder, "../other" with the ending .png leads to this very file, so
        // a write or deletion that trusted the record's name would hit it.
        File.WriteAllText(app.PathOf("other.png"), "mine");

        Json.TrySave(app.PotFile(".json"), record);
        app.GoTo(Page);
        Assert.Equal("Terracotta", Pot.MaterialName);
        app.Back().UntilPicker();
        // Leaving has saved the pot under the page's own name, which replaced the name the record
        // came with.
        Assert.Equal(Page, SaveData.Load(app.PotFile(".json"))?.textureBasename);

        // The altered record has to be written again, because the visit above has just put it
        // right. This time a deletion is tried in place of a save.
        Json.TrySave(app.PotFile(".json"), record);
        app.GoTo(Page).LoseFocus().UntilStill().Tap("NewPot");
        Assert.Empty(app.PotFiles());
        // The pattern would also find a record or thumbnail written under the foreign name, so
        // this covers new files as well as the loss of the old one.
        Assert.Equal([app.PathOf("other.png")], Directory.GetFiles(app.DataFolder, "other*"));
    }

    /// <summary>
    /// The cases are text that is not JSON, a record without a mesh, 2 radii where 30 segments are
    /// claimed, and face counts of 1 and of 2,000,000,000 on an otherwise matching mesh.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"isBaked":true}""")]
    [InlineData("""{"meshData":{"radius":[0.5,0.5],"height":0.05,"heightSegments":30,"faces":49}}""")]
    [InlineData("""{"meshData":{"radius":[0.5,0.5],"height":0.05,"heightSegments":2,"faces":1}}""")]
    [InlineData("""{"meshData":{"radius":[0.5,0.5],"height":0.05,"heightSegments":2,"faces":2000000000}}""")]
    public void A_damaged_record_is_set_aside_with_its_paint_and_a_new_pot_begins(string record)
    {
        using var app = TestApp.Start();
        SafeFile.Write(app.PotFile(".json"), record);
        // The picture itself is readable. It is set aside because the record it belongs to is
        // damaged.
        SafeFile.Write(app.PotFile(".png"), new Picture(4, 4, Color32.Black).ToPng());

        app.GoTo(Page);

        Assert.Equal((30, false, 0), (Pot.meshData.heightSegments, Pot.IsBaked, PaintedPixels));
        // The list is exact, so it also shows that the new pot has not been written yet.
        Assert.Equal([Page + ".json.damaged", Page + ".png.damaged"], app.PotFiles());
    }

    [Fact]
    public void A_pot_with_no_paint_yet_opens_without_a_word_and_a_lost_paint_file_is_told()
    {
        using var app = TestApp.Open(Page).ThrowAVase().Reopen();
        Assert.DoesNotContain("Texture file not found", app.Log);

        app.Back().UntilPicker();
        File.Delete(app.PotFile(".png"));
        app.GoTo(Page);

        // The log covers the whole run, so a single line means that the visits before the deletion
        // were quiet and the one after it spoke once.
        Assert.Single(app.Log.Split('\n'), line => line.Contains("Texture file not found"));
    }

    [Fact]
    public void A_restart_during_the_bake_or_after_the_finish_begins_a_new_pot_with_the_right_buttons()
    {
        using var app = TestApp.Open(Page).ThrowAVase().StartBaking();

        // A window in which the bake that was cut short must not finish after all.
        app.LoseFocus().UntilStill().Tap("NewPot").Wait(4);
        // After four seconds the abandoned bake would show itself by a baked pot or by the Glow
        // button.
        Assert.True(app.Shows("Back") && !app.Shows("Glow") && !Pot.IsBaked);

        app.Bake()
            .Tap(At(0, 0.6f))
            .Tap("Finish")
            .UntilShows("Restart")
            .UntilStill()
            .Tap("Restart")
            .UntilGone("Restart")
            .UntilStill();
        Assert.True(app.Shows("Finish") && app.Shows("Rose") && !app.Shows("Restart"));
        // The tap before Finish was made with a brush on a baked pot, so both paint and shape have
        // to be gone: no painted pixel, and the radius back at 0.5.
        Assert.Equal((0, 0.5f), (PaintedPixels, Pot.meshData.radius.Max()));
        Assert.True(app.ThrowAVase().Shows("Back") && Pot.meshData.radius.Max() > 0.6f);
    }

    [Fact]
    public void Leaving_during_the_bake_leaves_a_thumbnail_of_the_pot_as_it_comes_back()
    {
        using var app = TestApp.Open(Page).ThrowAVase().StartBaking();
        // The exit has to come while the red overlay is clearly visible, or the test would pass
        // without having put the thumbnail at risk.
        app.Until(() => Controls.potBakeUIRedImage.Color.A > 0.3f, what: "the kiln's heat");
        var inTheKiln = Thumbnail(app.Back().UntilPicker());

        app.GoTo(Page);
        Assert.False(Pot.IsBaked);
        var comeBack = Thumbnail(app.Back().UntilPicker());

        // The distance is taken between mean colours on the scale of 0 to 255. Means of (100, 80,
        // 60) and (103, 84, 60) are 5 apart and would pass.
        Assert.True(
            Distance(Mean(inTheKiln), Mean(comeBack)) < 6,
            $"The thumbnail left from the kiln is {Mean(inTheKiln)}, the pot that came back {Mean(comeBack)}."
        );

        static Picture Thumbnail(TestApp app) =>
            PictureFormats.Decode(File.ReadAllBytes(app.PotFile("_thumbnail.png")));

        static Vector3 Mean(Picture picture) =>
            picture.Pixels.Aggregate(Vector3.Zero, (sum, pixel) => sum + new Vector3(pixel.R, pixel.G, pixel.B))
            / picture.Pixels.Length;

        static float Distance(Vector3 a, Vector3 b) => (a - b).Length();
    }

    [Fact]
    public void A_pot_that_is_only_looked_at_keeps_its_files_until_it_is_deleted()
    {
        using var app = TestApp.Open(Page).ThrowAVase().Reopen();

        SavedPotsManager.Current.ViewSaved();
        Assert.True(Pot.IsBaked && app.Step().Shows("Edit") && !app.Shows("Finish"));
        // Viewing and stepping on must leave the record, the paint and the thumbnail in place.
        Assert.Equal(3, app.PotFiles().Length);

        app.Tap("Delete").UntilStill().Tap("Yes").UntilStill();
        Assert.Equal("Saved pottery deleted", app.Find("Card/Text").Require<Label>().Text);
        Assert.Empty(app.PotFiles());
    }
}
