/*
 * Plays colour-by-number pages by tapping the markers of each colour and reading the paint back
 * from the regions. The tests reach the manager's colour data for the areas to tap and the colours
 * to expect, and PaintOf reads what a region really holds. Fills run over time, so the tests wait
 * for them to end before they compare pixels.
 */
using Rumblo.Coloring.Numbers;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Variants.Tests;

public sealed class ColorByNumberTests
{
    private static ColorByNumberManager Manager => Scene.Find<ColorByNumberManager>()!;

    [Fact]
    public void Every_page_is_coloured_all_over_after_a_wrong_colour() =>
        GamePlaying.PlayThrough(
            ColorByNumberGame.Game,
            (app, _) =>
            {
                var lineArt = app.Page.Object.Require<SpriteRenderer>().Sprite!.Texture.Picture;
                // Regions of 30 pixels or fewer are left out of the count, so specks in the line
                // art must not become areas to colour.
                Assert.Equal(new RegionMap(lineArt).Regions.Count(region => region.Area > 30), app.Page.Regions.Count);

                // The first colour is still selected here, so a tap on an area of the second is a
                // wrong one: the area must stay active and turn white again.
                var second = Manager._colorData[1];
                app.Tap(second.ColorAreas[0].ScreenPoint()).UntilFilled().UntilStill();
                Assert.Equal((true, Color32.White), (second.ColorAreas[0].Active, PaintOf(app, second.Address)));

                // Each finished colour selects the next, and a second tap on an area finishes none early.
                app.Tap(Manager._colorData[0].ColorAreas[0].ScreenPoint());
                foreach (var data in Manager._colorData)
                {
                    foreach (var marker in data.ColorAreas)
                        app.Tap(marker.ScreenPoint());
                    Assert.False(app.Shows("Color " + data.Number));
                }

                app.Until(() => !app.Page.IsFilling);
                // Lists the colour of each area, colour by colour, and compares it with regions 0,
                // 1, 2 and so on. If the first colour has two areas, regions 0 and 1 must hold it
                // and region 2 the second colour, so the order of the regions is tested too.
                Assert.Equal(
                    Manager._colorData.SelectMany(data => data.ColorAreas.Select(_ => (Color32)data.Color)),
                    Enumerable.Range(0, app.Page.Regions.Count).Select(key => PaintOf(app, key))
                );
            }
        );

    [Fact]
    public void The_right_colour_straight_after_a_wrong_one_still_fills_the_area()
    {
        using var app = TestApp.Open("ColorByNumber_1").UntilStill();
        var last = Manager._colorData[^1];
        var point = last.ColorAreas[0].ScreenPoint();

        // Nothing waits between the wrong tap and the right one, so the right fill has to win
        // while the wrong one may still be running.
        app.Tap(point).Tap("Color " + last.Number).Tap(point).Until(() => !app.Page.IsFilling);

        Assert.Equal((Color32)last.Color, PaintOf(app, last.Address));
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("ColorByNumber", seed: 1, seconds: 20);

    /// <summary>
    /// A layer's picture covers only the bounds of its region, so the page pixel is shifted by
    /// their corner. With bounds starting at (100, 40), page pixel (130, 55) is read at (30, 15).
    /// </summary>
    private static Color32 PaintOf(TestApp app, int key)
    {
        var region = app.Page.Regions[key];
        var (x, y) = region.MiddlePixel;
        return region.Layer.Picture[x - region.Bounds.X, y - region.Bounds.Y];
    }
}
