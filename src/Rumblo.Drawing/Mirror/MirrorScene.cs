/*
 * Describes the mirror page's scene as a template: a camera, an easel canvas and the sheet page
 * run by MirrorColoringController. The easel has order -1 to lie behind, and its dashed axis marks
 * the line across which strokes are repeated.
 */
using Rumblo.Coloring.Sheets;

namespace Rumblo.Drawing.Mirror;

public static class MirrorScene
{
    private const float AxisBottom = 70;
    private const float AxisTop = 860;

    public static Template Template { get; } = new("Mirror", Build);

    private static void Build(SceneObject root)
    {
        root.AddMainCamera();
        AddEasel(root.AddCanvas("Easel", order: -1));
        root.AddSheetPage(
            (bar, photo, visit) => new MirrorColoringController(bar, photo, visit),
            waitsForPicker: false
        );
    }

    /// <summary>The paper hangs from a rail, and a butterfly sits on its dashed fold.</summary>
    private static void AddEasel(SceneObject canvas)
    {
        canvas.AddImage("Rail", Art.Sprite("mirror/rail")).Place(Anchor.Top, 0, -60);
        canvas.AddImage("Ledge", Art.Sprite("mirror/ledge")).Place(Anchor.Bottom, 0, 30);
        var axis = canvas.AddImage("Axis", Art.Sprite("mirror/dash"));
        // Placed by its middle: (70 + 860) / 2 = 465 up, and 790 high. Tiling repeats the dashes
        // where stretching would distort them.
        axis.Place(Anchor.Bottom, 0, (AxisBottom + AxisTop) / 2, axis.Box.Size.X, AxisTop - AxisBottom).Fit = Image
            .Fitting
            .Tile;

        var butterfly = canvas
            .AddImage("Butterfly", Art.Sprite("coloring/stickers/butterfly"))
            .Place(Anchor.Bottom, 0, AxisTop + 50, 120, 120);
        // Narrowing to 0.7 and back, without end, looks like beating wings.
        butterfly.Transform.ScaleXTo(0.7f, seconds: 0.9f).Ease(Ease.InOutSine).Forever(LoopStyle.YoYo);
    }
}
