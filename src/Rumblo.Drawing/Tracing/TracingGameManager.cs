using Rumblo.Drawing.CurveTracing;

namespace Rumblo.Drawing.Tracing;

/// <summary>Turns the trace input's events into those that a round wires its reactions to.</summary>
public sealed class TracingGameManager : Component
{
    public required TraceInput _traceInput { get; init; }
    public bool _showLogs { get; init; }

    /// <summary>The first press on the brush.</summary>
    public EventList OnTraceStart { get; } = new();
    public EventList OnTraceComplete { get; } = new();

    /// <summary>Every later press on the brush.</summary>
    public EventList OnPointerDown { get; } = new();

    /// <summary>Any release before the path is done.</summary>
    public EventList OnPointerUp { get; } = new();

    private bool _isFirstClick = true;

    public void BrushObject_OnPointerDown() => _traceInput.BreakRange = TraceInput.NoBreak;

    public void BrushObject_OnPointerUp() => _traceInput.BreakRange = 0;

    public void LogEvent(string message)
    {
        if (_showLogs)
            EngineLog.Info(message);
    }

    protected override void OnEnabled()
    {
        _traceInput.OnGeometryStart.Add(Pressed);
        _traceInput.OnGeometryCancel.Add(Released);
        _traceInput.OnAllGeometryFinish.Add(Completed);
    }

    protected override void OnDisabled()
    {
        _traceInput.OnGeometryStart.Remove(Pressed);
        _traceInput.OnGeometryCancel.Remove(Released);
        _traceInput.OnAllGeometryFinish.Remove(Completed);
    }

    private void Pressed(Geometry figure)
    {
        var press = _isFirstClick ? OnTraceStart : OnPointerDown;
        _isFirstClick = false;
        press.Raise();
    }

    private void Released(Geometry figure) => OnPointerUp.Raise();

    private void Completed(Geometry figure) => OnTraceComplete.Raise();
}
