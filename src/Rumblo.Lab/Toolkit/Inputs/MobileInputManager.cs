namespace Rumblo.Lab.Toolkit.Inputs;

/// <summary>
/// Turns the fingers, or the mouse, into four events: tapped, moved, held and ended. A finger raises at most one a
/// frame; the mouse up to three.
/// </summary>
public sealed class MobileInputManager : Component
{
    /// <summary>One event's finger. A new one is made for each event.</summary>
    public sealed class TouchData(Vector3 position)
    {
        /// <summary>Always 0, for the mouse and for every finger.</summary>
        public int TouchIndex { get; } = 0;

        /// <summary>In view pixels.</summary>
        public Vector3 TouchPosition { get; } = position;
    }

    /// <summary>How far the held mouse must go from where it was last reported before a move is raised, in pixels.</summary>
    public float mouseDragSenstivity { get; init; } = 2;

    /// <summary>While on, fingers are read whatever <see cref="isOnPc"/> says.</summary>
    public bool supportCrossPlatformTesting { get; init; } = true;

    public bool supportMultiTouch { get; init; }

    /// <summary>Reads the mouse in place of fingers.</summary>
    public bool isOnPc { get; set; }

    public Vector3 tempTouchPos { get; private set; }

    public EventList<TouchData> HasTapped { get; } = new();
    public EventList<TouchData> HasMoved { get; } = new();
    public EventList<TouchData> HasHeld { get; } = new();
    public EventList<TouchData> HasEnded { get; } = new();

    protected override void OnFirstFrame()
    {
        if (supportCrossPlatformTesting)
            isOnPc = false;
    }

    protected override void Update()
    {
        if (isOnPc)
            ReadMouse();
        else
            ReadFingers();
    }

    private void ReadFingers()
    {
        for (var i = 0; i < Touches.Count && (i == 0 || supportMultiTouch); i++)
        {
            var touch = Touches.All[i];
            var data = new TouchData(touch.Position.WithZ());
            var raised = touch.Phase switch
            {
                Touch.Phases.Began => HasTapped,
                Touch.Phases.Stationary => HasHeld,
                Touch.Phases.Moved => HasMoved,
                Touch.Phases.Ended when !touch.Cancelled => HasEnded,
                _ => null,
            };
            raised?.Raise(data);
        }
    }

    /// <summary>The left button is the first finger; where it is, is where that finger is or was last.</summary>
    private void ReadMouse()
    {
        var mouse = Touches.Position.WithZ();
        if (Touches.Pressed)
        {
            tempTouchPos = mouse;
            HasTapped.Raise(new TouchData(mouse));
        }
        if (Touches.Held)
        {
            var data = new TouchData(mouse);
            if (Vector3.Distance(tempTouchPos, mouse) > mouseDragSenstivity)
            {
                tempTouchPos = mouse;
                HasMoved.Raise(data);
            }
            HasHeld.Raise(data);
        }
        if (Touches.Released)
            HasEnded.Raise(new TouchData(mouse));
    }
}
