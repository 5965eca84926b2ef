namespace Rumblo.Engine.Rendering.Device;

/// <summary>How the stencil is used: its top bit marks the sprite masks, and the rest counts nested UI masks.</summary>
internal readonly record struct Stencil(
    int Depth,
    Renderer.Masking Masking,
    Stencil.Change Action = Stencil.Change.None
)
{
    public const uint SpriteMaskBit = 0x80;
    public const uint DepthBits = 0x7F;

    public enum Change
    {
        None,
        MarkSpriteMask,
        EnterMask,
        LeaveMask,
    }

    public bool Writes => Action != Change.None;
}
