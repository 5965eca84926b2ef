/*
 * Checks what a page keeps between visits and how play goes on when its files are damaged, can't
 * be written or are changed from outside. The tests put things on a page, leave or restart, enter
 * again and compare what came back, and some read or write the JSON files directly through PathOf.
 * Leaving is what saves, so a file is prepared before the step that reads or writes it.
 */
using System.Text.Json.Nodes;
using static Rumblo.Lab.Tests.LabPlay;

namespace Rumblo.Lab.Tests;

public sealed class SavingTests
{
    [Fact]
    public void One_of_everything_survives_three_visits()
    {
        using var app = TestApp.Open(Playroom);
        // Each line is 1.4 long and starts 2 after the one before, which leaves a gap of 0.6 so
        // that they don't touch.
        foreach (var (i, pen) in new[] { "wall", "gravity", "float", "roll" }.Index())
            app.Pick(pen).DrawLine(-9 + 2 * i, 1.5f, -7.6f + 2 * i, 1.5f);
        app.Pick("rope").DrawLine(0, 1, 4, 1);

        // No page offers them all, and a monster would eat food that it can reach.
        Template[] placed =
        [
            SoftBodyTemplates.Circle,
            SoftBodyTemplates.Square,
            SoftBodyTemplates.Rectangle,
            SoftBodyTemplates.Triangle,
            SoftBodyTemplates.Pentagon,
            SoftBodyTemplates.Plus,
            SoftBodyTemplates.Car,
            ThingTemplates.Box,
            ThingTemplates.Water,
            ThingTemplates.Monster,
        ];
        // Six stand in a row, 2.5 apart, and the rows are 2.4 apart. Number 7, for one, goes to x
        // = -9 + 2.5 = -6.5 and y = -3.5 + 2.4 = -1.1.
        foreach (var (i, template) in placed.Index())
            template.Instantiate(new Vector3(-9 + i % 6 * 2.5f, -3.5f + i / 6 * 2.4f, 0), LinesDrawer.Instance.Object);
        // A colour that the template doesn't set by itself, so finding it later proves that it was
        // saved.
        The("Plus").Require<SkinnedSprite>().Color = Palette.Teal;
        // A window of three seconds in which the monster walks toward the food and may not reach it.
        app.Put("food", 2, 1.7f).Wait(3);
        // Taken before the ragdoll is put, and compared after each visit: the ragdoll is not among
        // the things that come back.
        var names = OnPage.Select(thing => thing.Name).Order().ToList();
        // Four lines, the rope, ten templates and the food.
        Assert.Equal(16, names.Count);
        // The monster never stops walking, so the page never comes to rest: it is left at a fixed moment, with the
        // ragdoll fallen among the others half a second after it is put.
        app.Put("ragdoll", -4, 2.6f).Wait(0.5f);
        Assert.Single(All("Ragdoll"));

        for (var visit = 0; visit < 3; visit++)
        {
            app.Tap("Back");
            // Read after the tap on Back, since the monster would have walked on from any earlier
            // reading.
            var left = Spots();
            app.Settle().Until(() => Scene.Index == (int)GameScenes.SubSelectionScene).Settle();
            Catalogue.Find(Playroom).Open();
            app.Until(() => GameSceneManager.IsInPlay);

            Assert.Equal(names, OnPage.Select(thing => thing.Name).Order());
            Assert.All(Spots(), thing => Assert.True(Vector2.Distance(thing.Value, left[thing.Key]) < 0.1f, thing.Key));
            Assert.Equal(Palette.Teal, The("Plus").Require<SkinnedSprite>().Color);
            app.Settle();
        }
        app.Screenshot("lab-restored");
        // Sequences are compared in order, so this fixes the order of the members in the file as
        // well as their names.
        Assert.Equal(
            ["Walls", "GravityWalls", "FloatWalls", "VehicleWalls", "Softbodies", "box_food_Monster", "Savedropes"],
            JsonNode.Parse(File.ReadAllText(app.PathOf("savefile_0.json")))!.AsObject().Select(member => member.Key)
        );

        // A rope is placed by its far end and other things by their own spot. ToDictionary throws
        // on a repeated name, so the page may hold only one thing of each name.
        static Dictionary<string, Vector2> Spots() =>
            OnPage.ToDictionary(
                thing => thing.Name,
                thing => thing.Get<RopeBridge>()?.m_EndPoint.Position2D ?? thing.Spot
            );
    }

    [Fact]
    public void Closing_the_window_saves_and_the_restored_car_drives()
    {
        using var app = TestApp.Open(Playroom);
        // The wall stroke is never released: the restart comes with the finger still down, and the
        // unfinished line has to be saved all the same.
        app.Put("car", -2, -3.5f).UntilAtRest().Pick("wall").Press(At(-6, 0)).Slide(At(-6, 0), At(-3, 0));
        app.Restart().Enter(Playroom).Hold(app.Find("Drive RIGHT").ScreenPoint(), 1);

        Assert.True(The("car").Spot.X > -1);
        Assert.Single(All("WallLine"));
    }

    [Fact]
    public void Nothing_counts_once_leaving_has_begun()
    {
        using var app = TestApp.Open(Bathroom);
        app.Hold(At(-2, 1), 5);
        var (drops, tools) = (OnPage.Count, Scene.Find<ChangePen>()!);
        app.Back();
        // Called directly and not tapped, so that the handlers themselves are tested. A dustbin
        // that still worked would empty the page, and a second way back would write a second line
        // to the analytics.
        tools.onclickdustbin();
        tools.onclickbackbutton();
        app.Tap(At(0, 2)).Back().Settle().Enter(Bathroom);

        Assert.Equal(drops, OnPage.Count);
        Assert.Single(
            TestApp.ReadShared(app.PathOf("analytics.jsonl")).Split('\n'),
            line => line.Contains("subcategory_data")
        );

        // The same dustbin works when nobody is leaving, and the empty page is what gets saved.
        app.Tap("Dustbin").Leave().Enter(Bathroom);
        Assert.Empty(OnPage);
    }

    [Fact]
    public void The_taps_page_never_overwrites_another()
    {
        using var app = TestApp.Open(Playroom);
        app.Put("box", 0, 0).Leave().Enter(Taps).Restart().Enter(Playroom);

        Assert.Single(All("Box"));
        // The visit to Taps writes a file of its own, while the box lives in the Playroom's
        // savefile_0.json.
        Assert.True(File.Exists(app.PathOf("savefile_7.json")));
    }

    /// <summary>
    /// The cases go from JSON that breaks off midway to well-formed JSON with members that are
    /// null, missing, spelt in another case or out of range, such as a scale of 0 or a colour key
    /// at time 7.
    /// </summary>
    [Theory]
    [InlineData("savefile_0.json", "{\"Walls\": [")]
    [InlineData("savefile_0.json", "{\"Walls\": [{}]}")]
    [InlineData("savefile_0.json", "{\"Savedropes\": [null]}")]
    [InlineData("savefile_0.json", "{\"Savedropes\": [{\"endposition\": {\"x\": 1e9}}]}")]
    [InlineData("savefile_0.json", "{\"Walls\": null}")]
    [InlineData("levels.json", "{\"categories\": null}")]
    [InlineData("levels.json", "{\"categories\": [{\"LevelsInCategory\": null}]}")]
    [InlineData("levels.json", "{\"categories\": [null]}")]
    [InlineData("savefile_0.json", "{}")]
    [InlineData("savefile_0.json", "{\"walls\": [], \"ropes\": []}")]
    [InlineData(
        "savefile_0.json",
        "{\"Walls\": [{\"position\": {}, \"scale\": {\"x\": 0, \"y\": 1, \"z\": 1}, \"rotation\": {\"w\": 1}, \"LineRendpoints\": [], \"EdgeCollpoints\": [], \"circleColsOffset\": [], \"lineColor\": [{\"time\": 0, \"color\": {\"r\": 1}}]}]}"
    )]
    [InlineData(
        "savefile_0.json",
        "{\"Walls\": [{\"position\": {}, \"scale\": {\"x\": 1, \"y\": 1, \"z\": 1}, \"rotation\": {\"w\": 1}, \"LineRendpoints\": [], \"EdgeCollpoints\": [], \"circleColsOffset\": [], \"lineColor\": [{\"time\": 7, \"color\": {\"r\": 1}}]}]}"
    )]
    [InlineData("levels.json", "{}")]
    [InlineData("levels.json", "{\"levelCount\": -1, \"categories\": []}")]
    [InlineData("levels.json", "{\"categories\": [{\"Category\": 99, \"LevelsInCategory\": []}]}")]
    [InlineData("levels.json", "{\"categories\": [{\"LevelsInCategory\": [-4]}]}")]
    public void A_damaged_file_is_set_aside_and_play_goes_on(string file, string text)
    {
        using var app = TestApp.Start();
        // Written before the page is entered, so that the first visit meets the damaged text.
        File.WriteAllText(app.PathOf(file), text);
        app.Enter(Playroom).Put("box", 0, 0).UntilAtRest();
        Assert.True(The("Box").Spot.Y < -4);

        app.Leave().Enter(Playroom);
        // The box from the first visit is back, so a good file has taken the damaged one's place.
        Assert.Single(OnPage);
        Assert.Equal(text, File.ReadAllText(app.PathOf(file + ".damaged")));
    }

    [Fact]
    public void A_thing_that_was_flung_away_does_not_cost_the_page()
    {
        using var app = TestApp.Open(Playroom);
        app.Put("box", 0, 0).Put("food", 3, 0);
        // Far below the floor, where no page would keep it. Only the box may come back.
        The("Food").Transform.Position2D = new Vector2(0, -500);
        app.Leave().Enter(Playroom);

        Assert.Equal([The("Box")], OnPage);
    }

    [Fact]
    public void A_failed_write_is_told_and_traps_nobody()
    {
        using var app = TestApp.Open(Playroom);
        // A folder that has the save file's name makes the write fail.
        Directory.CreateDirectory(app.PathOf("savefile_0.json"));
        app.Put("box", 0, 0).Leave();

        Assert.Equal(1, Time.Scale);
        Assert.Contains(Scene.FindAll<Label>(), label => label.Text.Contains("internal error"));
    }

    [Fact]
    public void The_index_gains_a_page_once_under_a_mode_that_it_lists()
    {
        using var app = TestApp.Open(Moon);
        Assert.Equal("""{"levelCount":0,"categories":[]}""", File.ReadAllText(app.PathOf("levels.json")));
        // Replaced while the page is open, so the leave that follows has to add to this text and
        // not to an index remembered from before.
        File.WriteAllText(
            app.PathOf("levels.json"),
            """{"levelCount":9,"categories":[{"Category":9,"LevelsInCategory":[8]}]}"""
        );
        // Moon is left twice, yet its 3 goes in once beside the 8. The visit to Market adds
        // nothing, and levelCount stays as it was.
        app.Leave().Enter(Moon).Leave().Enter(Market).Leave();

        Assert.Equal(
            """{"levelCount":9,"categories":[{"Category":9,"LevelsInCategory":[8,3]}]}""",
            File.ReadAllText(app.PathOf("levels.json"))
        );
    }
}
