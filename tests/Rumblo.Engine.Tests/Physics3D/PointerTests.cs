/*
 * Taps the screen point over a 3D collider and reads what a component on the same object heard,
 * adding one obstacle after another. The list is never cleared, so each assertion covers the whole
 * test so far.
 */
namespace Rumblo.Engine.Tests.Physics3D;

public sealed class PointerTests : StageTest
{
    [Fact]
    public void A_press_on_a_3D_collider_reaches_its_component_unless_the_ui_or_its_layer_is_in_the_way()
    {
        var drum = Thing.AddChild("Drum", 0, 0, 2);
        drum.Add(new CapsuleCollider3D { Radius = 1, Height = 3 });
        var ear = drum.Add(new Ear());
        var at = Camera.Main.WorldToScreen(drum.Transform.Position);

        App.Tap(at);
        Assert.Equal(["down", "click"], ear.Heard);

        // The camera's pointer layers do not hold Interaction yet, so the next tap adds nothing
        // and the one after it adds two entries.
        drum.Layer = Layer.Interaction;
        App.Tap(at);
        Camera.Main.PointerLayers = LayerSet.Of(Layer.Interaction);
        App.Tap(at);
        Assert.Equal(["down", "click", "down", "click"], ear.Heard);

        var cover = Thing.AddCanvas().AddBox("Cover").Place(Anchor.Center, 0, 0, 300, 300);
        cover.Add(new Ear());
        App.Step().Tap(at);
        Assert.Equal(4, ear.Heard.Count);
    }

    private sealed class Ear : Component, IPointerDown, IClick
    {
        public List<string> Heard { get; } = [];

        public void OnPointerDown(Pointer pointer) => Heard.Add("down");

        public void OnClick(Pointer pointer) => Heard.Add("click");
    }
}
