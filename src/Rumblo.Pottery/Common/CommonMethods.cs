using System.Diagnostics.CodeAnalysis;

namespace Rumblo.Pottery.Common;

public static class CommonMethods
{
    /// <summary>The shop's 46 colours; the first ten are free.</summary>
    public static Color[] GetBasicPlusAdvanceColors() =>
        [
            new(0.8019f, 0.2913f, 0.2913f),
            new(0.0079f, 0.5566f, 0.1654f),
            new(0.1101f, 0.2250f, 0.9340f),
            new(0.8774f, 0.6377f, 0.1531f),
            new(0.8813f, 0.8962f, 0.2156f),
            new(0.5624f, 0.9434f, 0.1735f),
            new(0.1909f, 0.6295f, 0.7358f),
            new(1.0000f, 1.0000f, 1.0000f),
            new(0.5681f, 0.2497f, 0.8679f),
            new(0.8460f, 0.5129f, 0.9623f),
            new(0.9137f, 0.1176f, 0.3882f),
            new(0.6118f, 0.1529f, 0.6902f),
            new(0.4039f, 0.2275f, 0.7176f),
            new(0.2471f, 0.3176f, 0.7098f),
            new(0.1294f, 0.5882f, 0.9529f),
            new(0.5294f, 0.8078f, 0.9216f),
            new(0.0000f, 0.7373f, 0.8314f),
            new(0.0000f, 1.0000f, 1.0000f),
            new(0.0000f, 0.5882f, 0.5333f),
            new(0.2980f, 0.6863f, 0.3137f),
            new(0.5451f, 0.7647f, 0.2902f),
            new(0.8039f, 0.8627f, 0.2235f),
            new(0.9412f, 0.9020f, 0.5490f),
            new(1.0000f, 0.7569f, 0.0275f),
            new(1.0000f, 0.5961f, 0.0000f),
            new(1.0000f, 0.3412f, 0.1333f),
            new(0.3765f, 0.4902f, 0.5451f),
            new(0.4745f, 0.3333f, 0.2824f),
            new(0.6196f, 0.6196f, 0.6196f),
            new(0.0392f, 0.8824f, 0.6275f),
            new(0.1804f, 0.5451f, 0.3412f),
            new(0.3686f, 0.0824f, 0.0078f),
            new(0.9451f, 0.2941f, 0.7255f),
            new(0.5294f, 0.4980f, 1.0000f),
            new(0.1608f, 0.6824f, 0.9922f),
            new(0.7412f, 0.3922f, 0.7686f),
            new(0.8353f, 0.7608f, 0.6039f),
            new(0.1961f, 0.2784f, 0.3961f),
            new(0.4235f, 0.2392f, 0.3451f),
            new(0.7137f, 0.1922f, 0.1765f),
            new(1.0000f, 0.8667f, 0.8235f),
            new(0.8314f, 0.3569f, 0.2667f),
            new(1.0000f, 0.5255f, 0.6471f),
            new(0.4745f, 0.6118f, 0.2588f),
            new(0.8627f, 0.6588f, 0.3686f),
            new(0.0000f, 0.3480f, 0.6902f),
        ];

    public static bool RoughlyEqual(float a, float b, float threshold) => MathF.Abs(a - b) < threshold;

    /// <summary>A new picture of what a texture shows, whether that is in memory or was drawn by a camera.</summary>
    [return: NotNullIfNotNull(nameof(texture))]
    public static Picture? GetTexture2DFromTexture(Texture? texture) =>
        texture is Surface surface ? surface.ReadBack() : texture?.Picture.Copy();

    public static Color32[] GetPixels32Texture2DFromTexture(Surface surface) => surface.ReadBack().Pixels;

    /// <summary>The colours of a block, bottom row first.</summary>
    public static Color[] GetPixelsTexture2DFromTexture(
        Surface surface,
        int x,
        int y,
        int blockWidth,
        int blockHeight
    ) =>
        Array.ConvertAll(
            surface.ReadBack().Cropped(new PixelRect(x, y, blockWidth, blockHeight)).Pixels,
            pixel => (Color)pixel
        );

    /// <summary>Whether a box of an overlay is on the screen, which is widened by half that width on each side.</summary>
    public static bool IsUIRectInsideScreen(Box element, float width)
    {
        var (margin, corners) = (MathF.Abs(width) / 2, element.WorldBounds.Flat);
        return corners.X >= -margin
            && corners.Max.X < View.Width + margin
            && corners.Y >= 0
            && corners.Max.Y < View.Height;
    }

    /// <summary>Moves a box of an overlay, unless more than half of it would leave by a side, or any by the top or bottom.</summary>
    public static void MoveInsideScreen(Box element, Vector2 by)
    {
        var before = element.Transform.Position;
        element.Transform.Position2D += by;
        if (!IsUIRectInsideScreen(element, element.Padding.X))
            element.Transform.Position = before;
    }
}
