using Rumblo.Shell;
using Rumblo.Shell.Look;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.Tools;

/// <summary>
/// The case at the right edge of a painting screen: a column of tools, and a tray in which one strip of swatches at
/// a time runs under the magnifier's ring. It starts empty; see <see cref="Swatches"/> for the usual strips.
/// </summary>
public sealed class ToolBar
{
    public const float Width = 500;

    private const float TopMargin = 150;
    private const float TrayLeft = 178;
    private const float Rim = 26;

    /// <summary>How far the case runs on beyond the view, so that no edge shows when it bounces.</summary>
    private const float Overhang = 110;

    private const float RingReach = 22;
    private const float SwatchIndent = 82;

    private readonly Box _case;
    private readonly StackLayout _column;
    private readonly List<SnapStrip> _strips = [];

    public ToolBar(SceneObject canvas)
    {
        Panel = canvas.AddBox("ToolBar").Transform.Box;
        Panel.Pivot = Anchor.Right;
        Panel.Place(Anchor.Right, 0, 0, Width, View.Height);
        _case = Panel.Object.AddPanel("Case", Palette.Violet, 60).Box.Fill();
        _column = Panel.Object.AddBox("Tools").Add(new StackLayout { Vertical = true });

        Tray = Panel.Object.AddPanel("Tray", Palette.Paper, 40).Box;
        (Tray.AnchorMin, Tray.AnchorMax, Tray.Pivot) = (Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left);
        Tray.AnchoredPosition = new Vector2(TrayLeft, 0);
        var ring = Tray.Object.AddImage("Ring", HouseArt.Panel(Color.White, 64));
        Ring = ring.Box;
        Ring.Pivot = Anchor.Left;
        Ring.Place(Anchor.Left, -RingReach, 0, Width, 128);
        Lens = Tray.Object.AddBox("Magnifier").Place(Anchor.Left, 180, 0, 0, 0);
        Arrange(bottom: 30, spacing: 35);
    }

    /// <summary>The whole of it, at rest at anchored x 0.</summary>
    public Box Panel { get; }

    public Box Tray { get; }
    public Box Ring { get; }

    /// <summary>The object for a <see cref="Magnifier"/>.</summary>
    public SceneObject Lens { get; }

    /// <summary>Lays the tools out below the banner's strip, down to a margin.</summary>
    public void Arrange(float bottom, float spacing)
    {
        _column.Spacing = spacing;
        _column.Transform.Box.Fill(18, bottom, Width - TrayLeft + 20, TopMargin);
        var tools = _column.Object.Children;
        foreach (var tool in tools)
            tool.Transform.Box.Size = tool.Transform.Box.Size with
            {
                Y = MathF.Min(ToolButton.Size, (_column.Transform.Box.Size.Y - spacing) / tools.Count - spacing),
            };

        // With no margin below, the case runs off the bottom of the view.
        _case.Fill(_case.OffsetMin.X, bottom > 0 ? bottom - 14 : -80, -Overhang, TopMargin - 24);
        Tray.OffsetMin = Tray.OffsetMin with { Y = 16 + Rim };
        Tray.OffsetMax = new Vector2(Width + Overhang, 24 - TopMargin - Rim);
    }

    /// <summary>Leaves only the tray, at that distance from the panel's left edge.</summary>
    public void HideTools(float trayX)
    {
        _column.Object.Active = false;
        Tray.AnchoredPosition = Tray.AnchoredPosition with { X = trayX };
        _case.OffsetMin = _case.OffsetMin with { X = trayX - Rim - RingReach };
    }

    /// <summary>Adds a box in the place of the tools, as high as the tray.</summary>
    public SceneObject AddBesideTray(string name) =>
        Panel
            .Object.AddBox(name)
            .Transform.Box.Fill(14, Tray.OffsetMin.Y, Width - TrayLeft + RingReach, -Tray.OffsetMax.Y)
            .Object;

    public void Park() => Panel.AnchoredPosition = new Vector2(Panel.Size.X, 0);

    public Sequence SlideIn() =>
        Panel.Sequence().AppendInterval(0.5f).Append(Panel.MoveXTo(0, 0.5f).Ease(Ease.OutBack)).AppendInterval(0.1f);

    /// <param name="name">With its picture in content/art/coloring/tools: Pencil, Brush, Bucket, Pattern, Glitter, Stickers or Eraser.</param>
    public ToolButton AddTool(string name) => AddTool(name, Art.Sprite("coloring/tools/" + name.ToLowerInvariant()));

    public ToolButton AddTool(string name, Sprite icon)
    {
        var tool = _column.Object.AddBox(name).Place(Anchor.Center, 0, 0, 130, ToolButton.Size);
        var face = tool.AddImage("Face", ToolButton.FaceOf(chosen: false));
        face.TakesTouches = true;
        var picture = tool.AddImage("Icon", icon).Place(Anchor.Center, 0, ToolButton.Size * HouseArt.FaceLift, 76, 76);
        return tool.Add(
            new ToolButton
            {
                Face = face,
                Icon = picture,
                Button = tool.Add(new Button()),
            }
        );
    }

    /// <summary>Adds an empty, hidden strip. Whatever is added to its object becomes a panel.</summary>
    /// <param name="indent">Where panels begin; the one under the ring is pulled out from there.</param>
    public SnapStrip AddStrip(string name, Vector2 panelSize, bool endless = true, float indent = SwatchIndent)
    {
        var window = Tray.Object.AddBox(name);
        window.Transform.Box.Fill(-RingReach, HouseArt.Outline + 1, 0, HouseArt.Outline + 1);
        window.Active = false;
        window.Add(new Mask());
        var strip = window.Add(
            new SnapStrip
            {
                Vertical = true,
                Endless = endless,
                PanelSize = panelSize,
                Style = (panel, places) => PullOut(panel, places, window.Transform.Box.Rect.X + indent),
            }
        );
        strip.OnPassing.Add(static _ => PluginManager.Instance.PlaySound(CommonSound.PencilPick));
        _strips.Add(strip);
        return strip;
    }

    /// <summary>Shows one strip, or none, and fits the ring to its panels.</summary>
    public void Show(SnapStrip? shown)
    {
        foreach (var strip in _strips)
            strip.Object.Active = strip == shown;
        if (shown is not null)
            Ring.Size = Ring.Size with { Y = shown.PanelSize.Y + 14 };
    }

    private static void PullOut(Box panel, float places, float left)
    {
        var pulled = 52 * Scalar.Clamp01(1 - MathF.Abs(places));
        panel.Transform.LocalPosition = panel.Transform.LocalPosition with { X = left + panel.Size.X / 2 - pulled };
    }
}
