namespace Rumblo.Engine.Input;

/// <summary>Turns what a device reports of one finger into one phase a frame, however fast the reports come.</summary>
internal sealed class Finger(int id)
{
    private readonly Queue<(Report What, Vector2 Position)> _reports = [];
    private Vector2 _position;
    private bool _cancelling;

    public enum Report
    {
        Down,
        Move,
        Up,
    }

    public bool IsDown { get; private set; }

    /// <summary>It came down while games were to see no touch, and stays unseen until it is lifted.</summary>
    public bool IsHidden { get; set; }

    /// <summary>As the device last told, whatever touches were cancelled or are still to come.</summary>
    public bool IsOnScreen { get; private set; }

    public void Add(Report what, Vector2 position)
    {
        _reports.Enqueue((what, position));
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

    public void Cancel(bool lifted)
    {
        _cancelling = IsDown;
        IsOnScreen &= !lifted;
    }

    /// <summary>Forgets a press that has only just begun.</summary>
    public void Ignore() => IsDown = false;

    public Touch? NextFrame()
    {
        if (!IsDown)
            return Begin();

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

    private Touch? Begin()
    {
        while (_reports.TryDequeue(out var report))
        {
            if (report.What != Report.Down)
                continue;
            (IsDown, _position) = (true, report.Position);
            return new Touch(id, Touch.Phases.Began, _position, Vector2.Zero);
        }
        return null;
    }

    private Touch End()
    {
        var touch = new Touch(id, Touch.Phases.Ended, _position, Vector2.Zero) { Cancelled = _cancelling };
        (IsDown, _cancelling) = (false, false);
        return touch;
    }
}
