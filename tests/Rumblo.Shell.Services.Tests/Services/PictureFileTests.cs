/*
 * Checks how pictures are captured, saved, loaded and put in the gallery, and how the permission
 * for the gallery is settled. Most tests write with PaintableScreenshot and read the result back,
 * either through it or straight from the app's folder, to see what is left after overlapping
 * saves, failed saves and damaged files. The permission test puts a GuardedGallery in place of the
 * device's own and records which callbacks run.
 */
using Rumblo.Platform;
using Rumblo.Platform.Gallery;
using Rumblo.Shell.Ads;
using Rumblo.Shell.Files;
using Rumblo.Shell.Look;
using Rumblo.Shell.Navigation;

namespace Rumblo.Shell.Services.Tests.Services;

public sealed class PictureFileTests
{
    private static readonly Color32 Red = (Color32)Palette.Red;
    private static readonly Color32 Blue = (Color32)Palette.Blue;

    [Fact]
    public void A_capture_holds_only_its_layer_as_seen_from_the_given_x()
    {
        using var app = TestApp.Show(root =>
        {
            root.AddMainCamera();
            root.AddSprite("Wanted", Shapes.Circle(400, Palette.Red), 30, 0).Object.Layer = Layer.Paintable;
            // Larger, drawn on top and at the same place, but on another layer: if the capture
            // took in all layers, the middle would be green.
            root.AddSprite("Unwanted", Shapes.Circle(900, Palette.Green), 30, 0, order: 1);
        });

        PaintableScreenshot.Save_new("Page", "Shot", Palette.Blue, Layer.Paintable, 1024, 512, 512, 256, setX: 30);

        var saved = PaintableScreenshot.LoadPicture("Page", "Shot")!;
        // The view is centred on x = 30, where the circle is, so the middle pixel (256, 128) is
        // red. The pixel 74 to the right lies outside the circle and shows the blue background.
        Assert.Equal((512, 256, Red, Blue), (saved.Width, saved.Height, saved[256, 128], saved[330, 128]));
        // The camera made for the capture must be gone afterwards.
        Assert.False(app.Shows("TempScreenshotCamera"));
    }

    [Fact]
    public void Of_overlapping_saves_the_last_wins_and_a_load_waits_for_it()
    {
        using var app = TestApp.Start();

        // Neither save is awaited. The first picture is far larger and slower to encode, so if the
        // two ran side by side the small one would finish first and be overwritten.
        _ = PaintableScreenshot.SaveAsync(new Picture(2048, 2048, Red), "Page", "Work");
        _ = PaintableScreenshot.SaveAsync(new Picture(4, 4, Blue), "Page", "Work", saveToGallery: true);

        // Loaded before the app has taken a step, so the load itself must wait for the pending
        // saves.
        Assert.Equal(Blue, PaintableScreenshot.LoadPicture("Page", "Work")![0, 0]);
        app.Step();
        Assert.Equal(Blue, PaintableScreenshot.LoadPicture("Page", "Work")![0, 0]);
        // The name is made from the date and time, with the seconds left open here. There is one
        // file, as only the second save asked for the gallery.
        Assert.Matches(
            @"20270310T0930\d\d\.jpg$",
            Directory.GetFiles(app.PathOf("Gallery", "RumbloColoring")).Single()
        );
    }

    [Fact]
    public void A_failed_save_keeps_the_old_picture_says_so_and_lets_the_child_leave()
    {
        using var app = TestApp.Show(root => root.AddMainCamera());

        // The longest name a file can have leaves no room for a temporary one beside it.
        var name = new string('n', 250);
        Directory.CreateDirectory(app.PathOf("Page"));
        // The name with its extension has 254 characters, one below the usual limit of 255, so the
        // old picture itself can be written.
        File.WriteAllBytes(app.PathOf("Page", name + ".png"), new Picture(4, 4, Red).ToPng());

        Assert.False(PaintableScreenshot.SaveTexture(new Picture(4, 4, Blue), "Page", name));
        // The failure must neither block the change of scene nor get lost in it: the message is up
        // once the app has settled, and its button leads home.
        PluginManager.Instance.SwitchScene(GameScenes.HomeScene);
        app.Settle();

        Assert.Equal(Red, PaintableScreenshot.LoadPicture("Page", name)![0, 0]);
        Assert.StartsWith("Oops!", app.Find("Message").Require<Label>().Text);
        app.Tap("Positive").UntilHome();
    }

    [Fact]
    public void A_wrong_sized_picture_is_stretched_and_a_damaged_one_is_set_aside()
    {
        using var app = TestApp.Run(_ => { });
        var file = new Picture(30, 10, Red).ToPng();
        SafeFile.Write(app.PathOf("Page", "Small.png"), file);
        // Fifty bytes hold the whole PNG signature and header, 33 bytes together, so the file
        // looks like a picture until it breaks off.
        SafeFile.Write(app.PathOf("Page", "Cut.png"), file.AsSpan(0, 50));

        var page = PaintableScreenshot.Load("Page", "Small")!.Texture;

        // 30 by 10 is stretched to the full square without keeping its shape, so even a pixel near
        // the corner is red and not empty.
        Assert.Equal((1024, 1024, Red), (page.Width, page.Height, page.Picture[1000, 1000]));
        Assert.Null(PaintableScreenshot.LoadAndResize("Page", "Cut", 64, 64));
        Assert.Null(PaintableScreenshot.Load("Nowhere", "Nothing"));
        // The damaged file is kept under a new name with its bytes unchanged, and is not deleted.
        Assert.Equal(file[..50], File.ReadAllBytes(app.PathOf("Page", "Cut.png.damaged")));
    }

    [Theory]
    [InlineData(IGallery.Permission.Granted, IGallery.Permission.Denied, null, "granted")]
    [InlineData(IGallery.Permission.ShouldAsk, IGallery.Permission.Granted, null, "granted")]
    [InlineData(IGallery.Permission.ShouldAsk, IGallery.Permission.Denied, null, "")]
    [InlineData(IGallery.Permission.Denied, IGallery.Permission.Granted, "Positive", "settings")]
    [InlineData(IGallery.Permission.Denied, IGallery.Permission.Granted, "Negative", "denied")]
    public void The_permission_decides_what_follows_and_only_cancel_brings_the_banner_back(
        IGallery.Permission held,
        IGallery.Permission answer,
        string? button,
        string expected
    )
    {
        // Callbacks add to the text and don't replace it, so one that ran twice, or two that both
        // ran, would show. Empty means that none ran.
        var happened = "";
        using var app = TestApp.Start(WithAds.Allowed);
        Device.Gallery = new GuardedGallery(held, answer, () => happened += "settings");
        AdsHandler.Instance.ShowBannerAd();

        PermissionManager.CheckScreenShotPermission(() => happened += "granted", () => happened += "denied");
        // Only a permission that is already denied brings up a dialog; the other cases are settled
        // without a button.
        if (button is not null)
            app.Settle().Tap(button);

        Assert.Equal(expected, happened);
        // The banner was asked for before the check, and of the five cases only a cancelled dialog
        // may leave it showing.
        Assert.Equal(expected == "denied", AdsHandler.Instance.IsBannerAdShowing);
    }

    /// <summary>
    /// Gives fixed answers: the permission held stays the same even after a request has been
    /// granted, so the code under test must go by what the request returned.
    /// </summary>
    private sealed class GuardedGallery(IGallery.Permission held, IGallery.Permission answer, Action onSettings)
        : IGallery
    {
        public bool CanOpenSettings => true;

        public IGallery.Permission CheckPermission() => held;

        public IGallery.Permission RequestPermission() => answer;

        public void OpenSettings() => onSettings();

        public Task<bool> Save(Picture picture, string album, string fileName) => Task.FromResult(false);
    }
}
