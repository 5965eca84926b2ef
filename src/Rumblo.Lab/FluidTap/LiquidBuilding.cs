namespace Rumblo.Lab.FluidTap;

public static class LiquidBuilding
{
    /// <summary>Adds what shows all liquids, with the colours of the two that pens pour.</summary>
    public static LiquidRenderer AddLiquid(this SceneObject root, Camera main)
    {
        main.Layers = main.Layers.Without(Layer.Liquid);
        var liquid = root.AddChild("Liquid");
        liquid.AddDrops(AppLayer.Water, Palette.Blue);
        liquid.AddDrops(AppLayer.Jelly, Palette.Green);

        var camera = liquid
            .AddChild("Liquid Camera", 0, 0, -10)
            .Add(new Camera { Target = new Surface(512, 512), HalfHeight = HalfHeightToCover(main) });
        return liquid.Add(new LiquidRenderer { Camera = camera, SortingOrder = Depth.Liquid });
    }

    public static void AddDrops(this SceneObject parent, Layer layer, Color color) =>
        parent.AddChild(layer.ToString()).Add(new LiquidDrops { BodyLayer = layer, Color = color });

    /// <summary>For a square view that holds all that a camera sees.</summary>
    public static float HalfHeightToCover(Camera main) => Scalar.Ceiling(main.Aspect) * main.HalfHeight;
}
