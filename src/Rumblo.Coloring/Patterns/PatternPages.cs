/*
 * Registers a template builder for each page of the pattern category and lays such a page out.
 * Build places eight copies of the line art, adds the single paintable tile, and joins them in a
 * PatternData that the copies' buttons report to.
 */
using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Screens;
using Rumblo.Shell.Packs;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Patterns;

/// <summary>The templates of the pattern pages: two rows of four copies of a tile whose edges join.</summary>
public static class PatternPages
{
    private const int Columns = 4;
    private const int Rows = 2;
    private const float TileSide = 6.1f;

    public static void Pack()
    {
        foreach (var page in PageLibrary.ListOf(Category.PatternColoring))
            PackedAssetCatalogue.Add(page.prefabName, () => ColoringPages.TemplateOf(page.prefabName, Build));
    }

    private static void Build(SceneObject page, Sprite lineArt)
    {
        var size = new Vector2(Columns, Rows) * TileSide;
        page.AddPaperEdge(size, line: 0.13f);
        page.Add(new DeskCover(size));

        // ToList makes the copies once. A lazy sequence would add new ones each time PatternData
        // or the loop below went through it.
        var copies = Enumerable.Range(0, Columns * Rows).Select(place => AddCopy(page, lineArt, place)).ToList();
        var tile = page.AddSprite("Tile", lineArt).FitInto(TileSide, TileSide).Object;
        tile.AddPaperEdge(lineArt.Size, line: 0.08f);
        var data = page.Add(
            new PatternData { Tile = tile.Add(new ColoringMultipleSprites()), coloringObjects = copies }
        );
        // The handlers come last because they capture data, which itself needs the finished list
        // of copies.
        foreach (var copy in copies)
            copy.Object.Add(new Button()).OnClicked.Add(() => data.SetSelected(copy));
    }

    private static SpriteRenderer AddCopy(SceneObject page, Sprite lineArt, int place)
    {
        // Centres the sheet on the page's origin, with place 0 at the top left. Place 5 gives x =
        // 1 - 1.5 = -0.5 and y = 0.5 - 1 = -0.5, which is -3.05 for both once multiplied by
        // TileSide.
        var (x, y) = (place % Columns - (Columns - 1) / 2f, (Rows - 1) / 2f - place / Columns);
        var copy = page.AddSprite($"Copy_{place + 1}", lineArt, x * TileSide, y * TileSide, order: -1)
            .FitInto(TileSide, TileSide);

        // A little behind, so that the regions of the tile that lies on it get the press.
        copy.Transform.LocalPosition += Vector3.UnitZ;
        copy.Object.Add(new BoxCollider2D { Size = lineArt.Size });
        return copy;
    }
}
