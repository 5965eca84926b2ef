namespace Rumblo.Engine.Tests.Video;

public sealed class VideoTests
{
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
        var (topLeft, topRight, red) = (new Vector2(240, 840), new Vector2(1680, 840), new Color32(255, 0, 0));
        var ends = 0;
        player.OnEnded.Add(() => ends++);

        player.Speed = 0;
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

        Assert.Equal((1, false, false), (failures, player.IsPlaying, player.IsPrepared));
    }

    private static EngineRun Play(string file, out VideoPlayer player)
    {
        var made = player = new VideoPlayer();
        var app = EngineRun.Of(root => root.AddCanvas().AddBox("Video").Add(made));
        File.WriteAllText(app.PathOf("video"), file);
        player.Url = "file://" + app.PathOf("video");
        player.Play();
        return app;
    }
}
