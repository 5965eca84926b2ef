/*
 * Checks how the app starts its modules: with and without a connection, with servers that answer,
 * fail or hang, and with settings fetched from afar. Each test scripts a LoopbackServer, launches
 * an app whose addresses point at it, and then reads the ready flags, the log and the requests
 * received. The app runs on a stepped clock while the server answers in real time, so tests wait
 * with UntilInRealTime or use PatientConnectivity to keep the two together.
 */
using Rumblo.Platform;
using Rumblo.Platform.Network;
using Rumblo.Shell.RemoteSettings;
using Rumblo.Shell.Startup;

namespace Rumblo.Shell.Services.Tests.Services;

public sealed class StartupTests : IDisposable
{
    private readonly LoopbackServer _server = new();

    private RunSetup Served =>
        new()
        {
            Config = new
            {
                ConnectivityProbeUrl = _server.UrlOf("probe"),
                RemoteSettingsUrl = _server.UrlOf("settings"),
            },
        };

    /// <summary>
    /// xUnit calls this after each test, by which time the test's own using has already closed the
    /// app.
    /// </summary>
    public void Dispose() => _server.Dispose();

    [Fact]
    public void With_no_address_the_app_is_offline_at_once_and_still_records_its_events()
    {
        using var app = TestApp.Launch();
        // Checked straight after the launch: with no address to probe there is nothing to wait
        // for.
        Assert.True(ServicesSetup.AreFarEnough());
        Assert.False(PluginManager.HasInternetConnection());

        app.UntilHome();

        Assert.Single(app.Events("first_app_open"));
        Assert.Equal("global", RemoteConfigValues.GetString("Country"));
        Assert.Equal(0, PluginManager.Instance.GetAdHeightInPixels());
    }

    [Fact]
    public void A_server_that_answers_even_with_an_error_brings_every_module_up()
    {
        // Any answer proves that there is a connection, so even status 500 counts as being online.
        _server.Answer("probe", status: 500);

        using var app = TestApp.Start(Served.And(() => Device.Connectivity = new PatientConnectivity()));

        Assert.True(GamingServicesInitializer.IsReady);
        Assert.True(PluginManager.HasInternetConnection());
        Assert.Contains("HEAD /probe", _server.Requests);
        Assert.Equal(1, StoredSettings.GetInt("IS_CONSENT_SHOWN_KEY"));
        Assert.False(AdsModuleInitializer.IsReady);
    }

    [Fact]
    public void A_server_that_hangs_times_the_module_out_and_its_retry_shares_the_probe()
    {
        _server.Hang("probe").Hang("settings");
        // Past the module's time-out.
        using var app = TestApp.Launch(Served).Wait(3.2f);

        // The hanging probe ends in real time, however far the stepped clock has moved.
        app.UntilInRealTime(() => InternetConnectivityInitializer.IsReady).UntilHome();

        Assert.Contains("[ModuleInitializer] Timeout", app.Log);
        Assert.Contains("resulted in Timeout.", app.Log);
        Assert.False(PluginManager.HasInternetConnection());
        // The module ran twice but the server saw one request, so the retry joined the probe
        // already under way.
        Assert.Single(_server.Requests, "HEAD /probe");
    }

    [Fact]
    public void Modules_that_need_the_internet_are_parked_until_a_recheck_finds_it()
    {
        _server.Fail("probe");
        using var app = TestApp.Start(Served.And(() => Device.Connectivity = new PatientConnectivity()));
        Assert.Contains("[ModuleInitializer] No internet connection", app.Log);

        // Just past the first recheck at 30 seconds, which still fails.
        app.Until(() => Time.RealNow > 31, 31);
        Assert.Contains("No internet found, delaying module initialization to next check.", app.Log);
        _server.Answer("probe");
        // A window in which the parked modules must wait for the next check.
        app.Until(() => PluginManager.HasInternetConnection(), 31).Wait(1);
        Assert.False(GamingServicesInitializer.IsReady);

        app.Until(() => GamingServicesInitializer.IsReady, 31);
        // Checks come every 30 seconds: the one at 30 fails, the one at 60 finds the connection,
        // and the one at 90 starts the parked modules.
        Assert.InRange(Time.RealNow, 90, 91);
        Assert.True(ConsentFormInitializer.IsReady);
    }

    [Fact]
    public void A_failed_module_goes_to_the_back_of_the_queue_or_is_dropped()
    {
        List<string> runs = [];
        using var app = TestApp.Run(root =>
            root.Add(
                new TheInitializer
                {
                    ModuleInitializers =
                    [
                        root.Add(new Module(() => runs.Add("flaky"), failures: 2)),
                        root.Add(new Module(() => runs.Add("dropped"), failures: 9) { RetryOnFailure = false }),
                        root.Add(new Module(() => runs.Add("sound"), failures: 0)),
                    ],
                }
            )
        );
        // Only the first module has run by now; the rest need further steps.
        Assert.Equal(["flaky"], runs);

        app.Step(20);

        // The flaky module fails and goes behind the other two, the dropped one fails and is not
        // tried again, and the sound one succeeds. The flaky one then fails once more and succeeds
        // on its third run. Twenty steps leave room for further runs, which must not come.
        Assert.Equal(["flaky", "dropped", "sound", "flaky", "flaky"], runs);
    }

    [Fact]
    public void Fetched_settings_are_used_at_once_and_stand_when_the_next_fetch_fails()
    {
        // One value of each kind: a text, a number, which is read back as the text "7", and a
        // null, which leaves the default standing.
        _server.Answer("settings", """{"Country": "russia", "config_test_string": 7, "selection_scene": null}""");
        using var app = TestApp.Launch(Served).UntilInRealTime(() => RemoteConfigValues.FetchComplete);
        Assert.True(PluginManager.CountryIsRussia());
        Assert.Equal("7", RemoteConfigValues.GetString("config_test_string"));
        Assert.Equal("btn_scribbledcolored_images", StoredSettings.GetString("selection_scene"));

        foreach (
            var (body, status, logged) in new[]
            {
                ("{broken", 200, "Fetch failed for unknown reason"),
                ("[]", 200, "Fetch failed for unknown reason"),
                ("{}", 429, "Fetch throttled until "),
            }
        )
        {
            // Set before the relaunch, because the fetch takes place as the app starts.
            _server.Answer("settings", body, status);
            app.Relaunch().UntilInRealTime(() => app.Log.Contains(logged));
            Assert.False(RemoteConfigValues.FetchComplete);
            // Comes from the first, good fetch: neither a broken body, a body that isn't an
            // object, nor a throttled answer may clear it.
            Assert.Equal("russia", RemoteConfigValues.GetString("Country"));
        }
    }

    /// <summary>The real probe, with the stepped clock standing still until it has ended.</summary>
    private sealed class PatientConnectivity : IConnectivity
    {
        /// <summary>
        /// Waits for the result inside the worker, which holds the stepped clock until the probe
        /// has ended. The caller's time-out is passed over in favour of 30 seconds.
        /// </summary>
        public Task<WebAnswer.Results> Probe(string address, float timeoutSeconds) =>
            Worker.Run(() => new HttpConnectivity().Probe(address, timeoutSeconds: 30).Result);
    }

    /// <summary>
    /// Fails as often as the given count and then succeeds: with 2, the first two runs fail and the
    /// third succeeds. Each run is recorded before its outcome is reported, so the list shows the
    /// order of attempts.
    /// </summary>
    private sealed class Module(Action onRun, int failures) : ModuleInitializer
    {
        public override void Initialize(Action? onSuccess, Action? onFailure)
        {
            onRun();
            (failures-- > 0 ? onFailure : onSuccess)?.Invoke();
        }
    }
}
