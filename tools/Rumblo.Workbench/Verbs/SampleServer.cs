/*
 * Runs a local server with sample answers and prints a config whose addresses point at it. Run
 * starts the server through Listen, and ConfigFor then registers each page while it builds the
 * settings that name it. The config is therefore printed only once its pages can be answered, and
 * the process then stays up until it is stopped.
 */
using System.Globalization;
using System.Net.Sockets;
using Rumblo.Shell.Promotion;

namespace Rumblo.Workbench.Verbs;

/// <summary>Stands in for every server the app can talk to, until it is interrupted.</summary>
internal static class SampleServer
{
    /// <summary>Only the config goes to the standard output, so that it can be sent to a file.</summary>
    public static int Run(string port)
    {
        using var server = Listen(port).ServeFeeds();
        Console.WriteLine(Json.Write(ConfigFor(server), indented: true));
        Console.Error.WriteLine(
            $"Serving on {server.UrlOf()}. Start the app with --config and these settings; Ctrl+C ends this."
        );
        // Returning would dispose the server, so this thread sleeps for as long as it is to serve.
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    private static LoopbackServer Listen(string port)
    {
        try
        {
            // A number beyond 65535, such as 70000, overflows, and a port that can't be bound
            // raises a SocketException. Both become an IOException that names the port. Text that
            // isn't a number raises a FormatException, which passes through to Main.
            return new LoopbackServer(ushort.Parse(port, CultureInfo.InvariantCulture));
        }
        catch (Exception exception) when (exception is SocketException or OverflowException)
        {
            throw new IOException($"Port {port} can't be used: {exception.Message}", exception);
        }
    }

    private static object ConfigFor(LoopbackServer server)
    {
        // Filling in these properties has a side effect: each call to Serve, Page or Table also
        // registers the answers behind the addresses it returns.
        return new
        {
            FeedBaseUrl = server.UrlOf(),
            ConnectivityProbeUrl = Serve("probe", ""),
            RemoteSettingsUrl = Serve("settings.json", """{ "config_test_string": "served", "Country": "global" }"""),
            StoreUrl = Page("store"),
            StoreReviewUrl = Page("review"),
            PrivacyPolicyUrl = Page("privacy"),
            TermsOfServiceUrl = Page("terms"),
            DefaultMoreApps = Table(HouseApp.All, "home-default-apps"),
            CategoryScreenApps = Table(HouseApp.All.Take(2), "categories"),
            PromotedAppStoreLink = server.LinkTo(HouseApp.Tintory),
            OpenMoreAppsAtStart = false,
            HasBannerAds = true,
            HasInterstitialAds = true,
            TimeBetweenInterstitialAdInSecs = 30,
        };

        string Serve(string path, string body) => server.Answer(path, body).UrlOf(path);

        string Page(string path) => Serve(path, $"<!doctype html>This stands in for the page \"{path}\".");

        // Gives NAME=URL pairs parted by spaces. The place ends each address, so one app has
        // different links in the two tables.
        string Table(IEnumerable<HouseApp> apps, string place) =>
            string.Join(
                ' ',
                apps.Select(app => $"{app.Name}={Page($"apps/{app.Name}?referrer=rumblo-coloring.{place}")}")
            );
    }
}
