/*
 * Checks what outlives a run and what ends with it: a relaunch resets statics and drops
 * subscriptions but keeps stored settings, and closing lets a component finish its save. The last
 * test works the engine showroom by its controls, then by random input.
 */
namespace Rumblo.Tests;

public sealed class RunTests
{
    [Fact]
    public void A_restart_forgets_statics_and_keeps_files()
    {
        var raised = 0;
        using var app = TestApp.Run(_ => { });
        (Time.Scale, Touches.MultiTouch) = (0, false);
        Touches.Hide(this, true);
        Scene.OnUnloaded.Add(() => raised++);
        StoredSettings.Set("stars", 3);

        app.Relaunch();
        // Raised by hand after the relaunch: a handler left from the earlier run would make the
        // count 1.
        Scene.OnUnloaded.Raise();

        Assert.Equal((1f, true, false, 1, 0), (Time.Scale, Touches.MultiTouch, Touches.AreHidden, Time.Frame, raised));
        Assert.Equal(3, StoredSettings.GetInt("stars"));
    }

    [Fact]
    public void Closing_waits_for_the_open_page_to_save_even_while_time_stands_still()
    {
        using var app = TestApp.Run(root => root.Add(new SlowSaver()));
        // With game time stopped, a save that waited on scaled time would never reach its end.
        Time.Scale = 0;

        app.Close();

        Assert.Equal("saved", File.ReadAllText(app.PathOf("page.txt")));
    }

    [Fact]
    public void The_engine_showroom_answers_to_its_controls_and_survives_a_monkey()
    {
        // The block disposes this app before the monkey visits the same showroom.
        using (var app = TestApp.Open("EngineShowroom"))
        {
            var kitten = app.Find("Kitten").Require<SpriteRenderer>();
            var slider = app.Find("Size").ScreenPoint();

            app.Tap("Mint").Drag(slider, slider - new Vector2(400, 0)).Tap("Panel camera").UntilStill();
            // A tapped kitten jumps: 0.3 s later it is still in the air.
            app.Tap("Kitten").Wait(0.3f).Screenshot("engine-showroom");

            Assert.Equal((Shell.Look.Palette.Green, 0.5f), (kitten.Color, kitten.Transform.Scale.X));
            Assert.Equal(1, Scene.Find<SnapStrip>()!.Centered);
            Assert.True(kitten.Transform.Position.Y > 1);
        }
        Monkey.Visit("EngineShowroom", seed: 1, seconds: 20);
    }

    private sealed class SlowSaver : Component, ISavesOnClose
    {
        /// <summary>
        /// Writes only after the wait, so the file's text proves that closing ran this to its last
        /// step.
        /// </summary>
        public IEnumerator<Wait> SaveBeforeClose()
        {
            yield return Wait.Seconds(0.5f);
            SafeFile.Write(DataFolder.PathOf("page.txt"), "saved");
        }
    }
}
