/*
 * Counts the time that the piece overlaps the container last met in a drag, and reports once it
 * reaches TimeInSeconds; OnDrag picks the container and Update does the counting, so a release
 * alone doesn't stop it.
 */
namespace Rumblo.Kit.Hovering;

/// <summary>Reports that the piece has stayed over one container for a while, held or not.</summary>
public sealed class TimerHoverAction : HoverAction
{
    public float TimeInSeconds { get; set; }
    public bool AutoResetPosition { get; set; }

    public EventList OnTimerEnd { get; } = new();

    private Container? _hoverEntity;
    private float _timeElapsed;

    public override void OnDrag(Draggable piece, Container container)
    {
        if (container != _hoverEntity)
            (_hoverEntity, _timeElapsed) = (container, 0);
    }

    public override void OnPointerUp(Draggable piece, Container? container)
    {
        if (AutoResetPosition)
            SendBack(piece);
    }

    protected override void Update()
    {
        if (_hoverEntity is not { } watched)
            return;

        if (!IsOver(watched))
            _timeElapsed = 0;
        else if ((_timeElapsed += Time.Delta) >= TimeInSeconds)
        {
            // Cleared before the events, so it reports once; the next drag step over the same
            // container starts a new count from 0.
            _hoverEntity = null;
            OnTimerEnd.Raise();
            watched.OnHoverInteractionEvent.Raise();
        }
    }
}
