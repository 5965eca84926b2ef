using Rumblo.Coloring.Regions;
using Rumblo.Shell;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.Characters;

/// <summary>Undo, redo and clear for one painter, without a limit. It is dropped with its painter.</summary>
public sealed class StrokeHistory
{
    private readonly PaintSteps _steps = new();
    private readonly RegionPainter _painter;

    public StrokeHistory(RegionPainter painter)
    {
        _painter = painter;
        painter.OnPointerDown.Add(NotePress);
    }

    public void Undo()
    {
        _painter.FinishPainting();
        _steps.Undo();
    }

    public void Redo()
    {
        _painter.FinishPainting();
        _steps.Redo();
    }

    /// <summary>Whitens every region, and leaves the lists as they are.</summary>
    public void Delete()
    {
        _painter.FinishPainting();
        foreach (var region in _painter.Regions)
            region.Layer.Fill(Color32.White);
    }

    private void NotePress(Painter region)
    {
        _steps.Push(region);
        if (_painter.IsBucketColoring)
            PluginManager.Instance.PlaySound(CommonSound.ItemPick);
    }
}
