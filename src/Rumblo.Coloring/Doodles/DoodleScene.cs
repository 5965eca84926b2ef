using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Sheets;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Doodles;

/// <summary>Pictures to finish: doodles with an empty space, and pages of which only one half is drawn.</summary>
public static class DoodleScene
{
    public static Template Template { get; } = new("DoodlePage", Build);

    /// <summary>The same tools with a fine brush and no finger trail, on a sheet that is not kept.</summary>
    public static Template Showroom { get; } = new("FineBrushShowroom", BuildShowroom);

    public static void Pack()
    {
        SheetBuilding.Pack(Category.DoodlePage, (page, drawing) => page.LayOnDesk(drawing.Render()));
        SheetBuilding.Pack(Category.HalfAndHalf, (page, drawing) => page.LayOnDesk(drawing.Render()));
    }

    private static void Build(SceneObject root)
    {
        root.AddDesk(root.AddMainCamera());
        root.AddSheetPage((bar, photo, visit) => new ColoringSingleSprite(bar, photo, visit));
    }

    private static void BuildShowroom(SceneObject root)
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
