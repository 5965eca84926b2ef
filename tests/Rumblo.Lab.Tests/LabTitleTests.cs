/*
 * Plays the title scene in a running app and checks how its kitten spawner drops, reuses and holds
 * back kittens, and what a screenshot or leaving the scene must restore. Each test opens an app of
 * its own, and most steps wait on a condition instead of counting frames. The frame rate and time
 * scale are read from App and Time, outside the scene, so the tests read them again after leaving.
 */
using Rumblo.Lab.Menu;

namespace Rumblo.Lab.Tests;

public sealed class LabTitleTests
{
    /// <summary>
    /// Looked up afresh on each use, so it works only while the scene that holds the spawner is
    /// loaded.
    /// </summary>
    private static HomeScreen_DynamicObjectSpawner Spawner => Scene.Find<HomeScreen_DynamicObjectSpawner>()!;

    [Fact]
    public void Kittens_drop_from_either_side_of_the_top_out_of_a_pool_of_eight_and_the_rate_is_put_back()
    {
        using var app = TestApp.Open("LabTitle");
        Assert.Equal(65, App.TargetFrameRate);
        List<float> drops = [];
        // Dividing by the view's width gives a fraction of the screen, 0 at the left and 1 at the
        // right, so the bounds below hold at any resolution.
        Spawner.OnDropped.Add(kitten => drops.Add(Camera.Main.WorldToScreen(kitten.Transform.Position).X / View.Width));

        // Twelve drops out of a pool of eight mean that some kittens have to fall a second time.
        app.Until(() => drops.Count >= 12).Screenshot("lab-title");
        Assert.All(drops, x => Assert.True(x is >= 0.1f and <= 0.45f or >= 0.55f and <= 0.9f, $"{x}"));
        Assert.Contains(drops, x => x < 0.5f);
        Assert.Contains(drops, x => x > 0.5f);
        Assert.Equal(8, Spawner.objectPool.Length);
        Assert.Equal(9, Spawner.Object.Children.Count);
        Assert.InRange(Spawner.objectPool.Count(kitten => kitten.Active), 3, 8);

        app.Tap("Play").UntilShows("Carousel").Settle();
        Assert.NotEqual(65, App.TargetFrameRate);
    }

    [Fact]
    public void With_every_place_too_near_a_falling_one_nothing_drops_until_it_has_gone()
    {
        HomeScreen_DynamicObjectSpawner spawner = null!;
        using var app = TestApp.Run(root =>
        {
            root.AddMainCamera();
            // Two of its widths apart is wider than the screen.
            var wide = new Template(
                "Wide",
                kitten =>
                {
                    FallingKitten.Template.Build(kitten);
                    kitten.Transform.Scale = new Vector3(20, 1, 1);
                }
            );
            spawner = root.AddChild("Spawner", 0, 7).Add(new HomeScreen_DynamicObjectSpawner { spawnTemplate = wide });
        });
        var dropped = 0;
        spawner.OnDropped.Add(_ => dropped++);

        app.Until(() => dropped == 1);
        var first = Assert.Single(spawner.objectPool, kitten => kitten.Active);
        app.Until(() => !first.Active, what: "the first kitten to fall out of the pool's reach");
        Assert.Equal(1, dropped);
        // The timer stands past two intervals while the count is still one, so it was lack of room
        // and not the wait that held the second drop back.
        Assert.True(spawner.spawnStartTime > 2 * spawner.timeIntervalForSpawn);
        app.Until(() => dropped == 2);
        Assert.Equal(9, spawner.Object.Children.Count);
    }

    [Fact]
    public void A_picture_of_the_title_holds_the_world_still_without_its_buttons_and_leaving_puts_all_back()
    {
        using var app = TestApp.Open("LabTitle");
        var canvas = app.Find("Play").GetInParents<Canvas>()!.Object;
        var taking = testScreenshot.instance!.CaptureScreen();
        Assert.Equal((0f, false), (Time.Scale, canvas.Active));
        app.Until(() => !taking.IsRunning);
        Assert.Equal((1f, true), (Time.Scale, canvas.Active));
        Assert.Equal(1920, SafeFile.Read(app.PathOf("lab-title.png"), PictureFormats.Decode)!.Width);

        // Nobody waits for this capture: the page is left while it runs, so leaving has to set
        // time going again.
        testScreenshot.instance!.CaptureScreen();
        app.Back().Until(() => Scene.Root?.Name != "LabTitle").Settle();
        Assert.Equal(1f, Time.Scale);
        Assert.NotEqual(65, App.TargetFrameRate);
    }
}
