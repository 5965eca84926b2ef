/*
 * Checks the moving things of the motion showroom: floating effects that follow game time, and
 * toys scaled and turned with shared sliders. The sliders act on the toy pressed last, so the
 * order of taps decides which toy each check is about.
 */
using Rumblo.Shell.Effects;

namespace Rumblo.Shell.Tests.Showrooms;

public sealed class MotionShowroomTests
{
    [Fact]
    public void Everything_floats_until_game_time_stops()
    {
        using var app = TestApp.Open("MotionShowroom");
        // Found once, so that the poses before and after pair up by index.
        var floaters = Scene
            .FindAll<Component>()
            .FindAll(each => each is FloatingEffect or BalloonEffect or LateFloatingEffect);
        var before = Poses();

        // The floating is measured over game time.
        app.Wait(0.9f);
        Assert.All(before.Zip(Poses()), pair => Assert.NotEqual(pair.First, pair.Second));

        Time.Scale = 0;
        // Taken again after time has stopped, since the first poses are out of date by now.
        before = Poses();
        app.Wait(0.5f);
        Assert.All(before.Zip(Poses()), pair => Assert.True((pair.First - pair.Second).Translation.Length() < 0.01f));

        List<Matrix4x4> Poses() => floaters.ConvertAll(each => each.Transform.ToWorldMatrix);
    }

    [Fact]
    public void The_slider_belongs_to_the_toy_pressed_last_and_remembers_each()
    {
        using var app = TestApp.Open("MotionShowroom");
        var (scale, turn) = (app.Find("Scale Slider"), app.Find("Rotate Slider"));

        app.Tap("Toy").UntilStill().Tap(scale.ScreenPoint() + new Vector2(150, 0)).UntilStill();
        app.Tap("Vehicle")
            .UntilStill()
            .Tap(scale.ScreenPoint() - new Vector2(150, 0))
            .UntilStill()
            .Tap("Toy")
            .UntilStill();
        Assert.Equal(1.25f, app.Find("Toy").Transform.Scale.X, 0.01f);
        Assert.Equal(0.75f, app.Find("Vehicle").Transform.Scale.X, 0.01f);
        // This is the slider's own value for Toy, whose scale is 1.25. It only happens to equal
        // the scale of Vehicle.
        Assert.Equal(0.75f, scale.Require<Slider>().Value, 0.01f);

        app.Tap("Mandala").UntilStill();
        Assert.Equal((0, 0), (turn.Require<Slider>().Value, app.Find("Mandala").Transform.LocalAngle));
        app.Tap(turn).UntilStill().Screenshot("motion-showroom");
        // A tap on the middle of the slider turns the toy by 175 degrees.
        Assert.Equal(175, app.Find("Mandala").Transform.LocalAngle, 0.5f);

        app.Tap("Done").UntilStill();
        Assert.True(scale.ScreenPoint().Y < 0 && turn.ScreenPoint().Y < 0);
    }
}
