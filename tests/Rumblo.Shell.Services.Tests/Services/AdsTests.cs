/*
 * Runs the app against a house ad network and checks when ads are asked for, shown, closed and
 * rewarded. Tests that look at requests wrap that network with Watched, which notes full-screen
 * loads and banner events in _requests together with the game time, and then read the list.
 * UntilAsked brings a run to the consent question, and AskForEverything tries banner, interstitial
 * and rewarded ad in one go. The handler is reached through a static instance, so a test launches
 * its app before it touches Ads.
 */
using Rumblo.Platform;
using Rumblo.Platform.Ads;
using Rumblo.Shell.Ads;
using Rumblo.Shell.Navigation;

namespace Rumblo.Shell.Services.Tests.Services;

public sealed class AdsTests
{
    /// <summary>
    /// A null format stands for a banner, and Time is game time, not real time. xUnit makes a new
    /// instance of the class for each test, so the list starts empty, but it carries on through a
    /// restart within a test.
    /// </summary>
    private readonly List<(IFullScreenAd.Format? Format, float Time)> _requests = [];

    /// <summary>
    /// Looked up on each use and not kept in a field, so after a restart the test talks to
    /// whichever handler is current.
    /// </summary>
    private static AdsHandler Ads => AdsHandler.Instance;

    [Fact]
    public void Nothing_is_asked_of_the_network_until_a_parent_has_passed_the_gate_and_agreed()
    {
        // Windows of time in which nothing may be asked: long past the start's time-outs with the question
        // unanswered, and then with the gate left open.
        using var app = TestApp.Launch(Watched(WithAds.Unasked)).Wait(25).Screenshot("consent-form");
        AskForEverything();
        // Allowing ads only opens the gate. Backing out of it is not consent: the question must
        // come up again, which the next line waits for.
        app.Tap("AllowAds").Wait(12).Back();
        UntilAsked(app);
        Assert.Empty(_requests);

        app.Tap("AllowAds")
            .Settle()
            .PassGate()
            .UntilHome()
            .Until(() => _requests.Exists(request => request.Format == IFullScreenAd.Format.Interstitial));
        Ads.ShowBannerAd();

        Assert.True(app.Shows("BannerAd"));
        Assert.Contains(_requests, request => request.Format == IFullScreenAd.Format.Interstitial);
        // The setup given here is again the unasked one, so ads that are up in the second run rest
        // on the answer stored by the first.
        app.Restart(WithAds.Unasked);
        Assert.True(Ads.IsInitialized);
    }

    [Theory]
    [InlineData("refused", false)]
    [InlineData("dismissed", true)]
    [InlineData("region", false)]
    public void Without_consent_there_is_never_an_ad(string why, bool askedAgain)
    {
        // The stored country is set before the app starts, because it decides whether the question
        // is asked at all.
        var setup = Watched(WithAds.Unasked);
        using var app = TestApp.Launch(
            why == "region" ? setup.And(() => StoredSettings.Set("Country", "russia")) : setup
        );
        // Run for its effect on the app; the result is the same app and is dropped. The region
        // case must not wait for the question, which doesn't come there: UntilAsked would use up
        // its thirty seconds.
        _ = why switch
        {
            "refused" => UntilAsked(app).Tap("NoAds"),
            "dismissed" => UntilAsked(app).Back(),
            _ => app,
        };

        // Windows of time: fifteen seconds in which nothing may be asked, and two in which the question comes
        // back, or must not.
        app.UntilHome();
        AskForEverything();
        app.Wait(15);

        Assert.Empty(_requests);
        // A refusal is an answer and is remembered. Backing out is none, so the next launch asks
        // again.
        Assert.Equal(askedAgain, app.Relaunch(WithAds.Unasked).Wait(2).Shows("AllowAds"));
    }

    [Fact]
    public void The_privacy_options_start_ads_and_stop_them_again()
    {
        // Begins from a refusal, so ads that start later can only come from the privacy options.
        using var app = UntilAsked(TestApp.Launch(Watched(WithAds.Unasked))).Tap("NoAds").UntilHome();
        PluginManager.Instance.ShowSettings();

        app.Settle()
            .Screenshot("settings-with-ads")
            .Tap("PrivacyOptions")
            .Settle()
            .Tap("AllowAds")
            .Settle()
            .PassGate()
            .Until(() => Ads.IsInitialized);
        Ads.ShowBannerAd();
        Assert.True(app.Shows("BannerAd"));

        app.Tap("PrivacyOptions").Settle().Tap("NoAds").Settle();
        // With no gap to keep, the withdrawn consent is the one thing left that can hold the
        // interstitial back.
        Ads.TimeBetweenInterstitialAdInSecs = 0;
        AskForEverything();
        Assert.False(app.Shows("BannerAd") || app.Shows("InterstitialAd"));
        Assert.Equal(2, app.Events("settings_privacy").Count);
    }

    [Fact]
    public void Interstitials_keep_their_gap_and_a_child_can_close_them()
    {
        using var app = TestApp.Start(WithAds.Allowed);
        // The times bracket the gap: 88 seconds after the start is too early and 91 is late
        // enough. The same pair is then counted from the first ad, which shows that each ad starts
        // the gap anew.
        Assert.False(ShownAt(88));
        Assert.True(ShownAt(91));

        // The game's clock stands while an ad is up.
        var frozen = Time.Now;
        app.Wait(3).Screenshot("interstitial");
        Assert.Equal(frozen, Time.Now);
        app.Tap("CloseAd").UntilHome();

        Assert.False(ShownAt(frozen + 88));
        Assert.True(ShownAt(frozen + 91));
        app.UntilStill().Screenshot("interstitial-2").Back().UntilGone("InterstitialAd");
        Assert.False(app.Shows("InterstitialAd"));
        Assert.True(Catalogue.IsAtHome);

        bool ShownAt(float time)
        {
            // Each target lies at most about 88 seconds ahead of the clock, so a limit of 100 is
            // enough.
            app.Until(() => Time.Now >= time, 100);
            PluginManager.Instance.SwitchScene(GameScenes.HomeScene, Ads.ShowInterstitialAd);

            // A window of time in which the ad comes up with the home screen, or must not.
            return app.Wait(0.6f).Shows("InterstitialAd");
        }
    }

    [Fact]
    public void Leaving_the_picker_brings_an_interstitial_and_closing_it_carries_on()
    {
        using var app = TestApp.Open("Picker", WithAds.Allowed);
        // Without this the ad would be held back, as the picker is left long before the usual gap
        // has passed.
        Ads.TimeBetweenInterstitialAdInSecs = 0;

        app.UntilStill().Screenshot("picker-with-banner").Back().UntilShows("CloseAd").Tap("CloseAd").Settle();

        // Closing the ad must finish the step back that it interrupted, so the scene is now the
        // one before the picker.
        Assert.Equal((int)GameScenes.SelectionScene, Scene.Index);
        app.Back().UntilHome();
    }

    [Fact]
    public void Failed_loads_back_off_give_up_and_start_again_on_request()
    {
        using var app = TestApp.Start(Watched(WithAds.Allowed, failing: true));
        // The expected gaps add up to 5 × 10 + (20 + 30 + … + 160) = 1400 seconds. Running to 1700
        // leaves some 300 more, well over the 170 that would come next, so a handler that had not
        // given up would show an extra gap.
        RunQuickly(app, seconds: 1700);

        Assert.Equal(
            [10, 10, 10, 10, 10, .. Enumerable.Range(2, 15).Select(n => n * 10)],
            Gaps(IFullScreenAd.Format.Interstitial)
        );
        // Banner retries neither slow down nor stop: every gap is ten seconds.
        Assert.Equal([10], Gaps(null).Distinct());

        // Emptied so that the count below holds only what the new request causes.
        _requests.Clear();
        Ads.ShowInterstitialAd();

        // A window of time in which one load, and one only, is asked for.
        app.Wait(2.1f);
        // Banners go on retrying meanwhile, so null formats are left out of the count.
        Assert.Single(_requests, request => request.Format is not null);

        // Game time races and real time doesn't, so a load itself takes no game time worth counting.
        static void RunQuickly(TestApp app, float seconds)
        {
            // At this speed one step covers more game time, so requests are noted a little late.
            // Gaps allows for that by rounding.
            Time.Scale = 15;
            app.Until(() => Time.Now > seconds, seconds);
            Time.Scale = 1;
        }

        IEnumerable<int> Gaps(IFullScreenAd.Format? format)
        {
            var times = _requests.Where(request => request.Format == format).Select(request => request.Time).ToList();
            // The cast comes first, then a whole-number division, so a gap is rounded down to an
            // even number: 11.3 becomes 11, then 5, then 10. The added 0.01 keeps a gap of 9.995
            // from falling to 8. Zip stops at the shorter list, so 21 requests give 20 gaps.
            return times.Zip(times.Skip(1), (first, next) => (int)(next - first + 0.01f) / 2 * 2);
        }
    }

    [Fact]
    public void A_reward_is_earned_by_watching_and_not_by_closing()
    {
        // The button can only show an ad that has been loaded, so the test waits for the viewer to
        // have one.
        using var app = TestApp
            .Open("ServicesShowroom", WithAds.Allowed)
            .Until(() => Scene.Find<RewardedAdViewer>() is { IsAdLoaded: true })
            .UntilStill()
            .Screenshot("services-showroom");

        // The reward is earned by five seconds of watching: closed after two, and no prize in the six after that.
        app.Tap("Rewarded").Wait(2).Screenshot("rewarded").Tap("CloseAd").Wait(6);
        Assert.False(app.Shows("Prize"));

        // Just past the five seconds: the same taps as before now bring the prize.
        app.Tap("Rewarded").Wait(5.1f).Tap("CloseAd");
        Assert.True(app.Shows("Prize"));
    }

    [Fact]
    public void The_banner_follows_requests_and_leaves_the_home_screen_alone()
    {
        using var app = TestApp.Open("ServicesShowroom", WithAds.Allowed);
        var shown = app.Find("BannerAd").Transform.Box.WorldBounds;
        Assert.Equal(AdsHandler.BannerArea, Rect.Between(shown.Min.XY, shown.Max.XY));
        Assert.Equal(100, PluginManager.Instance.GetAdHeightInPixels());

        // The button switches the banner off and then on again, and losing the focus after each
        // tap must not undo that.
        Assert.False(app.Tap("Board/Banner").LoseFocus().Shows("BannerAd"));
        Assert.True(app.Tap("Board/Banner").LoseFocus().Shows("BannerAd"));
        Assert.False(app.Back().UntilHome().Shows("BannerAd"));
    }

    [Fact]
    public void Random_play_among_ads_and_dialogs_still_finds_the_way_home()
    {
        using var app = TestApp.Open("ServicesShowroom", WithAds.Allowed);
        Ads.TimeBetweenInterstitialAdInSecs = 0;
        // A fixed seed gives the same run of choices each time, so a failure can be repeated.
        var monkey = new Monkey(app, seed: 3);

        // Ends early if the random play gets home by itself; otherwise GoHome has to find the way
        // from wherever a minute has led.
        while (Time.RealNow < 60 && !Catalogue.IsAtHome)
            monkey.Act();

        monkey.GoHome();
    }

    /// <summary>
    /// The pop-up can be current while it is still moving, so this also waits for it to come to
    /// rest before a test taps it.
    /// </summary>
    private static TestApp UntilAsked(TestApp app) =>
        app.Until(() => SystemBackHandler.CurrentPopUp == SystemBackHandler.PopUps.Consent, 30).UntilStill();

    /// <summary>
    /// Holds an assertion of its own: a new rewarded viewer must refuse to show. Call it only where
    /// no ad is allowed. Each call leaves one more viewer on the plugin manager's object.
    /// </summary>
    private static void AskForEverything()
    {
        Ads.LoadBannerAd();
        Ads.ShowBannerAd();
        Ads.LoadInterstitialAd();
        Ads.ShowInterstitialAd();
        Assert.False(PluginManager.Instance.Object.Add(new RewardedAdViewer()).ShowRewardedAd());
    }

    /// <summary>
    /// The network is swapped in as part of the setup, before the shell can ask for ads. Loads take
    /// no time, so the gaps between requests are the handler's own waiting.
    /// </summary>
    private RunSetup Watched(RunSetup setup, bool failing = false) =>
        setup.And(() =>
            Device.Ads = new WatchedNetwork(
                new HouseAdNetwork { FailsToLoad = failing, LoadSeconds = 0 },
                format => _requests.Add((format, Time.Now))
            )
        );

    /// <param name="onRequest">Is given null for a banner.</param>
    private sealed class WatchedNetwork(IAdNetwork network, Action<IFullScreenAd.Format?> onRequest) : IAdNetwork
    {
        public void Initialize(bool childDirected, Action<IReadOnlyDictionary<string, bool>> onReady)
        {
            // Fails the test if the network is started before consent permits requests, or without
            // being told that the audience is children.
            Assert.True(childDirected && Device.Consent.CanRequestAds);
            network.Initialize(childDirected, onReady);
        }

        public IBannerView CreateBanner(string unitId, Vector2 size, IBannerView.Position position)
        {
            var banner = network.CreateBanner(unitId, size, position);
            // The view does its loading out of sight of this class, so each event it raises counts
            // as a request, whatever its kind.
            banner.OnEvent.Add(_ => onRequest(null));
            return banner;
        }

        public void Load(IFullScreenAd.Format format, string unitId, Action<IFullScreenAd?, string> onAnswer)
        {
            // Noted before the call is passed on, so loads that fail are in the list too.
            onRequest(format);
            network.Load(format, unitId, onAnswer);
        }
    }
}
