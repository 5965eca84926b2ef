using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Doodles;
using Rumblo.Coloring.Sheets;
using Rumblo.Shell.Pages;

namespace Rumblo.Showrooms.Coloring;

/// <summary>The doodle page's tools with a fine brush and no finger trail, on a sheet that is not kept.</summary>
public static class FineBrushShowroom
{
    public static Template Template { get; } = new("FineBrushShowroom", Build);

    private static void Build(SceneObject root)
    {
        root.AddDesk(root.AddMainCamera());
        var bar = new SheetBar(root.AddCanvas());
        // Every showroom is given its own way home.
        bar.Buttons.Back.Object.DestroyNow();
        bar.Buttons.Camera.Object.Active = false;
        var sheet = root.AddChild("Sheet").LayOnDesk(PageLibrary.LineArt("Kawaii_1"));
        sheet.Object.Add(new PaletteController(bar, sheet) { ColorSize = 0.1f });
    }
}
