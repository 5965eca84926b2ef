/*
 * Checks the showroom scene for the services, along with parts that depend on the device or on the
 * banner. One test presses every button with no service configured, one looks at which objects are
 * kept for a kind of device, and one builds its own canvas to try UIPositionUpdaterForAds. The
 * last looks only at the property names of the build records.
 */
using Rumblo.Shell.Ads;
using Rumblo.Shell.Devices;
using Rumblo.Shell.Navigation;

namespace Rumblo.Shell.Services.Tests.Services;

public sealed class ServicesShowroomTests
{
    [Fact]
    public void Every_button_works_and_with_nothing_configured_nothing_leaves_the_app()
    {
        using var app = TestApp.Open("ServicesShowroom");

        foreach (var button in app.Find("Board").Children)
        {
            app.Tap(button).UntilStill();
            // A dialog left open would lie over the board and take the next tap, so it is closed
            // first.
            if (SystemBackHandler.CurrentPopUp != SystemBackHandler.PopUps.None)
                app.Back().UntilStill();
        }

        Assert.Contains("Button clicked!!!", app.Log);
        Assert.Contains("Cancel Clicked", app.Log);
        Assert.Empty(app.OpenedLinks);
        Assert.False(app.Shows("BannerAd"));
    }

    [Theory]
    [InlineData("", "Tablet layout")]
    [InlineData("iphone", "Phone layout")]
    public void Objects_are_kept_by_platform_and_by_kind_of_device(string type, string layout)
    {
        using var app = TestApp.Open(
            "ServicesShowroom",
            new RunSetup().And(() => StoredSettings.Set("DeviceType", type))
        );

        // Single also proves that the layout for the other kind of device is not active.
        Assert.Equal(layout, Scene.ActiveObjects().Single(each => each.Name.EndsWith(" layout")).Name);
        Assert.True(Assert.Single(Scene.FindAll<PlatformSpecificObject>()).showOnAndroid);
    }

    [Fact]
    public void Room_for_the_banner_is_made_by_shifting_or_by_fixed_heights()
    {
        using var app = TestApp.Run(root => root.AddCanvas());
        var canvas = app.Find("Canvas");
        var (shifted, first, third) = (AddBox(), AddBox(), AddBox());
        var strip = canvas.AddImage("Strip", null);
        // Has no positions of its own, so it shifts its box, by 80. The second updater has a list
        // and sets heights from it.
        var shifter = canvas.Add(new UIPositionUpdaterForAds { uiElements = [shifted], adsPanelObject = strip });
        canvas.Add(
            new UIPositionUpdaterForAds
            {
                uiElements = [first, null, third],
                uiElementsPos = [new(9, 1), new(9, 2), new(9, 3)],
            }
        );

        app.Step();
        shifter.ToggleAdVisibility();
        shifter.ChangeBgColor("FF0000");
        shifter.ChangeBgColor("nonsense");

        // Only the heights in the list are used: x stays 0 and not 9. The null element is skipped
        // without using up a position, so the third box gets the second height, 2.
        Assert.Equal(
            (80, 1, new Vector2(0, 2)),
            (shifted.AnchoredPosition.Y, first.AnchoredPosition.Y, third.AnchoredPosition)
        );
        // The second colour can't be read and must leave the red of the first in place.
        Assert.Equal(new Color(1, 0, 0), strip.Color);

        Box AddBox() => canvas.AddBox("Box").Place(Anchor.Center, 0, 0, 100, 100).Transform.Box;
    }

    /// <summary>
    /// Goes by the public property names, in any case, so adding such a property to either record
    /// fails here.
    /// </summary>
    [Fact]
    public void The_build_records_have_no_place_for_a_password() =>
        Assert.DoesNotContain(
            typeof(AndroidBuildConfiguration).GetProperties().Concat(typeof(IOSBuildConfiguration).GetProperties()),
            property => property.Name.Contains("Password", StringComparison.OrdinalIgnoreCase)
        );
}
