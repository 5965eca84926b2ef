namespace Rumblo.Drawing.Lines;

/// <summary>The history of a drawing whose steps are the drawn objects themselves: undoing one switches it off.</summary>
public sealed class UndoRedo : SingletonComponent<UndoRedo>
{
    private readonly List<SceneObject> _lines = [];

    /// <summary>Every step, oldest first.</summary>
    public IReadOnlyList<SceneObject> lines => _lines;

    /// <summary>How many of them are shown.</summary>
    public int index { get; private set; }

    /// <summary>Records a new step, and destroys the undone ones.</summary>
    public void UpdateObjects(SceneObject step)
    {
        foreach (var undone in _lines[index..])
            undone.Destroy();
        _lines.RemoveRange(index, _lines.Count - index);
        _lines.Add(step);
        index++;
    }

    public void Undo()
    {
        if (index > 0)
            _lines[--index].Active = false;
    }

    public void Redo()
    {
        if (index < _lines.Count)
            _lines[index++].Active = true;
    }

    /// <summary>Forgets every step. Destroying them is the caller's business.</summary>
    public void ResetGame()
    {
        _lines.Clear();
        index = 0;
    }
}
