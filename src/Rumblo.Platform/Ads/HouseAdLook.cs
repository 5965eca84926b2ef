namespace Rumblo.Platform.Ads;

internal static class HouseAdLook
{
    public static Color Ink => Color.Hex(0x33254A);

    /// <summary>A canvas over every scene's own, which sorts among the shell's overlays.</summary>
    public static SceneObject AddOverlay(this SceneObject root, int order)
    {
        var canvas = root.AddCanvas(order: order);
        canvas.Require<Canvas>().SortingLayer = SortingLayer.Overlay;
        return canvas;
    }
}
