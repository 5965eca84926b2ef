namespace Rumblo.Engine.Input;

/// <summary>Turns what a device reports of one finger into one phase a frame, however fast the reports come.</summary>
internal sealed class Finger(int id)
{
    private readonly Queue<(Report What, Vector2 Position)> _reports = [];
    private Vector2 _position;
    private Vector2 _latest;
    private bool _cancelling;
    private bool _resuming;

    public enum Report
    {
        Down,
        Move,
        Up,
    }

    public bool IsDown { get; private set; }

    /// <summary>It came down while games were to see no touch, and stays unseen until it is lifted or they see again.</summary>
    public bool IsHidden { get; set; }

    /// <summary>As the device last told, whatever touches were cancelled or are still to come.</summary>
    public bool IsOnScreen { get; private set; }

    public void Add(Report what, Vector2 position)
    {
        _reports.Enqueue((what, position));
        _latest = position;
        IsOnScreen = what switch
        {
            Report.Down => true,
            Report.Up => false,
            _ => IsOnScreen,
        };
    }

    /// <summary>How many frames its queued reports need at most: a press takes one, a release two.</summary>
    public int PendingPhases
    {
        get
        {
            var (down, phases) = (IsDown, 0);
            foreach (var (what, _) in _reports)
                if (what == Report.Down && !down)
                    (down, phases) = (true, phases + 1);
                else if (what == Report.Up && down)
                    (down, phases) = (false, phases + 2);
            return phases;
        }
    }

    /// <summary>
    /// Ends its touch in its next frame. Unless the window lost it, a finger that stays on the screen comes back as
    /// a new press once touches are seen.
    /// </summary>
    public void Cancel(bool lifted)
    {
        _cancelling = IsDown;
        IsOnScreen &= !lifted;
        _resuming = (_resuming || IsDown) && IsOnScreen;
    }

    /// <summary>Ends its touch now, as a scene is left; a finger that stays on the screen comes to the next one.</summary>
    public Touch? LetGo()
    {
        if (!IsDown)
            return null;
        (_cancelling, _resuming) = (true, IsOnScreen);
        return End();
    }

    /// <summary>Forgets a press that has only just begun.</summary>
    public void Ignore() => IsDown = false;

    /// <param name="seen">Games see touches in this frame.</param>
    public Touch? NextFrame(bool seen)
    {
        if (!IsDown)
            return Begin(seen);

        // A finger pressed while unseen was kept by what covered the game; the game gets it as a press of its own.
        if (IsHidden && seen && IsOnScreen)
            (_cancelling, _resuming) = (true, true);

        var from = _position;
        while (!_cancelling && _reports.TryPeek(out var next))
        {
            _position = next.Position;

            // The last stretch of the way gets a frame of its own before the end.
            if (next.What == Report.Up && _position != from)
                break;
            if (_reports.Dequeue().What == Report.Up)
                return End();
        }

        return _cancelling
            ? End()
            : new Touch(
                id,
                _position == from ? Touch.Phases.Stationary : Touch.Phases.Moved,
                _position,
                _position - from
            );
    }

    private Touch? Begin(bool seen)
    {
        while (_reports.TryDequeue(out var report))
        {
            if (report.What != Report.Down)
                continue;
            (IsDown, _position, _resuming) = (true, report.Position, false);
            return new Touch(id, Touch.Phases.Began, _position, Vector2.Zero);
        }

        _resuming &= IsOnScreen;
        if (!_resuming || !seen)
            return null;
        (IsDown, _position, _resuming) = (true, _latest, false);
        return new Touch(id, Touch.Phases.Began, _position, Vector2.Zero) { HeldOver = true };
    }

    private Touch End()
    {
        var touch = new Touch(id, Touch.Phases.Ended, _position, Vector2.Zero) { Cancelled = _cancelling };
        (IsDown, _cancelling) = (false, false);
        return touch;
    }
}
