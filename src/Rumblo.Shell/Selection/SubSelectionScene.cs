/*
 * Builds the page picker: a carousel of category cards above, a scrolling strip of page buttons on
 * the cloth below, and the SubSelectionScreenHandler that gets hold of both. Cards are built at
 * once, one for each entry of CategoryInfo.All, while page buttons come from a second template
 * that PageStrip instantiates as a category needs them. The pieces are measured from TableHeight,
 * so wall, cloth, carousel and strip move together when it changes. Several sizes are repeated
 * between a layout and the things it lays out, and have to be kept equal.
 */
using Rumblo.Shell.Look;
using Rumblo.Shell.Pages;

namespace Rumblo.Shell.Selection;

/// <summary>The page picker: category cards on a studio's shelf, and under it their pages laid out on a tablecloth.</summary>
public static class SubSelectionScene
{
    /// <summary>
    /// The line between wall and cloth, measured from the bottom. Strip and carousel meet 4 pixels
    /// under it, at 616.
    /// </summary>
    private const float TableHeight = 620;
    private const float PageSide = 280;

    /// <summary>Where the bookend ends, behind which the cards slide away.</summary>
    private const float CarouselLeft = 250;

    public static Template Template { get; } = new(nameof(SubSelectionScene), Build);

    /// <summary>
    /// PageStrip makes buttons from this when a category has more pages than any shown before, and
    /// reuses them afterwards.
    /// </summary>
    private static Template PageButton { get; } = new("Page", BuildPageButton);

    public static void Build(SceneObject root)
    {
        root.AddMainCamera();
        var canvas = root.AddCanvas();

        // Wall and cloth are drawn apart, so that no pixel is covered twice.
        canvas.AddImage("Wall", Art.Sprite("picker/wall")).Box.Fill(0, TableHeight, 0, 0);
        // Centred at half the table's height, 310, so that the cloth lies in the lower part that
        // the wall leaves free.
        var cloth = canvas.AddImage("Cloth", Art.Sprite("picker/cloth")).Place(Anchor.Bottom, 0, TableHeight / 2);
        var carousel = AddCarousel(canvas);
        // The carousel has to exist before its cards, which are added to its object. The back
        // button gets no action here, unlike the one in the category grid; the handler receives
        // the button itself.
        root.Add(
            new SubSelectionScreenHandler
            {
                scrollSnap = carousel,
                categoryBtns = [.. CategoryInfo.All.Select(category => AddCard(carousel.Object, category))],
                pageStrip = AddPageStrip(canvas),
                BottomBG = cloth,
                BackBtn = canvas.AddBackButton(),
            }
        );
    }

    private static SnapStrip AddCarousel(SceneObject canvas)
    {
        var carousel = canvas.AddBox("Carousel");
        // The top stays free for the banner, and the mask added next cuts off cards, and their
        // wide glow, at the left edge.
        carousel.Transform.Box.Fill(CarouselLeft, TableHeight - 4, 0, SelectionWidgets.BannerStrip);
        carousel.Add(new Mask());
        return carousel.Add(
            new SnapStrip
            {
                PanelSize = new Vector2(250, 150),
                Spacing = 0.55f,
                Endless = true,
            }
        );
    }

    private static CategoryButtonHandler AddCard(SceneObject carousel, Category category)
    {
        var colors = SelectionWidgets.CategoryColors;
        // The same 250 x 150 as the carousel's PanelSize. The glow, at 520 x 290, reaches well
        // beyond it.
        var panel = carousel.AddBox(category.ToString()).Place(Anchor.Center, 0, 0, 250, 150);
        var glow = panel.AddImage("Glow", Shapes.Glow, Palette.Yellow).Place(Anchor.Center, 0, 10, 520, 290);
        var pointer = panel.AddImage("Pointer", Art.Sprite("picker/pointer")).Place(Anchor.Bottom, 0, -34);
        var card = panel.AddImage("Card", Art.Sprite("picker/card")).Place(Anchor.Center, 0, -6);
        // The colour follows the category's numeric value, not its place in the carousel: with ten
        // colours, value 12 gets the one at index 2.
        var handler = new CategoryButtonHandler
        {
            Data = new CategoryContainer(category, colors[(int)category % colors.Count]),
            button = card.Object.MakeButton(),
            bgImg = card,
            icon = card.Object.AddImage("Icon", null).Place(Anchor.Center, 0, 42, 200, 200),
            newTag = card.Object.AddNewTag(84),
            pointer = pointer,
            shadow = glow.Object,
        };

        // The picture stands higher than its card, and it is the picture that a child aims at.
        handler.icon.TakesTouches = true;
        // The icon was created without a sprite and gets it before the handler joins the panel.
        // IconOf also starts loading the texture.
        handler.SetButtonSprite(SelectionWidgets.IconOf(category));
        return panel.Add(handler);
    }

    private static PageStrip AddPageStrip(SceneObject canvas)
    {
        var view = canvas
            .AddScrollView("Pages")
            .Place(Anchor.Bottom, 0, TableHeight / 2 - 2, View.Width, TableHeight - 4);
        // PageStrip moves this same content box in Restore and GlideTo. Without the kill, a
        // running glide would pull against the child's finger.
        view.OnGrabbed.Add(() => view.Content.KillTweens());
        // Columns and margin are left out because PageStrip.Arrange sets them for each category: 7
        // pages give 4 columns, 4 * 310 - 30 = 1210 pixels wide. Two rows take 2 * 280 + 20 = 580
        // of the view's 616 pixels.
        var grid = new GridLayout
        {
            CellSize = new Vector2(PageSide),
            Spacing = new Vector2(30, 20),
            FitsWidth = true,
        };
        // The list alone doesn't decide the masking: PageStrip.Fill masks a HalfAndHalf page only
        // when its picture is the child's saved one, and shows the atlas's whole.
        return view.Object.Add(
            new PageStrip
            {
                PageButton = PageButton,
                Grid = view.Content.Object.Add(grid),
                maskedSpriteCategory =
                [
                    Category.Wiggle,
                    Category.Mirror,
                    Category.Mandala,
                    Category.SpinMandala,
                    Category.HalfAndHalf,
                    Category.PatternColoring,
                ],
            }
        );
    }

    /// <summary>
    /// Each button carries all the parts, thumbnail, blank sheet and coming-soon sign, because
    /// PageStrip refills the same buttons for categories that need different ones.
    /// </summary>
    private static void BuildPageButton(SceneObject page)
    {
        // The page grows and shrinks with the strip, and the sheet on it under the finger.
        page.Place(Anchor.Center, 0, 0, PageSide, PageSide);
        var paper = Art.Sprite("picker/sheet");
        var sheet = page.AddImage("Sheet", paper);
        var window = sheet.Object.AddBox("Window").Place(Anchor.Center, -1, 1, 248, 248);
        var thumbnail = window.AddImage("Thumbnail", null).Fill();
        // Keeps the proportions: a 512 x 256 picture takes 248 x 124 of the window, which is why
        // some categories are enlarged and cut by the window's mask.
        thumbnail.Fit = Image.Fitting.Contain;
        // For numbered pages without a saved picture. The number is its child and so goes with it,
        // whereas the coming-soon sign hangs on the sheet, outside the mask.
        var blank = window.AddImage("Blank", null).Fill();
        page.Add(
            new ButtonHandler
            {
                button = sheet.Object.MakeButton(),
                BtnBG = sheet,
                DefaultBtnBG = paper,
                thumbnail = thumbnail,
                thumbnailMask = window.Add(new Mask()),
                blankSheet = blank,
                number = blank.Object.AddTitle("Number", "", 56).Place(Anchor.TopLeft, 46, -40, 92, 80),
                comingSoon = sheet.Object.AddImage("ComingSoon", Art.Sprite("picker/coming-soon")).Object,
            }
        );
    }
}
