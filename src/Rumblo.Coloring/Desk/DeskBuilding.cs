using Rumblo.Shell.Look;

namespace Rumblo.Coloring.Desk;

/// <summary>The place where pages are painted. It is on the UI's layer, which pictures of a page leave out.</summary>
public static class DeskBuilding
{
    private const string DeskArt = "places/art-desk";

    /// <summary>The desk, which fills the camera's view however that zooms and pans.</summary>
    public static void AddDesk(this SceneObject root, Camera camera)
    {
        var canvas = root.AddCanvas("Desk", camera: camera);
        canvas.Require<Canvas>().SortingLayer = SortingLayer.Background;
        canvas.AddBox("Backdrop").Add(new DeskTop(Art.Sprite(DeskArt)));

        // It is drawn on another thread while this one readies the page.
        Art.Sprite(DeskArt).Texture.Preload();
    }

    /// <summary>An ink edge and a shadow around a sheet of that size, centred on the parent.</summary>
    public static SceneObject AddPaperEdge(this SceneObject parent, Vector2 size, float line = 0.1f)
    {
        var edge = parent.AddChild("PaperEdge");
        edge.Layer = Layer.UI;

        // Bars, because a panel behind the sheet would draw all of its area once more.
        var (half, drop, shadow) = ((size + new Vector2(line * 0.8f)) / 2, line * 1.5f, Palette.Ink.WithAlpha(0.16f));
        AddBar(new(half.X + drop / 2, -drop), new(drop + line, 2 * half.Y + line), shadow, -2);
        AddBar(new(drop / 2 - line / 2, -half.Y - drop / 2), new(2 * half.X - drop, drop + line), shadow, -2);
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            AddBar(new(side * half.X, 0), new(line, 2 * half.Y + line), Palette.Ink, 99);
            AddBar(new(0, side * half.Y), new(2 * half.X + line, line), Palette.Ink, 99);
        }
        return edge;

        void AddBar(Vector2 center, Vector2 barSize, Color color, int order)
        {
            var bar = edge.AddSprite(
                "Bar",
                color.A < 1 ? Shapes.Square : Shapes.RoundedBox(6),
                center.X,
                center.Y,
                order
            );
            (bar.Size, bar.Color) = (barSize, color);
        }
    }
}
