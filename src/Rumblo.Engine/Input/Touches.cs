using System.Runtime.InteropServices;

namespace Rumblo.Engine.Input;

/// <summary>This frame's touches and wheel, for games that poll.</summary>
public static class Touches
{
    private static readonly List<Touch> Seen = [];
    private static readonly HashSet<object> HidingReasons = [];

    /// <summary>While off, fingers that come down beside the first are ignored.</summary>
    public static bool MultiTouch { get; set; } = true;

    public static ReadOnlySpan<Touch> All => CollectionsMarshal.AsSpan(Seen);
    public static int Count => Seen.Count;
    public static Touch? First => Seen.Count > 0 ? Seen[0] : null;

    /// <summary>The first finger came down in this frame.</summary>
    public static bool Pressed => First is { Began: true };

    /// <summary>The first finger is down, from the frame of its press to the one before its release.</summary>
    public static bool Held => First is { Ended: false };

    public static bool Released => First is { Ended: true };

    /// <summary>Where the first finger, or else the mouse, is or was last.</summary>
    public static Vector2 Position { get; internal set; }

    /// <summary>Notches that the wheel turned away from the user in this frame, unless a strip took them.</summary>
    public static float Wheel { get; internal set; }

    public static bool AreHidden => HidingReasons.Count > 0;

    /// <summary>
    /// The screen is being touched: a touch is in <see cref="All"/>, or a finger is on the screen that games don't
    /// see because it came down, or was held, while they saw none. False while touches are hidden.
    /// </summary>
    public static bool Touching => Seen.Count > 0 || (!AreHidden && InputFeed.IsAnyFingerOnScreen);

    /// <summary>
    /// While there is any reason, such as a curtain or a dialog, games that poll see no touch. A new reason also
    /// cancels the touches under way, so that nothing is left waiting for a release.
    /// </summary>
    public static void Hide(object reason, bool hidden)
    {
        if (!hidden)
            HidingReasons.Remove(reason);
        else if (HidingReasons.Add(reason))
            InputFeed.CancelTouches();
    }

    internal static void Clear() => Seen.Clear();

    internal static void Add(Touch touch)
    {
        Seen.Add(touch);
        Position = Seen[0].Position;
    }
}
