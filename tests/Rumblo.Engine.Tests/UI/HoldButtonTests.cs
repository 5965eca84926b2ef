/*
 * Runs a HoldButton in a small engine scene and logs its press and release events, to show that
 * they stay paired when the button is hidden under a finger.
 */
namespace Rumblo.Engine.Tests.UI;

public sealed class HoldButtonTests
{
    [Fact]
    public void A_held_button_reports_its_press_and_its_release_even_when_it_is_hidden_meanwhile()
    {
        List<string> log = [];
        using var app = EngineRun.Of(root =>
        {
            var button = root.AddCanvas().AddImage("Pedal", null).Place(Anchor.Center, 0, 0, 200, 200).Object;
            var hold = button.Add(new HoldButton());
            hold.OnPressed.Add(() => log.Add("pressed"));
            hold.OnReleased.Add(() => log.Add("released"));
        });
        var pedal = app.Find("Pedal");
        var point = pedal.ScreenPoint();

        app.Press(point).Step(5);
        Assert.True(pedal.Require<HoldButton>().IsHeld);
        app.Release(point).Step();
        Assert.Equal(["pressed", "released"], log);

        app.Press(point).Step(2);
        // Hiding the pedal has to end the hold by itself within one step: the second release is
        // heard while the finger is still down.
        pedal.Active = false;
        app.Step();
        Assert.Equal(["pressed", "released", "pressed", "released"], log);

        // The finger that is still down lets go over nothing, and nothing more is heard.
        app.Release(point).Step();
        pedal.Active = true;
        app.Step();
        // Showing the pedal again must not resume the old hold.
        Assert.Equal(4, log.Count);
        Assert.False(pedal.Require<HoldButton>().IsHeld);
    }
}
