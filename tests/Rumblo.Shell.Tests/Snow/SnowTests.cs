/*
 * Switches snow on and off in the settings and checks both the switch's picture and the Snowfall
 * object, with a restart in between to prove that the choice is stored and not just held in
 * memory.
 */
namespace Rumblo.Shell.Tests.Snow;

public sealed class SnowTests
{
    [Fact]
    public void Snow_is_switched_in_the_settings_and_remembered()
    {
        using var app = TestApp.Open("Settings").Screenshot("settings-snow-off");
        Assert.False(app.Shows("Snowfall"));

        app.Tap("Snow").UntilStill();
        Assert.Equal("snow/switch-on", app.Find("Snow").Require<Image>().Sprite?.Name);
        Assert.True(app.Shows("Snowfall"));
        // Snow falls for a while, so that the picture shows it lying.
        Assert.True(app.Restart().Wait(5).Screenshot("home-snow").Shows("Snowfall"));

        app.GoTo("Home").GoTo("Settings").Tap("Snow").UntilStill();
        Assert.Equal("snow/switch-off", app.Find("Snow").Require<Image>().Sprite?.Name);
        Assert.False(app.Shows("Snowfall"));
    }
}
