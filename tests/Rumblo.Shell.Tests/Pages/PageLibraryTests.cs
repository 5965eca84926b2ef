/*
 * Holds the colouring pages that ship to the rules in PageRules, and tests the tools that judge
 * them. PageLibrary lists the pages and draws their line art, RegionMap splits a picture into the
 * white areas between black lines, and PageRules puts each broken rule into words. The small
 * hand-made pictures have region sizes that can be counted by eye.
 */
using Rumblo.Shell.Pages;

namespace Rumblo.Shell.Tests.Pages;

public sealed class PageLibraryTests
{
    [Fact]
    public void Every_region_page_keeps_the_rules()
    {
        // Pages are drawn and judged on several threads at once, so LineArt and BrokenBy must not
        // share changing state. Each broken rule carries its page's name, so one failure lists
        // them all.
        var broken = PageLibrary
            .RegionPages.AsParallel()
            .SelectMany(page => PageRules.BrokenBy(page, PageLibrary.LineArt(page)).Select(rule => $"{page} {rule}"));

        Assert.Empty(broken);
    }

    [Fact]
    public void Every_drawing_of_a_region_category_is_listed_in_order()
    {
        foreach (var category in PageLibrary.RegionCategories)
        {
            var drawings = Content.List($"pages/{category}", ".svg").ToList();
            // Without this lower bound an empty or misnamed folder would pass, since two empty
            // lists are equal.
            Assert.InRange(drawings.Count, 10, int.MaxValue);
            Assert.Equal(drawings, PageLibrary.ListOf(category).Select(page => page.prefabName));
            Assert.Equal(drawings, PageLibrary.ListOf(category).Select(page => page.spriteName));
        }
    }

    [Fact]
    public void A_tap_and_fill_page_has_its_model_left_of_a_black_line()
    {
        var page = PageLibrary.LineArt("TapAndFill_1");

        // The model's side has a coloured ground, the side to fill is white, and column 512 is
        // black from edge to edge so that the two never join.
        Assert.Equal((Color32)Color.Hex(0xFFF4DE), page[4, 1020]);
        Assert.Equal(Color32.White, page[530, 1020]);
        Assert.All(Enumerable.Range(0, 1024), y => Assert.Equal(Color32.Black, page[512, y]));
    }

    [Fact]
    public void Regions_join_round_corners_but_not_across_them_and_only_specks_are_inked()
    {
        // The area of 7 runs down column 0, along the third row and up column 2. The single white
        // cell in the last row touches it only at a corner and stays apart. The block at the top
        // right has 4.
        string[] rows = [".#.#..", ".#.#..", "...###", "###.#."];
        var picture = new Picture(
            6,
            4,
            [.. rows.SelectMany(row => row).Select(c => c == '#' ? Color32.Black : Color32.White)]
        );

        var map = new RegionMap(picture);
        map.InkSmallerThan(4);

        // Inking changes the picture but not the regions already found, so this map still lists
        // all four and only a new map shows the specks gone. An area of exactly 4 is not smaller
        // than 4 and stays.
        Assert.Equal([1, 1, 4, 7], map.Regions.Select(region => region.Area).Order());
        Assert.Equal([4, 7], new RegionMap(picture).Regions.Select(region => region.Area).Order());
    }

    [Fact]
    public void A_bad_page_is_told_each_rule_that_it_breaks()
    {
        var page = new Picture(1024, 1000, Color32.White);
        // A white square of 10 by 10 inside a black one makes two regions, the inner one of 100
        // pixels. It is pasted at row 110 but reported at 889, which is 1000 - 1 - 110, as the
        // report counts rows from the opposite edge.
        page.Paste(new Picture(30, 30, Color32.Black), 100, 100);
        page.Paste(new Picture(10, 10, Color32.White), 110, 110);
        (page[0, 0], page[1, 0]) = (Color32.Clear, new Color32(255, 0, 0));

        Assert.Equal(
            [
                "is 1024 x 1000, not 1024 square",
                "is not opaque to its edges",
                "has colour in its line art",
                "has 2 regions, not 12 to 80",
                "has a region of only 100 pixels at (110, 889)",
            ],
            PageRules.BrokenBy("Animal_1", page)
        );
    }
}
