/*
 * Drives the whole shell through a TestApp, which taps, presses back and waits, and reads the
 * results from the current scene, the sounds heard, the recorded events and settings.json. One
 * test walks through the scenes and back, by key or by button; another changes the switches behind
 * the parents' gate and restarts; the last leaves two screens to the monkey.
 */
using Rumblo.Shell.Sounds;

namespace Rumblo.Tests;

/// <summary>The shell from end to end, by pointer and key alone.</summary>
public sealed class WalkTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_child_walks_from_the_splash_to_the_picker_and_back_to_the_quit_dialog(bool byKey)
    {
        using var app = TestApp.Launch();
        Assert.Equal("SplashScene", Scene.Root?.Name);
        // The splash runs for its own length, and the back key doesn't cut it short.
        app.Wait(0.8f).Screenshot("splash").Back().Wait(1.1f).Screenshot("splash-end");
        // By now 0.8 + 1.1 = 1.9 seconds have passed, with a back key in between.
        Assert.Equal("SplashScene", Scene.Root?.Name);
        app.UntilHome().UntilStill().Screenshot("home");
        Assert.Equal(
            ("common/MainAppBgMusic", true),
            (AudioHandler.Current.Music.Clip?.Name, AudioHandler.Current.Music.IsPlaying)
        );

        // Back is pressed straight after Play, while the scene is still changing, and must not
        // undo the step.
        app.Tap("Play").Back().Settle().UntilStill();
        Assert.Equal("SelectionScene", Scene.Root?.Name);
        app.Tap("Princess").Settle();
        Assert.Equal("SubSelectionScene", Scene.Root?.Name);

        GoBack();
        Assert.Equal("SelectionScene", Scene.Root?.Name);
        GoBack();
        Assert.True(Catalogue.IsAtHome);

        // The first back opens the quit dialog. A second back has to dismiss it just as No does,
        // so both cases go on from home.
        app.Back().UntilStill().Screenshot("quit");
        (byKey ? app.Back() : app.Tap("No")).UntilStill();
        Assert.True(Catalogue.IsAtHome && !App.IsClosing);
        app.Back().UntilStill().Tap("Yes");
        Assert.True(App.IsClosing);

        app.Close();
        Assert.Equal(
            ["category_click category_name=Princess", "category_data play_time=min_0_1 category_name=Princess"],
            app.EventTexts("category_click", "category_data")
        );
        Assert.Equal(1, Stored(app, "AppLaunchCounter"));

        void GoBack() => (byKey ? app.Back() : app.Tap("Back")).Settle();
    }

    [Fact]
    public void A_parent_fails_and_passes_the_gate_and_the_switches_hold_after_a_restart()
    {
        using var app = TestApp.Start();

        // An age of 4 must fail the gate; AnswerGate without an age passes it.
        app.Tap("Gear").AnswerGate(age: 4);
        Assert.False(app.Shows("Settings"));
        app.AnswerGate().Tap("Music").Tap("Sounds").UntilStill().Screenshot("settings-off");
        Assert.False(AudioHandler.Current.Music.IsPlaying);
        Assert.Equal((0, 0), (Stored(app, "music"), Stored(app, "sounds")));
        app.Back().UntilHome();

        app.Restart().Tap("Gear").AnswerGate();
        // Both switches were stored as off, so neither the music nor the taps so far may be heard.
        Assert.Empty(app.Heard);
        app.Tap("Music").Tap("Close").UntilHome();

        // Music is on again but sounds are still off, so the later tap on Close adds nothing to
        // the list.
        Assert.Equal(["common/MainAppBgMusic"], app.Heard.Select(sound => sound.Name));
        Assert.Equal((1, 0, 2), (Stored(app, "music"), Stored(app, "sounds"), Stored(app, "AppLaunchCounter")));
        // The list spans the restart: the first two events come from the first run, the third from
        // the second.
        Assert.Equal(
            ["music_turn_on_off status=off", "SFX_turn_on_off status=off", "music_turn_on_off status=on"],
            app.EventTexts("music_turn_on_off", "SFX_turn_on_off")
        );
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("Gate")]
    public void The_shell_survives_the_monkey(string screen) => Monkey.Visit(screen, seed: 2, seconds: 30);

    /// <summary>
    /// Reads the file afresh at each call. A key that was never stored makes GetProperty throw,
    /// which fails the test.
    /// </summary>
    private static int Stored(TestApp app, string key) =>
        System.Text.Json.JsonElement.Parse(File.ReadAllText(app.PathOf("settings.json"))).GetProperty(key).GetInt32();
}
