/*
 * Builds the scene in which a category is chosen: a backdrop, a breathing kitten, app links and a
 * scroll view holding a book for each entry of CategoryInfo.All. Build only puts the parts
 * together; SelectionScreenManager receives them and colours the books, writes their page counts
 * and answers taps. The order counts: the shelves must exist before the books that are added to
 * their content, and the manager before the back button that calls it.
 */
using Rumblo.Shell.Look;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Promotion;

namespace Rumblo.Shell.Selection;

/// <summary>The category grid: a stall with two shelves of picture books.</summary>
public static class SelectionScene
{
    /// <summary>Where the stall's post ends, behind which the books slide away.</summary>
    private const float ShelvesLeft = 270;

    public static Template Template { get; } = new(nameof(SelectionScene), Build);

    public static void Build(SceneObject root)
    {
        root.AddMainCamera();
        var canvas = root.AddCanvas();
        canvas.AddBackdrop("places/book-stall");
        AddKitten(canvas);
        canvas.AddFixedAppLinks().Place(Anchor.Left, 112, -10, 140, 280);

        var shelves = AddShelves(canvas);
        // The books keep the order of CategoryInfo.All, and the manager takes both cover colour
        // and place in the intro's ripple from that position. Apart from useScroll the intro runs
        // on defaults: the book at index 3 starts growing after 2.5 + 0.1 * 3 = 2.8 seconds.
        var grid = root.Add(
            new SelectionScreenManager
            {
                scrollRect = shelves,
                buttons = [.. CategoryInfo.All.Select(category => AddBook(shelves.Content.Object, category))],
                buttonColors = SelectionWidgets.CategoryColors,
                tweenData = new SelectionPageTweenData { useScroll = true },
            }
        );
        canvas.AddBackButton(grid.OnBackButtonClicked);
        root.Add(
            new SelectionScreenABTest
            {
                baseLine = shelves.Object,
                variantA = canvas.AddBox("VariantA"),
                variantB = canvas.AddBox("VariantB"),
            }
        );
    }

    private static void AddKitten(SceneObject canvas)
    {
        var kitten = canvas.AddImage("Kitten", Art.Sprite("characters/kitten"));
        // With the pivot at its feet the kitten stretches upwards: 290 * 1.04 is about 302, so the
        // head rises some 12 pixels while the feet stay put.
        kitten.Box.Pivot = Anchor.Bottom;
        kitten.Place(Anchor.BottomLeft, 128, 40, 270, 290).Fit = Image.Fitting.Contain;
        kitten.Transform.ScaleYTo(1.04f, 1.3f).Ease(Ease.InOutSine).Forever(LoopStyle.YoYo);
    }

    private static ScrollView AddShelves(SceneObject canvas)
    {
        var shelves = canvas.AddScrollView("Shelves");
        shelves.Transform.Box.Fill(ShelvesLeft, 0, 0, SelectionWidgets.BannerStrip);
        // The cell size repeats the 300 x 340 that AddBook gives a book, so change both together.
        // Two rows take 2 * 340 + 80 = 760 pixels before margins.
        shelves.Content.Object.Add(
            new GridLayout
            {
                Rows = 2,
                CellSize = new Vector2(300, 340),
                Spacing = new Vector2(56, 80),
                Margin = new Vector2(48, 56),
                Alignment = Anchor.TopLeft,
                FitsWidth = true,
            }
        );
        return shelves;
    }

    private static CategoryData AddBook(SceneObject shelves, Category category)
    {
        var book = shelves.AddBox(category.ToString());
        // The button sits on this box, so the intro and the press effect scale the whole book,
        // from the shelf upwards because of the bottom pivot.
        book.Transform.Box.Place(Anchor.Center, 0, 0, 300, 340).Pivot = Anchor.Bottom;
        var cover = book.AddImage("Cover", Art.Sprite("picker/book")).Fill();
        book.AddImage("Icon", SelectionWidgets.IconOf(category)).Place(Anchor.Center, 18, 30, 224, 224);
        // The label starts empty; SelectionScreenManager.SetUp writes the number and decides
        // whether the new tag shows.
        var count = book.AddImage("Pages", Art.Sprite("picker/count")).Place(Anchor.Bottom, 18, 52).Object;
        return book.Add(
            new CategoryData(category)
            {
                Button = book.Add(new Button()),
                Cover = cover,
                PageCount = count.AddLabel("Count", "", 32, Palette.Ink).Place(Anchor.Center, 18, 1, 56, 48),
                NewTag = book.AddNewTag(104),
            }
        );
    }
}
