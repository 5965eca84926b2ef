/*
 * Opens each showroom, taps Back and allows five seconds for the catalogue to be at home again.
 */
namespace Rumblo.Tests;

public sealed class ShowroomExitTests
{
    [Theory]
    [InlineData("FineBrushShowroom")]
    [InlineData("PartsShowroom")]
    public void A_showroom_on_the_coloring_desk_has_a_way_home(string showroom)
    {
        using var app = TestApp.Open(showroom);

        app.Tap("Back").Until(() => Catalogue.IsAtHome, seconds: 5);

        Assert.True(Catalogue.IsAtHome);
    }
}
