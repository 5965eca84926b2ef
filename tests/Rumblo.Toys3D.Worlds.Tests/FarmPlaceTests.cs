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

        // He stands so far in front of the plant, on the camera's line of sight to it (the camera sits off to one side
        // of him), or so far aside of that line.
        var offset = FarmYard.CameraOffset;
        var sight = middle.X + offset.X * inFront / offset.Z;
        FarmWalking.Farmer.Position = new Vector3(sight + aside, FarmWalking.Farmer.Position.Y, middle.Z + inFront);
        Scene.Find<FollowCamera3D>()!.Snap();
        app.Step();

        // What the camera shows at the plant's middle, with the farmer and without him.
        var seen = Camera.Main.WorldToScreen(middle);
        var farmer = FarmWalking.Farmer.Object.GetAllInChildren<MeshRenderer>().ToList();
        var withHim = app.ColorAt(seen);
        farmer.ForEach(part => part.Enabled = false);
        var without = app.ColorAt(seen);
        farmer.ForEach(part => part.Enabled = true);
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
}
