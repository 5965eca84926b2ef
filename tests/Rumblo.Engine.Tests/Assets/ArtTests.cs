namespace Rumblo.Engine.Tests.Assets;

public sealed class ArtTests
{
    private const string Kitten = "characters/kitten";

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
            var (right, top) = (Scalar.Ceiling((x + width) * density), Scalar.Ceiling((y + height) * density));
            Assert.Equal((right - left, top - bottom), (pixels.Width, pixels.Height));
            Assert.Equal(
                Rect.Between(new Vector2(x, y) * density, area.Max * density),
                cut.Area with
                {
                    X = cut.Area.X + left,
                    Y = cut.Area.Y + bottom,
                }
            );
            Assert.True(pixels.SameAs(whole.Cropped(new PixelRect(left, bottom, pixels.Width, pixels.Height))));
        }
        finally
        {
            Art.Density = usual;
        }
    }
}
