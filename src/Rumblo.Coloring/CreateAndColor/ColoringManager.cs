using Rumblo.Coloring.DressUp;

namespace Rumblo.Coloring.CreateAndColor;

/// <summary>Keeps the colouring copy of the customised character. Its paint is never saved.</summary>
public sealed class ColoringManager
{
    private ColoringCopy? _characterColoringInstance;

    /// <summary>Takes up a painting that lies in the folder, and otherwise freezes the character as it is.</summary>
    public void SetupColoring(SceneObject characterRoot, string folderName, string gameName)
    {
        var copy = _characterColoringInstance ??= new ColoringCopy(characterRoot, folderName, gameName);
        if (!copy.TryRestore())
            copy.Freeze();
    }

    public void ClearSavedState()
    {
        _characterColoringInstance?.Discard();
        _characterColoringInstance = null;
    }

    public void Undo() => _characterColoringInstance?.Undo();

    public void Redo() => _characterColoringInstance?.Redo();

    public void Delete() => _characterColoringInstance?.Delete();
}
