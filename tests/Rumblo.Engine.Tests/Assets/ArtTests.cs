/*
 * Checks how sprites are loaded from the content folder: what happens to a damaged file, how the
 * density sets the pixel size, and how a part is cut to an area. Each test makes a new run current
 * before it changes the folder or the density, so the change does not reach other tests. Sizes and
 * pixels are compared with the drawing rendered directly by VectorDrawing.
 */
namespace Rumblo.Engine.Tests.Assets;

public sealed class ArtTests
{
    private const string Kitten = "characters/kitten";

    [Fact]
    public void A_damaged_drawing_of_a_folder_is_left_out_and_named()
    {
        // The content folder and the log are a run's: this one changes them for itself alone.
        new Run().MakeCurrent();
        var (usual, folder) = (Content.Folder, Directory.CreateTempSubdirectory("rumblo-content-").FullName);
        var things = Directory.CreateDirectory(Path.Combine(folder, "art", "things")).FullName;
        File.WriteAllText(
            Path.Combine(things, "1.svg"),
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"/>"""
        );
        // The inner element is never closed, so this file cannot be parsed. It stands between two
        // good ones to show that loading goes on after it.
        File.WriteAllText(Path.Combine(things, "2.svg"), "<svg><g></svg>");
        File.WriteAllText(
            Path.Combine(things, "3.svg"),
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"/>"""
        );
        var log = new StringWriter();
        var (output, faults) = (EngineLog.Output, 0);
        // A named local function is used so that the same handler can be taken off again at the
        // end.
        void Count(Exception _) => faults++;
        (Content.Folder, EngineLog.Output) = (folder, log);
        EngineLog.Faulted += Count;
        try
        {
            var sprites = Art.SpritesIn("things").ToList();

            // The widths tell which files were kept, and in which order: 4 is the first and 8 the
            // third.
            Assert.Equal([4, 8], sprites.Select(sprite => sprite.Texture.Width));
            Assert.Contains("Left out a drawing. The file \"content/art/things/2.svg\" is damaged", log.ToString());
            // A folder with a bad drawing is only logged, not reported as a fault. Asking for that
            // drawing by name throws instead.
            Assert.Equal(0, faults);
            Assert.Throws<DamagedContentException>(() => Art.Sprite("things/2"));
        }
        finally
        {
            (Content.Folder, EngineLog.Output) = (usual, output);
            // Runs also after a failed assertion, so the log and the handler do not outlive the
            // test.
            EngineLog.Faulted -= Count;
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_sprite_asked_for_at_another_density_is_made_at_that_density()
    {
        // The density is a run's: this one changes it for itself alone.
        new Run().MakeCurrent();
        var width = VectorDrawing.Load("art/" + Kitten).Size.X;
        Assert.Equal(Scalar.Round(width), Art.Sprite(Kitten).Texture.Width);

        // The kitten has already been asked for at the usual density, so a sprite remembered by
        // name alone would come back with the old width.
        Art.Density = 1.5f;

        Assert.Equal(Scalar.Round(width * 1.5f), Art.Sprite(Kitten).Texture.Width);
    }

    /// <summary>
    /// The first case falls on whole pixels. The second has a density of 1.5, which puts edges
    /// between pixels and makes the rounding matter.
    /// </summary>
    [Theory]
    [InlineData(1f, "eyes", 125, 310, 212, 82)]
    [InlineData(1.5f, "head", 15, 205, 430, 355)]
    public void A_part_cut_to_an_area_shows_what_that_area_of_the_whole_canvas_shows(
        float density,
        string part,
        float x,
        float y,
        float width,
        float height
    )
    {
        // The density is a run's: this one changes it for itself alone.
        new Run().MakeCurrent();
        var (area, usual) = (new Rect(x, y, width, height), Art.Density);
        Art.Density = density;
        try
        {
            var cut = Art.Sprite(Kitten, part, area);
            var drawing = VectorDrawing.Load("art/" + Kitten).Only(part);
            var whole = drawing.Render(density);
            var pixels = cut.Texture.Picture;

            // The cut keeps the whole pixels that the area touches, and shows the area itself.
            var (left, bottom) = (Scalar.Floor(x * density), Scalar.Floor(y * density));
            // For the head, x runs from 22.5 to 667.5, which is widened to 22 and 668, so the cut
            // is 646 pixels wide. In height, 307.5 to 840 becomes 307 to 840, or 533 pixels.
            var (right, top) = (Scalar.Ceiling((x + width) * density), Scalar.Ceiling((y + height) * density));
            Assert.Equal((right - left, top - bottom), (pixels.Width, pixels.Height));
            // The area of the cut is counted from its own corner, so the corner is added back
            // before the comparison. For the head it starts 0.5 pixels in, as 22.5 - 22.
            Assert.Equal(
                Rect.Between(new Vector2(x, y) * density, area.Max * density),
                cut.Area with
                {
                    X = cut.Area.X + left,
                    Y = cut.Area.Y + bottom,
                }
            );
            // Every pixel must equal that of the part rendered on the full canvas, so the cutting
            // may not shift or resample anything.
            Assert.True(pixels.SameAs(whole.Cropped(new PixelRect(left, bottom, pixels.Width, pixels.Height))));
        }
        finally
        {
            Art.Density = usual;
        }
    }
}
