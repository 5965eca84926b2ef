/*
 * Compares the back button's screen point with the one in MemoryMatch, then probes a ring around
 * it for other buttons.
 */
namespace Rumblo.Tests;

public sealed class BackButtonTests
{
    // From the button's centre: its radius and a clear margin beyond it.
    private const float Room = 72 + 40;

    [Theory]
    [InlineData("Categories")]
    [InlineData("Picker")]
    [InlineData("ColoringLab_1")]
    [InlineData("ColoringLab_8")]
    public void The_back_button_is_where_a_game_has_it_with_room_around_it(string place)
    {
        Vector2 usual;
        // Only the point is kept, as this run is disposed before the next opens.
        using (var game = TestApp.Open("MemoryMatch"))
            usual = game.Find("Back").ScreenPoint();

        using var app = TestApp.Open(place).Screenshot("back-" + place);
        var back = app.Find("Back");

        Assert.Equal(usual, back.ScreenPoint());
        // Steps of 15 degrees give 24 probes, each 112 from the centre.
        for (var degrees = 0; degrees < 360; degrees += 15)
        {
            var near = usual + Room * Vector2.FromAngle(degrees);
            // Null, where no button is hit, passes, as do the back button itself and buttons
            // nested with it.
            var control = HitTest.At(near)?.GetInParents<Button>()?.Object;
            Assert.True(
                control is null || control == back || back.IsUnder(control) || control.IsUnder(back),
                $"{control?.Path} is right beside the back button, at {near}."
            );
        }
    }
}
