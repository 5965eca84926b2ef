/*
 * Puts up the shell's messages and its quit dialog and answers them by tap or back key. Actions
 * made by Do write a word into _done, so its content tells which actions ran, how often and in
 * what order. Several tests act while a message is still coming in or leaving, or while the scene
 * changes, since an answer must neither be taken too early nor get lost then.
 */
using Rumblo.Shell.Dialogs;
using Rumblo.Shell.Navigation;

namespace Rumblo.Shell.Tests.Dialogs;

public sealed class MessageTests
{
    private readonly List<string> _done = [];

    private static PluginManager Shell => PluginManager.Instance;

    /// <summary>
    /// The back key answers like the last button: "yes" with one button, "no" with two. With none
    /// it closes the message and runs nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "key", "")]
    [InlineData(1, "key", "yes")]
    [InlineData(1, "Positive", "yes")]
    [InlineData(2, "key", "no")]
    [InlineData(2, "Positive", "yes")]
    [InlineData(2, "Negative", "no")]
    public void An_answer_runs_its_action_once_and_gives_the_paused_scene_back(
        int buttons,
        string answer,
        string expected
    )
    {
        // The scene's own back action also writes to _done, so a back press that slips past the
        // message shows up as "scene" in the result.
        using var app = TestApp.Show(_ =>
            SystemBackHandler.SetCurrentScene(SystemBackHandler.Scenes.Game, Do("scene"))
        );
        Time.Scale = 0;

        if (buttons == 0)
            Shell.ShowPopUpWithNoButton("Please wait", "Your picture is being saved.", hideTitle: true);
        else if (buttons == 1)
            Shell.ShowPopUpWithSingleButton("Saved", "Your picture is in the gallery.", "OK", Do("yes"));
        else
            Shell.ShowPopUpWithDoubleButton(
                "Permission Required",
                "Access to storage is required to save images",
                "Open Settings",
                Do("yes"),
                "Cancel",
                Do("no")
            );
        // This back press comes while the message is still moving in and must be ignored;
        // otherwise the message would be gone before the real answer.
        app.Back().UntilStill().Screenshot($"message-{buttons}");
        // Touch is enabled again for the buttons while the scene's touches stay hidden. The
        // heading is missing only in the case that passes hideTitle.
        Assert.Equal((true, true, buttons > 0), (Shell.IsTouchEnabled, Touches.AreHidden, app.Shows("Heading")));

        (answer == "key" ? app.Back() : app.Tap(answer)).UntilStill();

        Assert.Equal(expected, string.Join(' ', _done));
        Assert.False(app.Shows("Card") || app.Shows("Dimmer") || Touches.AreHidden);
        Assert.Equal(SystemBackHandler.PopUps.None, SystemBackHandler.CurrentPopUp);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_message_that_an_answer_puts_up_stays_to_be_read(bool byKey)
    {
        using var app = TestApp.Start();
        // The action puts up a second message while the first is being answered, so closing the
        // first must not take the second with it.
        Shell.ShowPopUpWithSingleButton("First", "First", "OK", Shell.ShowInternalIssuePopUp);
        app.UntilStill();

        (byKey ? app.Back() : app.Tap("Positive")).UntilStill();

        Assert.StartsWith("Oops!", app.Find("Message").Require<Label>().Text);
        app.Tap("Positive").UntilHome();
    }

    [Fact]
    public void A_message_shown_while_the_last_one_leaves_or_the_scene_changes_can_be_answered()
    {
        using var app = TestApp.Start();
        Shell.ShowNoInternetPopUp();
        // The next message comes while this one is still leaving.
        app.UntilStill().Tap("Positive").Wait(0.2f);

        Shell.ShowPopUpWithSingleButton("Second", "Second", "OK", Do("yes"));
        // The message is up when the scene change starts, and it must outlive the change and still
        // run its action.
        Shell.SwitchScene(GameScenes.HomeScene);
        app.Settle().Tap("Positive").UntilHome();

        Assert.Equal(["yes"], _done);
    }

    [Fact]
    public void A_message_takes_no_tap_while_it_comes_in_though_another_ends_the_touch_block()
    {
        using var app = TestApp.Start();
        Shell.ShowPopUpWithSingleButton("Saved", "Your picture is in the gallery.", "OK", Do("yes"));

        // As a curtain does that lifts while the message comes in: the touch block is one switch for all.
        Shell.BlockTouch(false);
        // The time is what is tested: a tap meant for what was there before, as the message is nearly in place.
        app.Wait(0.3f).Tap(app.Find("Positive").ScreenPoint());
        // The tap at 0.3 seconds hits the button's place but must not count, even though
        // BlockTouch(false) has lifted the common block. The message therefore needs a guard of
        // its own.
        Assert.Empty(_done);

        app.UntilStill().Tap("Positive");
        Assert.Equal(["yes"], _done);
    }

    [Fact]
    public void The_quit_dialog_shows_only_its_chosen_layout()
    {
        using var app = TestApp.Start();
        var quit = Shell.Object.Require<ApplicationQuitHandler>();

        // Changes the type on the same handler between openings, so a layout left over from the
        // round before would make Assert.Single fail. Each layout object bears the name of its
        // enum value.
        foreach (var type in Enum.GetValues<ApplicationQuitMoreAppsType>())
        {
            quit.MoreAppsType = type;
            app.Back().UntilStill();
            Assert.Equal(type.ToString(), Assert.Single(Scene.FindAll<ApplicationQuitLayout>()).Name);
            app.Tap("No").UntilHome();
        }
    }

    /// <summary>
    /// The word is added when the returned action runs, not when Do is called.
    /// </summary>
    private Action Do(string what) => () => _done.Add(what);
}
