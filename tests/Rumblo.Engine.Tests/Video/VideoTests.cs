/*
 * Plays small reels, XML files of moving SVG layers, through a VideoPlayer and checks timing,
 * failure and the hand-over from the decoding worker. Most tests go through Play, which writes the
 * reel into the run's own folder and starts it. The last one builds its scene itself, because the
 * order of the components in the box matters there.
 */
namespace Rumblo.Engine.Tests.Video;

// Frames come at times: each wait is the moment of the frame that is looked at.
public sealed class VideoTests
{
    /// <summary>
    /// The reel element is left open, so whatever is appended has to close it, unless the damage is
    /// just that.
    /// </summary>
    private const string Head = """<reel width="160" height="90" seconds="1">""";
    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40">""";
    private const string RedSquare = Svg + """<rect width="40" height="40" fill="#FF0000"/></svg>""";

    [Fact]
    public void A_reel_waits_at_speed_0_and_then_moves_its_drawing_and_ends_once()
    {
        using var app = Play(
            Head + """<layer x="0:20 1:140" y="20">""" + RedSquare + "</layer></reel>",
            out var player
        );
        // The reel is drawn 12 times larger, and its y runs down while the screen's runs up: x 20
        // and 140 become 240 and 1680, and y 20 becomes (90 - 20) * 12 = 840.
        var (topLeft, topRight, red) = (new Vector2(240, 840), new Vector2(1680, 840), new Color32(255, 0, 0));
        var ends = 0;
        player.OnEnded.Add(() => ends++);

        player.Speed = 0;
        // Twice the reel's length passes, yet at speed 0 it neither moves nor ends.
        app.Wait(2);
        Assert.Equal((0, true, false), (ends, app.ColorAt(topLeft) == red, app.ColorAt(topRight) == red));

        player.Speed = 1;
        app.Wait(3);
        Assert.Equal((1, false, true), (ends, app.ColorAt(topLeft) == red, app.ColorAt(topRight) == red));
    }

    [Theory]
    [InlineData("some other format")]
    [InlineData(Head + "<layer>")]
    [InlineData("""<reel width="160" height="90" seconds="NaN"/>""")]
    [InlineData(Head + """<layer art="../pages/Animal/Animal_1"/></reel>""")]
    [InlineData(Head + """<layer size="1000">""" + RedSquare + "</layer></reel>")]
    [InlineData(Head + "<layer>" + Svg + """<image href="file:///secret.png"/></svg></layer></reel>""")]
    public void A_damaged_or_prying_file_fails_without_a_fault(string file)
    {
        using var app = Play(file, out var player);
        var failures = 0;
        player.OnFailed.Add(() => failures++);

        app.Step(3).Draw();

        // Several steps go by, so a failure reported again in a later frame would raise the count
        // above 1.
        Assert.Equal((1, false, false), (failures, player.IsPlaying, player.IsPrepared));
    }

    [Fact]
    public void A_file_decoded_within_the_frame_that_asked_for_it_is_taken_in_a_later_frame()
    {
        var player = new VideoPlayer();
        var asker = new Asker(player);
        using var app = EngineRun.Of(root =>
        {
            var box = root.AddCanvas().AddBox("Video");
            // The asker goes in before the player so that its update runs first. The player's own
            // update then comes in the same frame with the decoding already done, which is the
            // case under test.
            box.Add(asker);
            box.Add(player);
        });
        File.WriteAllText(app.PathOf("video"), Head + "<layer>" + RedSquare + "</layer></reel>");
        player.Url = "file://" + app.PathOf("video");
        int? preparedIn = null;
        player.OnPrepared.Add(() => preparedIn = Time.Frame);

        // Set only once the file and the address are in place, as the asker calls Play in its next
        // update.
        asker.Asks = true;
        app.Until(() => preparedIn is not null);

        Assert.True(preparedIn > asker.AskedIn, $"asked in frame {asker.AskedIn}, taken in {preparedIn}");
    }

    private static EngineRun Play(string file, out VideoPlayer player)
    {
        // A lambda can't capture an out parameter, so the scene callback uses a local that holds
        // the same player.
        var made = player = new VideoPlayer();
        var app = EngineRun.Of(root => root.AddCanvas().AddBox("Video").Add(made));
        File.WriteAllText(app.PathOf("video"), file);
        player.Url = "file://" + app.PathOf("video");
        player.Play();
        return app;
    }

    /// <summary>Asks for the video in its update and waits there until the decoding is done, before the player's update.</summary>
    private sealed class Asker(VideoPlayer player) : Component
    {
        public bool Asks { get; set; }
        public int? AskedIn { get; private set; }

        protected override void Update()
        {
            if (!Asks || AskedIn is not null)
                return;
            player.Play();
            AskedIn = Time.Frame;
            Worker.Finish();
        }
    }
}
