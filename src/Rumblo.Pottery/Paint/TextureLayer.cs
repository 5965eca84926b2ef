namespace Rumblo.Pottery.Paint;

public enum TextureLayer
{
    /// <summary>The colours.</summary>
    Background,

    /// <summary>The patterns.</summary>
    Foreground,
    Both,
}
