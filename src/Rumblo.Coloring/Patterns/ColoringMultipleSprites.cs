using Rumblo.Coloring.Brushes;
using Rumblo.Coloring.Regions;
using Rumblo.Shell.Files;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Patterns;

/// <summary>
/// The one tile of a pattern page that is really painted. Every copy shows its picture, so they all follow a stroke
/// in the same frame; it lies on the copy that the child has picked, and is put away while none is.
/// </summary>
public sealed class ColoringMultipleSprites : RegionPainter
{
    private const int PageHeight = 512;

    /// <summary>Puts the tile on a copy to be painted, or with null away.</summary>
    public void EnableSelection(Transform? copy)
    {
        Object.Active = copy is not null;
        Transform.Position = copy?.Position ?? Transform.Position;
    }

    /// <summary>The whole page, wherever the camera is.</summary>
    public Picture Capture() => PageLibrary.Repeated(Compose(), PageHeight);

    public Task SaveThumbnail(Picture capture) =>
        PaintableScreenshot.SaveAsync(capture, folderName, folderName + "_thumbnail");

    public IEnumerator<Wait> SaveTextureToFile()
    {
        yield return Wait.For(PaintableScreenshot.SaveAsync(FilesToSave()));
    }

    /// <summary>The tile and the page's thumbnail, as they are now, as one save in the page's folder.</summary>
    public FileSet FilesToSave()
    {
        var (tile, thumbnail) = (Compose(), Capture());
        return new FileSet(DataFolder.PathOf(folderName), folderName)
            .Write(fileName + ".png", tile.ToPng)
            .Write(folderName + "_thumbnail.png", thumbnail.ToPng);
    }

    protected override void OnEnabled() => BrushController.ColorChanged.Add(ChangeColor);

    protected override void OnDisabled()
    {
        BrushController.ColorChanged.Remove(ChangeColor);
        base.OnDisabled();
    }
}
