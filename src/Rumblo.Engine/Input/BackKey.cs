namespace Rumblo.Engine.Input;

/// <summary>Escape, or the mouse's back button.</summary>
public static class BackKey
{
    /// <summary>The key was let go in this frame.</summary>
    public static bool Released { get; internal set; }
}
