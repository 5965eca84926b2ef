/*
 * Sets up a flower of seven paintable discs with the tools to paint them. Build adds the brush,
 * input and history, then makes the list of parts that the side buttons and Opening share. Tool
 * buttons and strips only change the brush. Camera saves every part under Folder, and Opening
 * loads from the same place on the first frame.
 */
using Rumblo.Coloring;
using Rumblo.Coloring.Brushes;
using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Parts;
using Rumblo.Coloring.Tools;
using Rumblo.Coloring.Trail;

namespace Rumblo.Showrooms.Coloring;

/// <summary>A flower of separate parts to paint. The camera keeps the paint for the next visit.</summary>
public static class PartsShowroom
{
    /// <summary>
    /// Names the template and is also the key for both SavePNG and LoadPNG, which must agree or the
    /// saved paint is not found again.
    /// </summary>
    private const string Folder = "PartsShowroom";
    private const float FlowerX = -1.4f;

    public static Template Template { get; } = new(Folder, Build);

    private static void Build(SceneObject root)
    {
        root.AddDesk(root.AddMainCamera());
        var brush = root.Add(new BrushController());
        var input = root.Add(new InputController { m_ShouldCheckProgress = true });
        var history = root.Add(new HistoryController { m_InputController = input });
        var stars = root.AddChild("Stars").AddStardust(8, 3, (0.25f, 0.5f));
        stars.PlayOnEnable = false;
        root.Add(new ParticleSystemController { m_ParticleSystem = stars });

        // Petal centers lie 60 degrees apart and 3 from the middle, hence also 3 from each other,
        // so petals of radius 1.7 overlap by 0.4. The heart's higher order draws it over their
        // inner ends.
        List<Paintable> parts =
        [
            .. Enumerable.Range(0, 6).Select(i => AddPart(root, $"Petal_{i}", Vector2.FromAngle(60 * i) * 3, 1.7f, 0)),
            AddPart(root, "Heart", Vector2.Zero, 2, 1),
        ];

        var canvas = root.AddCanvas();
        AddTools(new ToolBar(canvas), brush);
        AddButtons(new SideButtons(canvas), parts, history);
        root.Add(new Opening(brush, parts));
    }

    private static Paintable AddPart(SceneObject root, string name, Vector2 place, float radius, int order)
    {
        var disc = Shapes.Circle(radius * 200, Color.White, Color.Black, 11) with { Name = name };
        // Shifts the whole flower, so the heart sits at (-1.4, -0.4).
        var center = place + new Vector2(FlowerX, -0.4f);
        var renderer = root.AddSprite(name, disc, center.X, center.Y, order);
        // Eight points, 45 degrees apart and 0.3 inside the rim: 1.4 from the center of a petal,
        // 1.7 from that of the heart. They include the center, so they are places in the scene and
        // not offsets from the part.
        var outline = Enumerable.Range(0, 8).Select(i => center + Vector2.FromAngle(45 * i) * (radius - 0.3f));
        renderer.Object.Add(
            new ProgressController { m_BorderPoints = [.. outline.Select(p => new BorderPoint(p.WithZ()))] }
        );
        return renderer.Object.Add(new Paintable(renderer));
    }

    private static void AddTools(ToolBar bar, BrushController brush)
    {
        var colors = bar.AddColors(gradients: false);
        var patterns = bar.AddPatterns();
        // The strip's argument is ignored because UseColor reads the centered panel itself. That
        // lets the Brush button call it too and return to the color last centered.
        colors.OnCentered.Add(_ => UseColor());
        patterns.OnCentered.Add(_ => UsePattern());
        AddTool(bar.AddTool("Brush"), colors, UseColor).Choose();
        AddTool(
            bar.AddTool("Gradient", Art.Sprite("coloring/stickers/rainbow")),
            colors,
            () => brush.SetBrushType(BrushTypes.RainbowGradient)
        );
        AddTool(bar.AddTool("Pattern"), patterns, UsePattern);
        AddTool(bar.AddTool("Eraser"), colors, () => brush.SetBrushType(BrushTypes.Eraser));
        bar.Show(colors);

        void UseColor() => brush.SetBrushColor(colors.Panels[colors.Centered]);
        // The strip's index is cast straight to PatternNames, so the strip must list its patterns
        // in the order of the enum's values.
        void UsePattern() => brush.SelectPatternBrush(brush.m_PatternList[(PatternNames)patterns.Centered].pattern);

        // Shows the strip that belongs to the tool before switching the brush, and returns the
        // button so that the caller can go on to choose it.
        ToolButton AddTool(ToolButton button, SnapStrip strip, Action use)
        {
            button.OnClicked.Add(() =>
            {
                PaletteController.BtnSelectAnimation(button);
                bar.Show(strip);
                use();
            });
            return button;
        }
    }

    private static void AddButtons(SideButtons buttons, List<Paintable> parts, HistoryController history)
    {
        // Every showroom is given its own way home.
        buttons.Back.Object.DestroyNow();
        Bind(buttons.Undo, history.Undo);
        Bind(buttons.Redo, history.Redo);
        Bind(buttons.Delete, () => parts.ForEach(part => part.ResetPaintable()));
        Bind(buttons.Camera, () => parts.ForEach(part => part.GetSaveLoad().SavePNG(Folder)));

        static void Bind(Button button, Action action)
        {
            button.OnClicked.Add(static () => PluginManager.Instance.PlaySound(CommonSound.ParentalNumClick));
            button.OnClicked.Add(action);
        }
    }

    /// <summary>Restores the flower, and cheers when a part has been painted all round.</summary>
    private sealed class Opening(BrushController brush, List<Paintable> parts) : Component
    {
        /// <summary>
        /// The event belongs to the class and not to one part, so it outlives this scene.
        /// OnDisabled has to remove the same handler, or a closed showroom would go on cheering.
        /// </summary>
        protected override void OnEnabled() => ProgressController.PaintingComplete.Add(Cheer);

        /// <summary>
        /// Waits for the first frame, when Build has added all the parts and tools.
        /// </summary>
        protected override void OnFirstFrame()
        {
            brush.SetBrushSize(0.3f);
            brush.SetBrushColor(GradientNames.Red);
            parts.ForEach(part => part.GetSaveLoad().LoadPNG(Folder));
        }

        protected override void OnDisabled() => ProgressController.PaintingComplete.Remove(Cheer);

        private static void Cheer(bool complete)
        {
            if (complete)
                PluginManager.Instance.PlaySound(CommonSound.RightFeedback);
        }
    }
}
