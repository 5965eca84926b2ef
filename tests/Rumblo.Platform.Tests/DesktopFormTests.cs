/*
 * Checks the desktop side of the platform services: the photo gallery, the analytics file, web
 * probes, links and timed notifications. The tests that leave files behind run in a TestApp and
 * read those files back through PathOf, so they check what was really written and not just what a
 * call returned. Probes go to a server on the same machine, and the notifications run on the app's
 * clock, which Wait moves on.
 */
using Rumblo.Platform.Analytics;
using Rumblo.Platform.Links;
using Rumblo.Platform.Network;
using Rumblo.Platform.Notifications;

namespace Rumblo.Platform.Tests;

public sealed class DesktopFormTests
{
    [Fact]
    public async Task Photos_of_the_same_name_never_replace_each_other()
    {
        using var app = TestApp.Run(_ => { });

        // ToArray matters: Select is lazy, and without it no save would have begun when
        // Worker.Finish runs. The widths 1 to 6 mark the photos, so one that was overwritten would
        // be missing below.
        var saves = Enumerable
            .Range(1, 6)
            .Select(width => Device.Gallery.Save(new(width, 4), "Album", "noon.jpg"))
            .ToArray();
        Worker.Finish();

        var photos = Directory.GetFiles(app.PathOf("Gallery", "Album"));
        Assert.Equal(
            [1, 2, 3, 4, 5, 6],
            photos.Select(path => PictureFormats.SizeOf(File.ReadAllBytes(path)).Width).Order()
        );
        Assert.All(photos, path => Assert.Matches(@"noon(_\d)?\.jpg$", path));
        Assert.DoesNotContain(false, await Task.WhenAll(saves));
    }

    [Fact]
    public void The_analytics_file_keeps_kinds_and_order_and_stays_bounded()
    {
        using var app = TestApp.Run(_ => { });
        var path = app.PathOf(FileAnalytics.FileName);
        // Logged before collection is turned on. The whole text of the file is compared below, so
        // this event must leave no trace.
        Device.Analytics.Log("too_early", []);
        Device.Analytics.CollectionEnabled = true;

        // The keys are out of alphabetical order on purpose of the check: z, a, m must stay so.
        // The line break has to be escaped, as each event takes one line.
        Device.Analytics.Log("mixed", [("z", "two\nlines"), ("a", 3), ("m", 0.5)]);
        Assert.Equal(
            """{"event":"mixed","parameters":{"z":"two\nlines","a":3,"m":0.5}}""" + "\n",
            File.ReadAllText(path)
        );

        for (var i = 1; i <= 700; i++)
            Device.Analytics.Log("long", [("i", i), ("padding", new string('x', 1000))]);
        // The "mixed" event has no i, so this passes only once the oldest lines have been trimmed
        // away.
        var kept = app.Events().ConvertAll(line => int.Parse(line["i"]));
        Assert.InRange(new FileInfo(path).Length, FileAnalytics.MostBytes / 3, FileAnalytics.MostBytes);
        // What is kept must be the newest events without a gap: with 200 kept, the numbers run
        // from 701 - 200 = 501 to 700.
        Assert.Equal(Enumerable.Range(701 - kept.Count, kept.Count), kept);
    }

    [Theory]
    [InlineData("fine", WebAnswer.Results.Success)]
    [InlineData("missing", WebAnswer.Results.ProtocolError)]
    [InlineData("broken", WebAnswer.Results.ConnectionError)]
    [InlineData("silent", WebAnswer.Results.Timeout)]
    public async Task A_probe_says_what_became_of_it(string path, WebAnswer.Results expected)
    {
        using var server = new LoopbackServer().Answer("fine").Fail("broken").Hang("silent");

        // Nothing is set up for "missing", so the server turns it down. Only "silent" gets a short
        // limit, since it is the one that has to run out.
        Assert.Equal(expected, await new HttpConnectivity().Probe(server.UrlOf(path), path == "silent" ? 0.2f : 30));
    }

    [Theory]
    [InlineData("")]
    [InlineData("/bin/sh")]
    [InlineData("file:///bin/sh")]
    [InlineData("--help")]
    public async Task What_is_not_a_link_is_neither_opened_nor_fetched(string address)
    {
        Assert.False(new DesktopLinks().Open(address));
        // A refused address comes back as a result; Send must not throw for it.
        Assert.Equal(WebAnswer.Results.ConnectionError, (await Web.Send(HttpMethod.Get, address, 1)).Result);
    }

    [Fact]
    public void A_notification_is_shown_once_when_it_falls_due_unless_it_was_cancelled()
    {
        using var app = TestApp.Run(_ => { });
        List<string> shown = [];
        var notifications = new StoredNotifications(due => shown.Add(due.Title));
        notifications.Schedule(new("Cancelled", "", Time.LocalNow.AddSeconds(1)));
        notifications.CancelAll();

        Assert.Equal(7, notifications.Schedule(new("Due", "", Time.LocalNow.AddSeconds(2)) { Id = 7 }));

        // The due time is what is tested: nothing before its two seconds, and then the one that was not cancelled.
        app.Wait(1.9f);
        // The cancelled one was due after 1 second, so at 1.9 its time has passed and the empty
        // list proves the cancelling.
        Assert.Empty(shown);
        app.Wait(1);
        Assert.Equal(["Due"], shown);
        // A notification that was shown must also leave the stored file, or it could be shown
        // again from there.
        Assert.Empty(Json.Load<List<Notification>>(app.PathOf(StoredNotifications.FileName))!);
    }
}
