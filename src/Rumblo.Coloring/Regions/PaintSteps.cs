namespace Rumblo.Coloring.Regions;

/// <summary>
/// The order in which layers were painted on. An entry means one step of that layer's own history; one with
/// nothing left to take back is dropped. A new stroke leaves what can be redone on other layers.
/// </summary>
public sealed class PaintSteps(int depth = int.MaxValue)
{
    private readonly List<Step> _undoStack = [];
    private readonly List<Step> _redoStack = [];

    /// <summary>Each says whether it changed anything.</summary>
    public readonly record struct Step(Func<bool> Undo, Func<bool> Redo);

    public int UndoCount => _undoStack.Count;

    public void Push(Painter painter) => Push(new Step(() => Undo(painter.History), () => Redo(painter.History)));

    public void Push(Step step)
    {
        _undoStack.Add(step);
        if (_undoStack.Count > depth)
            _undoStack.RemoveAt(0);
    }

    public void Undo() => Turn(_undoStack, _redoStack, static step => step.Undo());

    public void Redo() => Turn(_redoStack, _undoStack, static step => step.Redo());

    public void Clear()
    {
        _undoStack.Clear();
        _redoStack.Clear();
    }

    private static void Turn(List<Step> from, List<Step> to, Func<Step, bool> take)
    {
        if (from is not [.., var step])
            return;
        from.RemoveAt(from.Count - 1);
        if (take(step))
            to.Add(step);
    }

    private static bool Undo(PaintHistory history)
    {
        var could = history.CanUndo;
        history.Undo();
        return could;
    }

    private static bool Redo(PaintHistory history)
    {
        var could = history.CanRedo;
        history.Redo();
        return could;
    }
}
