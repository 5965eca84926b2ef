/*
 * Registers a page template for each drawing listed in the dress-up category. Build makes a figure
 * from a body sprite and six part renderers, gives those parts to a CustomizationManager, and adds
 * an inactive holder beside the figure for the painting.
 */
using Rumblo.Coloring.CreateAndColor;
using Rumblo.Coloring.Desk;
using Rumblo.Shell;
using Rumblo.Shell.Packs;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.DressUp;

/// <summary>
/// The templates of the dress-up pages: child 0 is the figure, and child 1 holds its <see cref="ColoringCopy"/>. All
/// drawings have the same body, so that one wardrobe fits; their "outfit" is only for the picker.
/// </summary>
public static class DressUpPages
{
    public static void Pack()
    {
        foreach (var (_, name) in PageLibrary.ListOf(Category.DressUpAndColor))
            PackedAssetCatalogue.Add(new Template(name, page => Build(page, PageLibrary.DrawingOf(name))));
    }

    private static void Build(SceneObject page, VectorDrawing drawing)
    {
        var figure = page.AddChild("Figure");
        var body = new Sprite(drawing.Without("outfit").AsLineArt().Render());
        figure.AddSprite("Body", body);
        // The order of the list is also the order of the figure's children. The body is child 0,
        // and GameManager dresses children 1 to 3 as top, bottom and shoes, so those three must
        // stay first.
        page.Add(
            new CustomizationManager
            {
                parts =
                [
                    AddPart("Top", order: 3, dressed: true),
                    AddPart("Bottom", order: 2, dressed: true),
                    AddPart("Shoes", order: 1, dressed: true),
                    AddPart("Neck", order: 4),
                    AddPart("Glasses", order: 5),
                    AddPart("Hat", order: 6),
                ],
            }
        );
        // Done after the parts are added so that they are included; ColoringCopy captures the
        // figure by this layer.
        figure.SetLayerDeep(AppLayer.CantDrawOver);

        // Has to be the page's second child, because ColoringCopy finds it by that index.
        page.AddChild("ColoringHolder").Active = false;
        page.AddPaperEdge(body.Size);
        page.Add(new DeskCover(body.Size));

        CustomizationManager.CustomizablePart AddPart(string name, int order, bool dressed = false) =>
            new(
                name,
                figure
                    .AddChild(name)
                    .Add(
                        new SpriteRenderer
                        {
                            Sprite = dressed ? GarmentRack.GarmentOf(name, 0) : null,
                            SortingOrder = order,
                        }
                    )
            );
    }
}
