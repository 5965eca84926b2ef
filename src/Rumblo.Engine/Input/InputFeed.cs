namespace Rumblo.Engine.Input;

/// <summary>Where the window, or a test in its place, reports input. Positions are in view pixels.</summary>
public static class InputFeed
{
    private static readonly List<Finger> Fingers = [];
    private static Vector2? _mouse;
    private static float _wheel;
    private static int _backs;

    public static void Press(int finger, Vector2 position) => FingerOf(finger).Add(Finger.Report.Down, position);

    public static void Move(int finger, Vector2 position)
    {
        FingerOf(finger).Add(Finger.Report.Move, position);
        _mouse = finger == 0 ? position : _mouse;
    }

    public static void Release(int finger, Vector2 position) => FingerOf(finger).Add(Finger.Report.Up, position);

    public static void TurnWheel(float notches, Vector2 position) => (_wheel, _mouse) = (_wheel + notches, position);

    public static void Back() => _backs++;

    /// <summary>The frames that the busiest finger needs for what it has reported, one phase each.</summary>
    internal static int PendingPhases => Fingers.Count == 0 ? 0 : Fingers.Max(static finger => finger.PendingPhases);

    internal static bool IsAnyFingerOnScreen => Fingers.Exists(static finger => finger.IsOnScreen);

    /// <param name="lifted">The window lost the fingers too, as when it loses the focus: none counts as on the screen.</param>
    internal static void CancelTouches(bool lifted = false)
    {
        foreach (var finger in Fingers)
            finger.Cancel(lifted);
    }

    /// <summary>Makes this frame's touches, and sends their pointer events.</summary>
    internal static void NextFrame()
    {
        BackKey.Report(_backs > 0 && !App.IsClosing);
        _backs = Math.Max(0, _backs - 1);
        Touches.Clear();
        Touches.Position = _mouse ?? Touches.Position;

        // Handlers may poll, so every touch is in place before the first event goes out.
        Span<Touch> touches = stackalloc Touch[Fingers.Count];
        var count = 0;
        foreach (var finger in Fingers)
            if (NextTouch(finger) is { } touch)
                touches[count++] = touch;
        foreach (var touch in touches[..count])
            if (!touch.Began || !App.IsClosing)
                PointerEvents.Send(touch);

        var wheelIsFree =
            _wheel != 0 && !PointerEvents.SendWheel(_wheel, _mouse ?? Touches.Position) && !Touches.AreHidden;
        Touches.Wheel = wheelIsFree ? _wheel : 0;
        (_wheel, _mouse) = (0, null);
    }

    private static Touch? NextTouch(Finger finger)
    {
        if (finger.NextFrame() is not { } touch)
            return null;

        if (touch.Began)
        {
            if (!Touches.MultiTouch && Fingers.Count(static other => other.IsDown) > 1)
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
        while (Fingers.Count <= id)
            Fingers.Add(new Finger(Fingers.Count));
        return Fingers[id];
    }
}
