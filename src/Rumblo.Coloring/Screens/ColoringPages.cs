using System.Xml;
using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Stickers;
using Rumblo.Shell.Packs;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Screens;

/// <summary>The templates of the page library's region pages.</summary>
public static class ColoringPages
{
    /// <summary>At the screen's usual zoom a page then fills the desk below the banner's strip.</summary>
    private const float Scale = 1.12f;

    public static void Pack()
    {
        foreach (var page in PageLibrary.RegionPages)
            PackedAssetCatalogue.Add(page, () => TemplateOf(page, Build));
    }

    /// <summary>A template that is built around a page's line art.</summary>
    internal static Template TemplateOf(string name, Action<SceneObject, Sprite> build)
    {
        try
        {
            var lineArt = new Sprite(PagePreparation.LineArtOf(name) ?? PageLibrary.LineArt(name)) { Name = name };
            return new Template(name, page => build(page, lineArt));
        }
        catch (XmlException problem)
        {
            throw new InvalidDataException(problem.Message, problem);
        }
    }

    private static void Build(SceneObject page, Sprite lineArt)
    {
        page.Transform.Scale = new Vector3(Scale);
        page.Add(new SpriteRenderer { Sprite = lineArt, Enabled = false });
        page.AddPaperEdge(lineArt.Size);
        page.Add(new DeskCover(lineArt.Size));
        var isShirt = lineArt.Name.StartsWith(nameof(Category.Tshirt), StringComparison.Ordinal);
        page.Add(
            new ColoringMultipleSprites
            {
                Sticker = isShirt ? page.AddStickerHolder(PageLibrary.DrawingOf(lineArt.Name)) : null,
            }
        );
    }
}
