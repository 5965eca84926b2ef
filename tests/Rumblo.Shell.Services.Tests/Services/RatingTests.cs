/*
 * Checks the two rating dialogs, the moments at which they appear, and where each rating leads:
 * nowhere, to support mail, to the store or to a review. Tests open the dialogs from the showroom,
 * by playing games or through PluginManager, and then read the links the app has opened and the
 * values it has stored. Links out of the app stand behind the parental gate, so tests check that
 * none is open before passing it.
 */
using Rumblo.Platform;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Rating;

namespace Rumblo.Shell.Services.Tests.Services;

public sealed class RatingTests
{
    private const string Store = "https://store.example/rumblo";
    private const string Review = "https://store.example/rumblo/review";

    private static readonly RunSetup Configured = new()
    {
        Config = new
        {
            StoreUrl = Store,
            StoreReviewUrl = Review,
            SupportEmail = "help@rumblo.example",
        },
    };

    [Fact]
    public void Only_five_stars_lead_to_the_review_and_then_the_dialog_never_comes_back()
    {
        using var app = TestApp.Open("ServicesShowroom", Configured);

        // A star tapped while the stars still show themselves does nothing.
        app.Tap("Five stars").Wait(0.8f).Tap("Star 5");
        UntilStarsCanBeChosen(app);
        // Nothing may be lit: the early tap was ignored, not saved up until the stars were ready.
        Assert.False(app.Shows("Lit"));
        app.Tap("Star 4").Screenshot("rate-five-stars");
        Assert.Equal(4, app.FindAll("Lit").Count);
        app.Tap("Rate").Settle();
        // Four stars are taken without sending anyone to the review page.
        Assert.Empty(app.OpenedLinks);

        // Neither a lower rating nor closing the dialog ends the matter: it must still open
        // afterwards.
        UntilStarsCanBeChosen(app.Tap("Five stars")).Tap("Close").Settle();
        // The review is a page outside the app: only a grown-up opens it.
        UntilStarsCanBeChosen(app.Tap("Five stars")).Tap("Star 5").Tap("Rate").UntilShows("Key 1").UntilStill();
        Assert.Empty(app.OpenedLinks);
        app.PassGate().Settle();
        Assert.Equal([Review], app.OpenedLinks);

        app.Restart();
        // Asked for directly after a restart, so what keeps the dialog away is the stored review
        // and not the state of the last run.
        PluginManager.Instance.ShowRateUsDialog();
        Assert.Equal(SystemBackHandler.PopUps.None, SystemBackHandler.CurrentPopUp);
    }

    [Fact]
    public void A_low_rating_leads_through_the_gate_to_support_and_a_high_one_to_the_store()
    {
        using var app = TestApp.Open("ServicesShowroom", Configured);

        // This dialog has no button to confirm: tapping a star is the answer, and a low one goes
        // straight to the gate.
        app.Tap("One tap").Settle().Screenshot("rate-one-tap").Tap("Star 3").UntilShows("Key 1").UntilStill();
        Assert.Empty(app.OpenedLinks);
        app.PassGate().Settle();
        // Only the start of the mail is compared, as the support details after it vary. Each
        // %0D%0A is an encoded line break, which leaves eleven empty lines to write in.
        Assert.StartsWith(
            "mailto:help@rumblo.example?subject=FeedBack - Rumblo Coloring&body="
                + string.Concat(Enumerable.Repeat("%0D%0A", 11))
                + "~~~~~%20SUPPORT%20INFORMATION",
            Assert.Single(app.OpenedLinks)
        );

        // The dialog is first left with Back, which must not count as a rating: the events below
        // hold only the two taps on stars.
        app.Tap("One tap").Settle().Back().Settle().Tap("One tap").Settle().Tap("Star 4").AnswerGate();
        Assert.Equal((Store, 1), (app.OpenedLinks[^1], StoredSettings.GetInt("Rated")));
        Assert.Equal(
            ["3_star_clicked", "4_star_clicked"],
            app.Events("custom_rateus_popup").Select(line => line["user_action"])
        );
    }

    [Fact]
    public void The_dialog_comes_on_leaving_the_third_game()
    {
        using var app = TestApp.Start();

        // The query is lazy: no game is played until ToList runs it below. Going through it a
        // second time would play three more.
        var asked = Enumerable.Range(0, 3).Select(_ => app.GoTo("MemoryMatch").Back().Settle().Shows("FiveStarRating"));

        Assert.Equal([false, false, true], asked.ToList());
        UntilStarsCanBeChosen(app).Tap("Close").Settle().Back().Settle();
        Assert.Equal(SystemBackHandler.PopUps.None, SystemBackHandler.CurrentPopUp);
    }

    [Theory]
    [InlineData(true, 2, 0, 2)]
    [InlineData(true, 3, 1, 0)]
    [InlineData(false, 3, 0, 0)]
    public void A_photo_asks_for_a_review_after_the_third_page_if_the_review_stays_in_the_app(
        bool inApp,
        int pages,
        int reviews,
        int pagesAfter
    )
    {
        using var app = TestApp.Start(Configured);
        var store = new InAppStore();
        // Otherwise the device keeps its own store, whose review would lead out of the app.
        if (inApp)
            Device.Store = store;
        // Set directly, in place of taking that many photos.
        PluginManager.Instance.cameraClickRateUsCounter = pages;

        PluginManager.Instance.ShowRateUsDialogOnCamera();
        app.Step(2);

        // Reviews and opened links are added up, so a review by either way counts. Two pages are
        // too few and the count stays 2. At three it goes back to 0, even where no review is asked
        // for.
        Assert.Equal(
            (reviews, pagesAfter, false),
            (
                store.Reviews + app.OpenedLinks.Count,
                PluginManager.Instance.cameraClickRateUsCounter,
                app.Shows("Keypad")
            )
        );
    }

    /// <summary>
    /// While no handler is in the scene the pattern doesn't match either, so the wait goes on until
    /// the dialog exists and has finished entering.
    /// </summary>
    private static TestApp UntilStarsCanBeChosen(TestApp app) =>
        app.UntilShows("FiveStarRating")
            .Until(() => Scene.Find<FablewickRateUsHandler>() is { IsEntering: false })
            .UntilStill();
}
