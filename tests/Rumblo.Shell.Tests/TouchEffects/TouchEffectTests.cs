/*
 * Checks the stars that follow a finger, in two forms: effects made for a touch and removed
 * afterwards, and pooled ones that stay as inactive children. Both are judged by the children of
 * the object that holds them, so the counts depend on when they are read.
 */
using Rumblo.Shell.TouchEffects;

namespace Rumblo.Shell.Tests.TouchEffects;

public sealed class TouchEffectTests
{
    private static readonly Vector2 From = new(700, 600);
    private static readonly Vector2 To = new(1300, 500);

    [Theory]
    [InlineData(true, true, "StarBurst(Clone) StarTrail(Clone)")]
    [InlineData(false, true, "StarTrail(Clone)")]
    [InlineData(true, false, "StarBurst(Clone)")]
    public void Each_effect_keeps_to_its_switch_and_is_gone_a_second_later(bool tap, bool drag, string shown)
    {
        using var app = TestApp.Start();
        // The same list is read again after the release, when it must have become empty.
        var effects = PluginManager.Instance.TouchScreenEffects.Object.Children;
        PluginManager.Instance.CanShowTapEffect(tap);
        PluginManager.Instance.CanShowDragEffect(drag);
        // With game time stopped, the effects must still appear and end.
        Time.Scale = 0;

        app.Press(From).Slide(From, To).Screenshot($"touch-effects-{tap}-{drag}");
        Assert.Equal(shown, string.Join(' ', effects.Select(effect => effect.Name)));
        // The last child is the trail when dragging is on and must be at the finger's end point; a
        // burst stays where the finger came down.
        Assert.InRange(Vector2.Distance(drag ? To : From, effects[^1].Transform.Position2D), 0, 0.1f);
        Assert.All(effects, effect => Assert.True(effect.Require<ParticleEmitter>().Count > 0));

        // The second is the effects' lifetime.
        app.Release(To).Wait(1.1f);
        Assert.Empty(effects);
    }

    [Fact]
    public void The_pooled_effects_are_used_again_and_the_trail_lags_behind_the_finger()
    {
        using var app = TestApp.Open("ShellShowroom");
        var feedback = TouchFeedbackHandler.Current;

        for (var round = 0; round < 2; round++)
        {
            for (var i = 0; i < 10; i++)
                app.Tap(From);
            Assert.Equal(10, feedback.Object.Children.Count(child => child.Active && child != feedback.DragEffect));
            app.Until(() => !feedback.Object.Children.Any(child => child.Active && child != feedback.DragEffect));
        }
        // Ten taps need ten effects, and the drag effect makes 11. Without reuse the second round
        // would have added more.
        Assert.Equal(11, feedback.Object.Children.Count);

        app.Press(From).Move(To);
        // One frame after the move the trail has gone a tenth of the way, from (700, 600) to (760,
        // 590).
        Assert.InRange(
            Vector2.Distance(Vector2.Lerp(From, To, 0.1f), feedback.DragEffect.Transform.Position2D),
            0,
            0.1f
        );
    }
}
