/*
 * Prepares trace-coloring pages and their scene: Pack lays a pale guide made from each drawing on
 * the desk, and Template builds the desk and the page on which it is painted over.
 */
using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Sheets;
using Rumblo.Shell.Pages;

namespace Rumblo.Drawing.TraceColoring;

public static class TraceColoringScene
{
    public static Template Template { get; } = new("TraceColoring", Build);

    public static void Pack() =>
        SheetBuilding.Pack(Category.TraceColoring, (page, drawing) => page.LayOnDesk(GuideOf(drawing)));

    /// <summary>
    /// Black is recoloured before rendering, while the lines are still vectors.
    /// </summary>
    private static Picture GuideOf(VectorDrawing drawing) =>
        drawing.AsLineArt().Recolored("#000000", Color.Hex(0xC4BED4)).Render();

    private static void Build(SceneObject root)
    {
        root.AddDesk(root.AddMainCamera());
        root.AddSheetPage((bar, photo, visit) => new TraceColoringController(bar, photo, visit));
    }
}
