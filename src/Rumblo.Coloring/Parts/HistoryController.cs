using Rumblo.Coloring.Regions;

namespace Rumblo.Coloring.Parts;

/// <summary>Undoes and redoes over the parts, in the order in which they were touched.</summary>
public sealed class HistoryController : Component
{
    private readonly PaintSteps _steps = new();

    /// <summary>While off nothing is noted, and so there is nothing to undo.</summary>
    public bool m_TrackHistory { get; init; } = true;

    public required InputController m_InputController { get; init; }

    public void Undo() => _steps.Undo();

    public void Redo() => _steps.Redo();

    public void ResetHistory() => _steps.Clear();

    protected override void OnEnabled() => InputController.OnPaintableFound.Add(NoteStroke);

    protected override void OnDisabled() => InputController.OnPaintableFound.Remove(NoteStroke);

    private void NoteStroke()
    {
        if (m_TrackHistory && m_InputController.m_ActivePaintable is { } painter)
            _steps.Push(painter);
    }
}
