/*
 * Builds the stamp scene: a main camera and a FoodStampPainter page whose visit doesn't wait for
 * the picker.
 */
using Rumblo.Coloring.Sheets;

namespace Rumblo.Coloring.Stamps;

public static class StampScene
{
    public static Template Template { get; } = new("StampColoring", Build);

    private static void Build(SceneObject root)
    {
        root.AddMainCamera();
        root.AddSheetPage((bar, photo, visit) => new FoodStampPainter(bar, photo, visit), waitsForPicker: false);
    }
}
