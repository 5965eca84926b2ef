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
}
