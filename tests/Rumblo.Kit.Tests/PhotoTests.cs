/*
 * Takes photos in the showroom scene and checks the files they leave: a temporary picture that a
 * new shot overwrites, and a gallery file for a photo that is kept. Keep plays the whole path from
 * shutter to result message, and the tests then read the files or the message on screen.
 */
using Rumblo.Kit.Photos;

namespace Rumblo.Kit.Tests;

public sealed class PhotoTests
{
    [Fact]
    public void A_new_photo_replaces_the_last_and_each_one_kept_has_its_own_file()
    {
        using var app = TestApp.Open("PhotoShowroom");

        Keep(app).Back().UntilStill().Tap("Close");
        // The bytes are read now because the next photo overwrites this file.
        var first = File.ReadAllBytes(Photo(app));
        Keep(app).Screenshot("photo-saved");

        Assert.True(Says("Saved Successfully!"));
        Assert.NotEqual(first, File.ReadAllBytes(Photo(app)));
        Assert.Equal((1280, 720), PictureFormats.SizeOf(first));
        Assert.Equal(
            2,
            Directory.GetFiles(app.PathOf("Gallery"), "Screenshot*.jpg", SearchOption.AllDirectories).Length
        );
    }

    [Fact]
    public void A_gallery_that_cannot_be_written_is_no_success()
    {
        using var app = TestApp.Open("PhotoShowroom");
        // A plain file at the gallery's path keeps a folder of that name from being made.
        File.WriteAllText(app.PathOf("Gallery"), "in the way");

        Keep(app);

        Assert.True(Says("Failed to save!"));
    }

    [Fact]
    public void The_last_photo_stays_until_the_new_one_is_written()
    {
        using var app = TestApp.Open("PhotoShowroom").Tap("Shutter");
        app.Until(() => File.Exists(Photo(app)));

        ScreenShotManager.Current.TakeScreenshotAndSave();

        // The test runs no frame after asking for the second shot, so deleting the old file ahead
        // of the new one would show here.
        Assert.True(File.Exists(Photo(app)));
    }

    private static string Photo(TestApp app) => app.PathOf("ScreenShots", "TempScreenShot.png");

    /// <summary>
    /// Waits for either message, so a failed save also ends the wait and the caller decides which
    /// one it expects.
    /// </summary>
    private static TestApp Keep(TestApp app) =>
        app.Tap("Shutter")
            .UntilShows("Keep")
            .UntilStill()
            .Screenshot("photo")
            .Tap("Keep")
            .Until(() => Says("Saved Successfully!") || Says("Failed to save!"))
            .UntilStill();

    private static bool Says(string text) => Scene.FindAll<Label>().Exists(label => label.Text == text);
}
