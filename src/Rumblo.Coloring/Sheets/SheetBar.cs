using Rumblo.Coloring.Brushes;
using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Tools;
using Rumblo.Coloring.Trail;
using Rumblo.Shell;
using Rumblo.Shell.Look;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.Sheets;

/// <summary>The controls around a sheet that is painted as a whole. It starts with no tools: each screen adds its own.</summary>
public sealed class SheetBar
{
    private static readonly float[] DotSizes = [26, 46, 70];

    private SceneObject? _column;

    public SheetBar(SceneObject canvas)
    {
        (Tools, Buttons) = (new ToolBar(canvas), new SideButtons(canvas));
        Selector = Tools.Lens.Add(new SwatchReader());
    }

    public ToolBar Tools { get; }
    public SideButtons Buttons { get; }
    public SwatchReader Selector { get; }
    public TrailController? Trail { get; init; }

    public static void Play(CommonSound sound) => PluginManager.Instance.PlaySound(sound);

    /// <summary>Adds a tool. Choosing it shows its strip, runs its settings, and takes up the swatch under the ring.</summary>
    /// <param name="strip">Null leaves the one that is showing.</param>
    public ToolButton AddTool(string name, SnapStrip? strip, Action choose)
    {
        var button = Tools.AddTool(name);
        _column = button.Object.Parent;
        button.OnClicked.Add(() =>
        {
            Play(CommonSound.PencilPick);
            button.Choose();
            if (strip is not null)
                Tools.Show(strip);
            choose();
            Selector.MagniFierRoutine();
        });
        return button;
    }

    /// <summary>Adds a button for each of three brush sizes below the tools, and chooses the first.</summary>
    public void AddSizes(float[] sizes, Action<float> setSize)
    {
        var column = _column ?? throw new InvalidOperationException("The sizes come after the tools.");
        var group = new ToggleGroup();
        foreach (var (i, size) in sizes.Index())
        {
            var button = column.AddBox($"SizeBtn_{i + 1}").Place(Anchor.Center, 0, 0, 130, ToolButton.Size);
            button.AddImage("Face", Shapes.Circle(110, Palette.Violet.Lighter(0.55f)));
            var mark = button.AddImage(
                "sizeIndicator",
                Shapes.Circle(110, Palette.Yellow, Palette.Ink, HouseArt.Outline)
            );
            button.AddImage("Dot", Shapes.Circle(DotSizes[i], Palette.Ink));
            button.MakeButton(() => Play(CommonSound.PencilPick)).OnClicked.Add(() => setSize(size));
            button.Add(
                new Toggle
                {
                    Mark = mark.Object,
                    Group = group,
                    IsOn = i == 0,
                }
            );
        }
        setSize(sizes[0]);
        Tools.Arrange(bottom: 30, spacing: 35);
    }

    /// <summary>Wires undo, redo and delete. Each first ends the stroke that another finger may be drawing.</summary>
    public void Bind(Painter painter, Action delete, Action? beforeEdit = null)
    {
        Edit(Buttons.Undo, painter.History.Undo);
        Edit(Buttons.Redo, painter.History.Redo);
        Edit(Buttons.Delete, delete);

        void Edit(Button button, Action edit) =>
            button.OnClicked.Add(() =>
            {
                Play(CommonSound.ParentalNumClick);
                beforeEdit?.Invoke();
                painter.Finish();
                edit();
            });
    }

    /// <summary>Gives the brush the colour under the ring, and the trail too.</summary>
    public void ApplyColor(Brush brush, float alpha = 1)
    {
        (brush.Color, brush.Pattern) = (Selector.res_color.WithAlpha(alpha), null);
        Trail?.SetTrailColor(Selector.res_color);
    }

    /// <summary>Gives the brush the pattern under the ring. While none has been read, it keeps the one it has.</summary>
    public void ApplyPattern(Brush brush, float alpha = 1)
    {
        if (Selector.res_sprite?.Texture is not { } pattern)
            return;
        (brush.Color, brush.Pattern) = (Color.White.WithAlpha(alpha), pattern.Picture);
        Trail?.SetTrailColor(PaintBox.AverageColorFromTexture(pattern));
    }
}
