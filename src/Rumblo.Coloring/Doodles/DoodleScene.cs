using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Sheets;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Doodles;

/// <summary>Pictures to finish: doodles with an empty space, and pages of which only one half is drawn.</summary>
public static class DoodleScene
{
    public static Template Template { get; } = new("DoodlePage", Build);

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
}
