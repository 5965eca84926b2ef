using Rumblo.Shell.Navigation;

namespace Rumblo.Shell.Tests.Navigation;

public sealed class SceneChangeTests
{
    private const GameScenes Waiting = GameScenes.Mirror;

    private static PluginManager Shell => PluginManager.Instance;
    private static bool CurtainIsDown => LoadingSceneHandler.Current.IsShowing;

    [Fact]
    public void A_change_keeps_its_order_and_times_to_the_frame_while_game_time_stands_still()
    {
        using var app = TestApp.Start();
        var home = Scene.Root;
        List<(string, double)> moments = [];
        var note = NoteFramesFromNow(moments);
        Scene.OnUnloaded.Add(() => note("unloaded"));
        Curtain(LoadingTransitionType.DefaultTransition)[Curtains.Reveal].OnEntered.Add(() => note("lifting"));
        Time.Scale = 0;

        Shell.SwitchScene(GameScenes.HomeScene, () => note("behind"), () => note("revealed"));
        Assert.True(!Shell.IsTouchEnabled && Touches.AreHidden);
        app.Back().Settle();

        // In frames: the new scene is there, and the curtain begins to lift, in the very frame that the second pause
        // ends; the reveal's pause ends with the frame that ends its half second.
        Assert.Equal([("behind", 30), ("unloaded", 60), ("lifting", 60), ("revealed", 90)], moments);
        Assert.True(home?.IsDestroyed);
        Assert.True(Catalogue.IsAtHome && Shell.IsTouchEnabled && !Touches.AreHidden);
    }

    [Fact]
    public void A_finger_that_taps_play_and_is_held_through_the_curtain_taps_nothing_on_the_next_screen()
    {
        using var app = TestApp.Start();
        var play = app.Find("Play").ScreenPoint();
        // The finger comes down again while the curtain closes, and stays there till the next screen is in view.
        app.Tap(play).Press(play).Settle().Until(() => Touches.Held, what: "the held finger to touch the next screen");
        var next = Scene.Index;

        app.Release(play).UntilStill();
        Assert.Equal((next, false), (Scene.Index, CurtainIsDown));
        // The same finger, pressed here afresh, is heard.
        app.Tap(play).Until(() => CurtainIsDown, what: "the tile under the finger to open");
    }

    [Fact]
    public void A_curtain_asked_to_lift_while_it_closes_lifts_from_the_frame_in_which_it_has_closed()
    {
        using var app = TestApp.Start();
        List<(string, double)> moments = [];
        var note = NoteFramesFromNow(moments);
        var fence = Curtain(LoadingTransitionType.CustomTransition5);
        fence[Curtains.Close].OnEntered.Add(() => note("closing"));
        fence[Curtains.Reveal].OnEntered.Add(() => note("lifting"));

        Shell.ShowLoadingTransition(LoadingTransitionType.CustomTransition5);
        Shell.StopLoadingTransition(() => note("revealed"));
        app.Settle();

        Assert.Equal([("closing", 0), ("lifting", 30), ("revealed", 60)], moments);
    }

    // From the same frame, through the load itself, to the middle of the first change's reveal.
    [Theory]
    [InlineData(0)]
    [InlineData(45)]
    [InlineData(60)]
    [InlineData(61)]
    [InlineData(75)]
    public void Of_two_changes_the_later_wins_and_only_its_scene_lifts_the_curtain(int framesApart)
    {
        using var app = StartWithWaitingScene();

        Shell.SwitchScene(GameScenes.HomeScene);
        app.Step(framesApart);
        Shell.SwitchSceneAndWait(Waiting);
        Shell.RevealScene();
        // Long enough for the first change's reveal to have lifted the curtain, had it been heard.
        app.Wait(3);
        Assert.Equal(((int)Waiting, true, false), (Scene.Index, CurtainIsDown, Shell.IsTouchEnabled));

        Shell.RevealScene();
        app.Settle();
        Assert.True(Catalogue.IsReady && Shell.IsTouchEnabled);
    }

    [Fact]
    public void A_reveal_too_many_never_lifts_the_next_curtain()
    {
        using var app = TestApp.Start();
        var reveals = 0;

        Shell.ShowLoadingTransition();
        Shell.StopLoadingTransition(() => reveals++);
        Shell.StopLoadingTransition(() => Shell.ShowLoadingTransition(LoadingTransitionType.FadeTransition));
        // A window in which no second reveal may come.
        app.Wait(3);
        Assert.True(reveals == 1 && app.Shows("Doodles") && !app.Shows("Drapes"));

        Shell.RevealScene();
        app.Settle();
        Shell.RevealScene();
        Shell.ShowLoadingTransition();
        // A window in which the reveal too many must not lift it.
        app.Wait(2);
        Assert.True(CurtainIsDown && !Shell.IsTouchEnabled);
    }

    [Fact]
    public void Without_a_curtain_touch_stays_free_and_a_missing_scene_strands_nobody()
    {
        using var app = StartWithWaitingScene();

        Shell.SwitchScene(99);
        app.Settle();
        Assert.True(Catalogue.IsAtHome && Shell.IsTouchEnabled);

        Shell.SwitchSceneAndWait(Waiting, showLoading: false);
        Assert.True(!CurtainIsDown && Shell.IsTouchEnabled);
        app.Settle();
        Assert.Equal((int)Waiting, Scene.Index);
    }

    [Fact]
    public void Every_curtain_hides_the_whole_scene()
    {
        var magenta = new Color(1, 0, 1);
        using var app = TestApp.Show(root => root.AddMainCamera(magenta));

        foreach (var type in Enum.GetValues<LoadingTransitionType>())
        {
            Shell.ShowLoadingTransition(type);
            // Halfway down, as the child sees it closing.
            app.Wait(0.25f).Screenshot($"curtain-{type}-closing");
            app.Until(() => SceneTransitionEventHandler.IsLoadAnimationComplete).Screenshot($"curtain-{type}");
            Assert.False(app.Capture().Pixels.Contains((Color32)magenta), $"{type} has a hole.");
            Shell.StopLoadingTransition();
            app.Until(() => !CurtainIsDown);
        }
    }

    /// <summary>Notes what happens, and how many frames from now it happens on the real clock.</summary>
    private static Action<string> NoteFramesFromNow(List<(string, double)> moments)
    {
        var start = Time.RealNow;
        return what => moments.Add((what, Math.Round((Time.RealNow - start) / Time.FrameSeconds, 1)));
    }

    private static Animator Curtain(LoadingTransitionType type) =>
        LoadingSceneHandler.Current.transitionDictionary[type].Require<Animator>();

    private static TestApp StartWithWaitingScene()
    {
        var app = TestApp.Start();
        Scene.Numbered = new Dictionary<int, Template>(Scene.Numbered) { [(int)Waiting] = new("Waiting", _ => { }) };
        return app;
    }
}
