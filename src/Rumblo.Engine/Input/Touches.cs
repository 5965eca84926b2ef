using System.Runtime.InteropServices;

namespace Rumblo.Engine.Input;

/// <summary>This frame's touches and wheel, for games that poll.</summary>
public static class Touches
{
    private static State Own => Run.Current.Touches;

    /// <summary>While off, fingers that come down beside the first are ignored.</summary>
    public static bool MultiTouch
    {
        get => Own.MultiTouch;
        set => Own.MultiTouch = value;
    }

    public static ReadOnlySpan<Touch> All => CollectionsMarshal.AsSpan(Own.Seen);
    public static int Count => Own.Seen.Count;
    public static Touch? First => Own.Seen is { Count: > 0 } seen ? seen[0] : null;

    /// <summary>The first finger came down in this frame.</summary>
    public static bool Pressed => First is { Began: true };

    /// <summary>The first finger is down, from the frame of its press to the one before its release.</summary>
    public static bool Held => First is { Ended: false };

    public static bool Released => First is { Ended: true };

    /// <summary>Where the first finger, or else the mouse, is or was last.</summary>
    public static Vector2 Position
    {
        get => Own.Position;
        internal set => Own.Position = value;
    }

    /// <summary>Notches that the wheel turned away from the user in this frame, unless a strip took them.</summary>
    public static float Wheel
    {
        get => Own.Wheel;
        internal set => Own.Wheel = value;
    }

    public static bool AreHidden => Own.HidingReasons.Count > 0;

    /// <summary>
    /// While there is any reason, such as a curtain or a dialog, games that poll see no touch. A new reason also
    /// cancels the touches under way, so that nothing is left waiting for a release. When the last reason goes, a
    /// finger that is still down comes back as a new press where it is, with <see cref="Touch.HeldOver"/>; one lifted
    /// meanwhile is gone.
    /// </summary>
    public static void Hide(object reason, bool hidden)
    {
        if (!hidden)
            Own.HidingReasons.Remove(reason);
        else if (Own.HidingReasons.Add(reason))
            InputFeed.CancelTouches();
    }

    internal static void Clear() => Own.Seen.Clear();

    internal static void Add(Touch touch)
    {
        var own = Own;
        own.Seen.Add(touch);
        own.Position = own.Seen[0].Position;
    }

    internal sealed class State
    {
        public readonly List<Touch> Seen = [];
        public readonly HashSet<object> HidingReasons = [];
        public bool MultiTouch = true;
        public Vector2 Position;
        public float Wheel;
    }
}
