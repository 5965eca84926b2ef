namespace Rumblo.Engine.Input;

/// <summary>Where the window, or a test in its place, reports input. Positions are in view pixels.</summary>
public static class InputFeed
{
    private static State Own => Run.Current.Input;

    public static void Press(int finger, Vector2 position) => FingerOf(finger).Add(Finger.Report.Down, position);

    public static void Move(int finger, Vector2 position)
    {
        FingerOf(finger).Add(Finger.Report.Move, position);
        Own.Mouse = finger == 0 ? position : Own.Mouse;
    }

    public static void Release(int finger, Vector2 position) => FingerOf(finger).Add(Finger.Report.Up, position);

    public static void TurnWheel(float notches, Vector2 position) =>
        (Own.Wheel, Own.Mouse) = (Own.Wheel + notches, position);

    public static void Back() => Own.Backs++;

    /// <summary>The frames that the busiest finger needs for what it has reported, one phase each.</summary>
    internal static int PendingPhases =>
        Own.Fingers is { Count: > 0 } fingers ? fingers.Max(static finger => finger.PendingPhases) : 0;

    /// <param name="lifted">The window lost the fingers too, as when it loses the focus: none counts as on the screen.</param>
    internal static void CancelTouches(bool lifted = false)
    {
        foreach (var finger in Own.Fingers)
            finger.Cancel(lifted);
    }

    /// <summary>
    /// Ends the touches of the scene that is being left at once, so that its objects hear every release; a finger
    /// that stays down comes to the next scene as a new press. A finger that is unseen is left to what covers the
    /// scene, which outlives it.
    /// </summary>
    internal static void LeaveScene()
    {
        foreach (var finger in Own.Fingers)
            if (!finger.IsHidden && finger.LetGo() is { } ended)
                PointerEvents.Send(ended);
    }

    /// <summary>Makes this frame's touches, and sends their pointer events.</summary>
    internal static void NextFrame()
    {
        BackKey.Report(Own.Backs > 0 && !App.IsClosing);
        Own.Backs = Math.Max(0, Own.Backs - 1);
        Touches.Clear();
        Touches.Position = Own.Mouse ?? Touches.Position;

        // Handlers may poll, so every touch is in place before the first event goes out.
        Span<Touch> touches = stackalloc Touch[Own.Fingers.Count];
        var count = 0;
        foreach (var finger in Own.Fingers)
            if (NextTouch(finger) is { } touch)
                touches[count++] = touch;
        foreach (var touch in touches[..count])
            if (!touch.Began || !App.IsClosing)
                PointerEvents.Send(touch);

        var wheelIsFree =
            Own.Wheel != 0 && !PointerEvents.SendWheel(Own.Wheel, Own.Mouse ?? Touches.Position) && !Touches.AreHidden;
        Touches.Wheel = wheelIsFree ? Own.Wheel : 0;
        (Own.Wheel, Own.Mouse) = (0, null);
    }

    private static Touch? NextTouch(Finger finger)
    {
        if (finger.NextFrame(seen: !Touches.AreHidden) is not { } touch)
            return null;

        if (touch.Began)
        {
            if (!Touches.MultiTouch && Own.Fingers.Count(static other => other.IsDown) > 1)
            {
                finger.Ignore();
                return null;
            }
            finger.IsHidden = Touches.AreHidden;
        }

        if (!finger.IsHidden)
            Touches.Add(touch);
        return touch;
    }

    private static Finger FingerOf(int id)
    {
        while (Own.Fingers.Count <= id)
            Own.Fingers.Add(new Finger(Own.Fingers.Count));
        return Own.Fingers[id];
    }

    internal sealed class State
    {
        public readonly List<Finger> Fingers = [];
        public Vector2? Mouse;
        public float Wheel;
        public int Backs;
    }
}
