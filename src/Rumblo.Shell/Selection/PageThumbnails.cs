using Rumblo.Shell.Files;
using Rumblo.Shell.Pages;

namespace Rumblo.Shell.Selection;

/// <summary>Where each game leaves the picture that the child made of a page. It can be read on any thread.</summary>
public static class PageThumbnails
{
    /// <param name="Stretched">A file of any size is stretched to this one; otherwise it must have this size.</param>
    private readonly record struct Source(string Folder, string File, int Width, int Height, bool Stretched = false);

    /// <summary>
    /// The saved picture, no larger than a button shows it. Null when there is none or it can't be shown: the file is
    /// then left as it is, for it may be the page's only copy, and what to do with that is up to the page.
    /// </summary>
    public static Sprite? LoadSpriteForCategoryByName(Category category, string templateName)
    {
        var source = SourceOf(category, templateName);
        try
        {
            var path = PaintableScreenshot.PathOf(source.Folder, source.File);
            if (!File.Exists(path))
                return null;

            var file = File.ReadAllBytes(path);
            if (!source.Stretched && PictureFormats.SizeOf(file) != (source.Width, source.Height))
                throw new InvalidDataException($"It is not {source.Width} x {source.Height}.");

            var height = Math.Min(source.Height, PageAtlas.PictureHeight);
            return new Sprite(PictureFormats.Decode(file, height * source.Width / source.Height, height))
            {
                Name = source.File,
            };
        }
        catch (Exception problem)
            when (problem is InvalidDataException or ArgumentException || SafeFile.IsFileError(problem))
        {
            EngineLog.Warning($"The picture {source.File} can't be shown: {problem.Message}");
            return null;
        }
    }

    private static Source SourceOf(Category category, string page)
    {
        var file = page + "_thumbnail";
        return category switch
        {
            Category.TraceColoring or Category.DressUpAndColor => new(page, file, 512, 512),
            Category.BlankPage => new("BlankPage_lowquality", file, 512, 512),
            Category.Mirror => new("Mirror", file, 512, 512, Stretched: true),
            Category.Realistic => new(page, file, 512, 512, Stretched: true),
            Category.Tshirt => new(page, file + "_lowquality", 512, 512, Stretched: true),
            Category.Wiggle => new("Wiggle", file, 512, 256, Stretched: true),
            Category.HalfAndHalf => new(page, file, 512, 256, Stretched: true),
            Category.GroupOfCharacters or Category.PatternColoring or Category.Mandala or Category.SpinMandala => new(
                page,
                file,
                1024,
                512
            ),
            Category.Pottery => new("Pottery", file, 724, 724),
            _ => new(page, file, 1024, 1024),
        };
    }
}
