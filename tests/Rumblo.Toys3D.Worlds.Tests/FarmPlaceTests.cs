using Rumblo.Kit.Placement;
using Rumblo.Toys3D.Farms;
using Rumblo.Toys3D.SortingTrain;
using Rumblo.Toys3D.StackingFarm;

namespace Rumblo.Toys3D.Worlds.Tests;

/// <summary>What both farms show around the play: the sky, and the cart beside the patch, clear of the stick and the bar.</summary>
public sealed class FarmPlaceTests
{
    public static TheoryData<string> Farms => ["StackingFarm", "SortingTrain"];

    [Theory]
    [MemberData(nameof(Farms))]
    public void The_sky_shows_above_the_farm_and_a_loading_cart_stands_in_view_beside_the_patch(string farm)
    {
        using var app = TestApp
            .Start()
            .GoToGame(farm == "StackingFarm" ? StackingFarmGame.Game : SortingTrainGame.Game);
        app.UntilRound(farm + "_1").Until(() => !Touches.AreHidden);
        var camera = Camera.Main;
        Assert.True(camera.RayThrough(new Vector2(View.Size.X / 2, View.Size.Y - 1)).Direction.Y > 0.02f);

        FarmWalking.Farmer.Position = FarmYard.DropZone;
        app.Until(() => Scene.FindAll<CollectorStateManager>().Any(cart => cart.IsLoading()));
        // Let the camera catch up with the farmer.
        app.UntilStill();
        var cart = Scene.FindAll<CollectorStateManager>().Single(each => each.IsLoading());
        var bodies = cart.Object.Children.Where(part => part.Name == "Cart").ToList();
        Assert.NotEmpty(bodies);
        var stick = Scene.Find<Joystick>()!;
        foreach (var body in bodies)
        {
            var at = camera.WorldToScreen(body.Transform.Position + new Vector3(0, 5, 0));
            Assert.InRange(at.X, 0, View.Size.X * 0.9f);
            Assert.InRange(at.Y, View.Size.Y * 0.1f, View.Size.Y * 0.9f);
            // The stick's pad is drawn a little wider than its knob's reach.
            Assert.True(Vector2.Distance(at, stick.RestingPlace) > stick.Reach * 1.5f);
        }
    }

    [Theory]
    [InlineData("StackingFarm", 16, 0)]
    [InlineData("StackingFarm", 21, 0)]
    [InlineData("SortingTrain", 16, 0)]
    [InlineData("SortingTrain", 21, 0)]
    [InlineData("SortingTrain", 16, 8)] // in front, but off to the side of it
    public void Where_the_farmers_picture_covers_a_ripe_plant_he_picks_it(string farm, float inFront, float aside)
    {
        using var app = TestApp
            .Start()
            .GoToGame(farm == "StackingFarm" ? StackingFarmGame.Game : SortingTrainGame.Game);
        app.UntilRound(farm + "_1").Until(() => !Touches.AreHidden);
        ItemStateManager[] Ripe() =>
            [.. Scene.FindAll<ItemStateManager>().Where(crop => crop.CurrentState == crop.CollectableState)];
        app.Until(() => Ripe().Length > 0);
        var crop = Ripe().MaxBy(each => each.Transform.Position.Z)!;
        var middle = crop.Renderer.Bounds.Center;

        // He stands so far in front of the plant, on the camera's line of sight to it, or so far aside of that line.
        // The camera sits off to one side of him, by how far he is from the lane, so his place is found in a few goes.
        var farmer = FarmWalking.Farmer;
        var place = new Vector3(middle.X, farmer.Position.Y, middle.Z + inFront);
        for (var go = 0; go < 8; go++)
        {
            farmer.Position = place + new Vector3(aside, 0, 0);
            Scene.Find<FollowCamera3D>()!.Snap();
            var eye = Camera.Main.Transform.Position;
            var along = (eye.Z - place.Z) / (eye.Z - middle.Z);
            place.X = eye.X + along * (middle.X - eye.X);
        }
        app.Step();

        // What the camera shows at the plant's middle, with the farmer and without him.
        var seen = Camera.Main.WorldToScreen(middle);
        var parts = farmer.Object.GetAllInChildren<MeshRenderer>().ToList();
        var withHim = app.ColorAt(seen);
        parts.ForEach(part => part.Enabled = false);
        var without = app.ColorAt(seen);
        parts.ForEach(part => part.Enabled = true);
        var covers = withHim != without;

        Assert.Equal(aside == 0, covers);
        if (covers)
            app.Until(() => crop.CurrentState != crop.CollectableState, 2);
        else
        {
            // The time is what is tested: standing there a moment picks nothing.
            app.Wait(0.5f);
            Assert.Same(crop.CollectableState, crop.CurrentState);
        }
    }

    [Theory]
    [InlineData("StackingFarm", "start")]
    [InlineData("StackingFarm", "patch")]
    [InlineData("SortingTrain", "start")]
    [InlineData("SortingTrain", "patch")]
    public void A_waiting_cart_stands_whole_in_view_clear_of_the_bar(string farm, string from)
    {
        using var app = TestApp.Start().GoTo(farm + "_3").UntilRound(farm + "_3");
        app.Until(() => !Touches.AreHidden);
        if (from == "patch")
            FarmWalking.Farmer.Position = FarmYard.DropZone;
        app.Until(() => Scene.FindAll<CollectorStateManager>().Any(cart => cart.CurrentState != cart.ApproachState));
        app.UntilStill();

        var camera = Camera.Main;
        var bar = Scene.Find<ProgressBar>()!._progressBarSprites.BarBackground;
        var barLeft = bar.Object.GetInParents<Canvas>()!.WorldToScreen(bar.Bounds.Min).X;
        var cart = Scene.FindAll<CollectorStateManager>().Single(each => each.CurrentState != each.ApproachState);
        var parts = cart
            .Object.Children.Where(part => part.Name == "Cart")
            .SelectMany(part => part.GetAllInChildren<MeshRenderer>())
            .ToList();
        Assert.NotEmpty(parts);
        foreach (var part in parts)
        foreach (var corner in Corners(part.Bounds))
        {
            var at = camera.WorldToScreen(corner);
            Assert.True(at.X > 0 && at.X < barLeft, $"{part.Object.Path} shows at {at}; the bar begins at {barLeft}.");
        }
    }

    [Theory]
    [MemberData(nameof(Farms))]
    public void The_load_bar_stands_out_from_the_meadow(string farm)
    {
        using var app = TestApp
            .Start()
            .GoToGame(farm == "StackingFarm" ? StackingFarmGame.Game : SortingTrainGame.Game);
        app.UntilRound(farm + "_1").Until(() => !Touches.AreHidden);
        var bar = Scene.Find<ProgressBar>()!;
        bar._floatValue!.CurrentValue = 1;
        app.Until(() => bar._progressBarSprites.ProgressRenderer.Size?.Y >= bar._barHeight);

        var background = bar._progressBarSprites.BarBackground;
        var canvas = background.Object.GetInParents<Canvas>()!;
        var middle = canvas.WorldToScreen(background.Bounds.Center);
        var (fill, meadow) = (app.ColorAt(middle), app.ColorAt(new Vector2(View.Size.X / 2, 30)));
        var apart = Math.Abs(fill.R - meadow.R) + Math.Abs(fill.G - meadow.G) + Math.Abs(fill.B - meadow.B);
        Assert.True(apart > 150, $"The full bar shows {fill} on a meadow of {meadow}.");
    }

    private static IEnumerable<Vector3> Corners(Bounds box) =>
        from x in new[] { box.Min.X, box.Max.X }
        from y in new[] { box.Min.Y, box.Max.Y }
        from z in new[] { box.Min.Z, box.Max.Z }
        select new Vector3(x, y, z);
}
