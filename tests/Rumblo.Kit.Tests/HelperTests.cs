/*
 * Tests small scene components one at a time: a grid layout, timed and animation events, swipes,
 * sounds, an object pool and a sprite mask. Each test sets up its component, runs it in its own
 * TestApp and checks an outcome that can be seen from outside, such as a position, a recorded
 * callback or a pixel. Callbacks append to a string or list, so both their order and any repeat
 * show up in the result.
 */
using Rumblo.Kit.Events;
using Rumblo.Kit.Placement;
using Rumblo.Kit.Sequences;
using static Rumblo.Kit.Placement.WorldSpaceGridLayoutGroup;

namespace Rumblo.Kit.Tests;

public sealed class HelperTests
{
    /// <summary>
    /// Seven items in three rows fill 3, 3 and 1, and the lone last one is centred at x = 0. Four
    /// items in three columns fill two columns of 2 from the bottom up. The empty third column
    /// still counts in the width, so the last item is at x = 0 and not at 0.5.
    /// </summary>
    [Theory]
    [InlineData(7, LayoutConstraint.FixedRowCount, FillDirection.Horizontal, -1, 1, 0, -1)]
    [InlineData(4, LayoutConstraint.FixedColumnCount, FillDirection.Vertical, -1, -0.5f, 0, 0.5f)]
    public void A_grid_centres_its_lines(
        int count,
        LayoutConstraint constraint,
        FillDirection fill,
        float firstX,
        float firstY,
        float lastX,
        float lastY
    )
    {
        var grid = new WorldSpaceGridLayoutGroup
        {
            _itemSize = 1,
            _rowLimit = 3,
            _columnLimit = 3,
            _layoutConstraint = constraint,
            _fillDirection = fill,
        };
        using var app = TestApp.Run(root => root.Add(grid));

        for (var i = 0; i < count; i++)
            grid.Object.AddChild("Item");
        // Items slide to their places, so positions are read only when no tween is left. The step
        // comes first because a wait begun before any tween would end at once.
        app.Step().Until(() => grid.Object.Children.All(item => !item.IsTweening));

        Assert.Equal(new Vector2(firstX, firstY), grid.Object.Children[0].Transform.Position2D);
        Assert.Equal(new Vector2(lastX, lastY), grid.Object.Children[^1].Transform.Position2D);
    }

    [Fact]
    public void A_delayed_event_begun_twice_is_raised_once()
    {
        List<float> times = [];
        var delayed = new DelayedEvent { delayInSeconds = 2 };
        delayed.@event.Add(() => times.Add(Time.Now));
        // The times are what is tested: begun again a second in, it still comes two seconds from the first.
        using var app = TestApp.Run(root => root.Add(delayed)).Wait(1);

        // The component has already begun its delay by itself on starting, so this is the second
        // beginning.
        delayed.InvokeDelayedEvent();
        // This runs to second 4, past second 3, when an event counted from the second call would
        // come.
        app.Wait(3);

        Assert.Equal(2, Assert.Single(times), tolerance: 0.05);
    }

    [Fact]
    public void An_animation_takes_each_id_once_and_blank_ones_always()
    {
        var heard = "";
        // The first "a" in the list wins, not the earlier in time: the one at 30 is raised and the
        // one at 10 is not. The digits heard are places in this list, so "20" means the third
        // event and then the first.
        AnimationEvent.AnimationEventData[] events = [new("a", 30), new("a", 10), new("", 0), new("", 45)];
        foreach (var (i, data) in events.Index())
            data.Event.Add(() => heard += i);
        using var app = TestApp.Run(root =>
            root.Add(new AnimationEvent { _clipData = [new(root.Add(new Animator()).AddState("Clip", 2), events)] })
        );

        // The times are what is tested: each event comes at its moment of the clip.
        app.Wait(0.6f);
        Assert.Equal("20", heard);
        app.Wait(2);
        Assert.Equal("203", heard);
    }

    /// <summary>
    /// The same 200 pixels count as a swipe over 12 frames but not over 2. Equal distances of 100
    /// in x and y go to the vertical direction, and negative y is down.
    /// </summary>
    [Theory]
    [InlineData(200, 0, 2, "")]
    [InlineData(200, 0, 12, "right")]
    [InlineData(100, -100, 12, "down")]
    public void A_swipe_takes_time_and_a_tie_is_vertical(float x, float y, int frames, string expected)
    {
        var (swipes, heard) = (new SwipeDetection(), "");
        swipes.rightSwipeEvent.Add(() => heard += "right");
        swipes.downSwipeEvent.Add(() => heard += "down");
        using var app = TestApp.Run(root => root.Add(swipes));

        app.Drag(View.Center, View.Center + new Vector2(x, y), frames);

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void A_voice_over_plays_its_latest_clip_and_own_sources_obey_the_settings()
    {
        var (first, second) = (Sound.Named("kit/Star"), Sound.Named("kit/Victory"));
        var (voice, loop) = (new PlayVoiceOver { _voiceOverClip = first }, new LoopingAudio { audioClip = first });
        using var app = TestApp.Show(root => root.Add(voice).Object.Add(loop));
        // Whatever sounded during the start is dropped, so that the list holds only the calls
        // below.
        app.Heard.Clear();

        voice.PlaySelectedClip();
        voice.SetVoiceOverClip(second);
        voice.PlaySelectedClip();
        // With sounds off, neither the voice-over nor the loop may add to the list, which
        // therefore ends at two clips.
        StoredSettingsHandler.SetPrefValue(StoredSettingsHandler.PrefsAttribute.SoundsStatus, 0);
        voice.PlaySelectedClip();
        loop.PlaySound();

        Assert.Equal([first, second], app.Heard);
    }

    [Fact]
    public void A_pooled_object_outlives_its_game_and_is_handed_out_once()
    {
        var pool = new ObjectPool();
        using var app = TestApp.Show(root => root.AddChild("Pool").Add(pool));
        var game = pool.Object.Parent!.AddChild("Game");
        var (cake, rival) = (game.AddChild("Cake"), game.AddChild("Rival"));

        Assert.True(pool.PutObject("cake", cake));
        // The key is already taken, so the rival is refused. It stays active and in the game, and
        // is destroyed with it, while the pooled cake survives.
        Assert.False(pool.PutObject("cake", rival));
        Assert.Equal((false, true), (cake.Active, rival.Active));
        game.Destroy();
        app.Step();

        Assert.Null(rival.IfAlive());
        Assert.Same(cake, pool.GetObject("cake").IfAlive());
        // Handing the cake out emptied its key, so a second request gets null.
        Assert.Null(pool.GetObject("cake"));
    }

    [Fact]
    public void A_managed_mask_cuts_only_what_sorts_with_its_target()
    {
        using var app = TestApp.Run(root =>
        {
            root.AddMainCamera(Color.Black);
            var target = AddMasked(Color.White, order: 0);
            // Red sorts above white and both show only inside masks. An unrestricted mask would
            // reveal red on top at the centre. White there means the manager has limited the mask
            // to its target's order, which leaves red hidden.
            AddMasked(Palette.Red, order: 1);
            root.Add(new SpriteMask { Sprite = Shapes.Square });
            root.Add(new SpriteMaskManager { _maskTarget = target });

            SpriteRenderer AddMasked(Color color, int order) =>
                root.AddChild("Sprite")
                    .Add(
                        new SpriteRenderer
                        {
                            Sprite = Shapes.Square,
                            Color = color,
                            SortingOrder = order,
                            Shown = Renderer.Masking.InsideMasks,
                        }
                    );
        });

        Assert.Equal(Color32.White, app.ColorAt(View.Center));
    }
}
