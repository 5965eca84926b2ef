namespace Rumblo.Engine.Rendering;

/// <summary>How a frame that has been drawn reaches the window.</summary>
internal enum FrameShowing
{
    /// <summary>Drawn on a canvas that keeps it, and copied whole into a window that may have lost what it showed.</summary>
    CopiedWhole,

    /// <summary>Drawn on a canvas, and only where it changed copied into a window that keeps what it was given.</summary>
    CopiedInParts,

    /// <summary>Drawn over the frame in the window's own buffer, which keeps it.</summary>
    DrawnInWindow,
}
