/*
 * Adds a drawer to the paint tray with two pattern strips, the tabs and a row of further tools,
 * and returns their references as LayeredToolControls for HudBuilder to pass on to
 * PotteryUIManager. The basic tools stay outside the drawer, so hiding it leaves them in view.
 * Handlers look Hud up on the click, since it doesn't exist while this runs.
 */
using static Rumblo.Pottery.Dialogs.DialogParts;

namespace Rumblo.Pottery.Studio;

/// <summary>Lays out the tools of layered painting, and the tabs that lead to them, along the top of the paint tray.</summary>
internal static class LayeredToolsBuilder
{
    private static PotteryUIManager Hud => PotteryUIManager.Current;

    /// <param name="basics">What the first tab shows.</param>
    /// <param name="shown">A page hides them all, since they don't act on its pot.</param>
    public static LayeredToolControls Add(SceneObject tray, SceneObject basics, bool shown)
    {
        // Everything is built even when hidden, so the returned controls are there on every page.
        // The undo buttons of PotteryShowrooms find this box by its name.
        var drawer = tray.AddBox("LayeredTools");
        drawer.Active = shown;
        var (shapes, shapeBtns) = AddPatterns(drawer, "ShapeStrip");
        var (mandalas, mandalaBtns) = AddPatterns(drawer, "MandalaStrip");

        var tabs = drawer.AddBox("Tabs").Place(Anchor.TopLeft, 420, 76, 420, 132);
        tabs.Add(new StackLayout { Spacing = 10 });
        // AddTab already gives the button its sound and its content; this second handler tells the
        // HUD which panel was chosen.
        tabs.AddTab("Paint", HudParts.ToolIcon("brush"), basics).OnClicked.Add(() => Hud.ViewBasicPaintToolsPanel());
        tabs.AddTab("Shapes", Drawn("shapes/heart"), shapes).OnClicked.Add(() => Hud.ViewShapesPanel());
        tabs.AddTab("Mandala", Drawn("mandala/daisy"), mandalas).OnClicked.Add(() => Hud.ViewMandalaArtPanel());

        var row = drawer.AddBox("MoreTools").Place(Anchor.TopRight, -450, 76, 780, 132);
        row.Add(new StackLayout { Spacing = 16, Alignment = Anchor.Right });
        // The last image under this button is taken as brushImage below. That is the icon, because
        // AddTool adds it after the halo and the face; an image added later would take its place.
        var manner = row.AddTool("EraserAsBrush", "bucket", () => Hud.SetToggleEraserAsBrush());
        return new LayeredToolControls
        {
            eraserAsBrushButton = manner,
            brushImage = manner.Object.GetAllInChildren<Image>()[^1],
            brushSprite = HudParts.ToolIcon("brush"),
            paintFillSprite = HudParts.ToolIcon("bucket"),
            pencilButton = row.AddTool("Pencil", "pencil", () => Hud.SetPencil()),
            fillButton = row.AddTool("Fill", "bucket", () => Hud.SetFill()),
            opacitySlider = row.AddHudSlider("Opacity", Palette.Blue, 240),
            fgEraserButton = drawer
                .AddTool("PatternEraser", "eraser", () => Hud.SetForegroundEraser())
                .Place(Anchor.TopLeft, 94, -84),
            shapeBtns = shapeBtns,
            mandalaArtBtns = mandalaBtns,
        };
    }

    private static (SceneObject Panel, ChoiceStrip Strip) AddPatterns(SceneObject drawer, string name)
    {
        var view = drawer.AddScrollView(name);
        view.Transform.Box.Fill(200, 60, 160, 6);
        view.Content.Object.Add(new StackLayout { Spacing = 16, FitsWidth = true });
        var button = new Template(
            "Pattern",
            it => it.MakeChoice(Shapes.Square, new(96), () => Play(SoundState.ModeSelect))
        );
        // The panel is the whole scroll view, which a tab can show or hide, while the strip's
        // buttons go into its content.
        return (view.Object, new ChoiceStrip(button, view.Content.Object, view));
    }
}
