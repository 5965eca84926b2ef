/*
 * Drives the parental gate through its keypad, both opened directly by PluginManager and reached
 * from the settings. The action handed to ShowParentalGate must run once on a right answer and be
 * dropped when the gate closes without one. The tests also follow the back key, which belongs to
 * the gate while it is open and must return to the screen below.
 */
using Rumblo.Shell.Navigation;

namespace Rumblo.Shell.Tests.Dialogs;

public sealed class GateTests
{
    private int _passes;

    [Fact]
    public void Only_ages_from_18_to_100_pass_and_a_wrong_year_may_be_tried_again()
    {
        using var app = TestApp.Start();
        Time.Scale = 0;

        // The wrong ages lie just outside both limits or give odd birth years: taken from this
        // year, an age equal to the year gives year 0, and -1 gives next year. The right answer
        // follows in the same open gate.
        foreach (var (wrong, right) in new[] { (17, 18), (101, 100), (Time.LocalNow.Year, 35), (-1, 60) })
        {
            _passes = 0;
            ShowGate();
            app.AnswerGate(wrong);
            // A wrong answer empties the entry and sounds the error, and the gate stays open for
            // the next try.
            Assert.Equal((0, "----", "common/Error"), (_passes, Entry(app), app.Heard[^1].Name));
            app.AnswerGate(right);
            Assert.Equal(1, _passes);
        }
    }

    [Fact]
    public void A_passed_gate_leaves_the_next_back_press_to_the_scene()
    {
        using var app = TestApp.Start();
        SystemBackHandler.PopUps? registered = null;
        // Notes the registered pop-up at the moment the action runs: None proves that the gate
        // gave up the back key before calling it, so an action may open a pop-up of its own.
        PluginManager.Instance.ShowParentalGate(() => registered = SystemBackHandler.CurrentPopUp);

        app.TypeAtGate("1990").UntilShows("Tick").UntilNoTween(app.Find("Tick").Transform).Screenshot("gate-passed");
        app.Until(() => registered is not null).UntilStill().Back();

        Assert.Equal(SystemBackHandler.PopUps.None, registered);
        Assert.Equal(SystemBackHandler.PopUps.ApplicationQuit, SystemBackHandler.CurrentPopUp);
    }

    [Fact]
    public void Backspace_takes_a_digit_back_and_closing_drops_the_entry_and_the_action()
    {
        using var app = TestApp.Start();
        ShowGate();

        // The first Backspace meets an empty entry and must do nothing; then "197" loses its 7 and
        // leaves "19--".
        app.UntilStill().Tap("Backspace").TypeAtGate("197").Tap("Backspace").Screenshot("gate");
        Assert.Equal("19--", Entry(app));
        app.Back().UntilHome();
        ShowGate();
        Assert.Equal("----", Entry(app));
        // A window in which the dropped action must not run after all.
        app.UntilStill().Tap("Close").UntilHome().Wait(3);

        Assert.Equal(0, _passes);
    }

    [Fact]
    public void The_settings_offer_the_links_that_are_set_and_get_the_back_key_back_from_the_gate()
    {
        var config = new
        {
            PrivacyPolicyUrl = "https://example.com/privacy",
            TermsOfServiceUrl = "https://example.com/terms",
            StoreUrl = "https://example.com/store",
            SupportEmail = "help@example.com",
        };
        using var app = TestApp.Open("Settings");
        // With no links configured the panel has no link buttons, which is why the app restarts
        // with a config below.
        Assert.Empty(app.Find("Links").GetAllInChildren<Button>());
        app.Restart(new RunSetup { Config = config }).GoTo("Settings").Screenshot("settings");
        Assert.Matches(@"^Version: \d+\.\d+\.\d+$", app.Find("Version").Require<Label>().Text);

        // Back must close the gate alone. If it closed the settings too, Support could not be
        // tapped next.
        app.Tap("Terms").UntilStill().Screenshot("gate-over-settings").Back().UntilStill();
        app.Tap("Support").UntilStill().Back().UntilStill();
        Assert.Empty(app.OpenedLinks);

        // Reached through the gate, the panel needs no second answer.
        app.GoTo("Gate").AnswerGate().Tap("PrivacyPolicy").Tap("RateUs").Tap("Support").UntilStill();
        Assert.False(app.Shows("Keypad"));
        app.Back().UntilStill();

        Assert.True(Catalogue.IsAtHome);
        // The part after "?" is cut off, so the check holds whatever query a link carries.
        Assert.Equal(
            [config.PrivacyPolicyUrl, config.StoreUrl, "mailto:help@example.com"],
            app.OpenedLinks.Select(link => link.Split('?')[0])
        );
        Assert.Equal(["Rate_button_tap Rate_button_tap=Rate_button_tap"], app.EventTexts("Rate_button_tap"));
    }

    /// <summary>
    /// Joins the digit slots in the order they are found; a slot not yet filled reads "-".
    /// </summary>
    private static string Entry(TestApp app) =>
        string.Concat(app.FindAll("Digit").Select(slot => slot.Require<Label>().Text));

    private void ShowGate() => PluginManager.Instance.ShowParentalGate(() => _passes++);
}
