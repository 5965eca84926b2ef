/*
 * Turns presses on the tool panel into settings of the LinesDrawer: its pen type, line template
 * and colour. Both changePen overloads end in Choose, which also moves the pen highlight, while
 * swatch presses and strip scrolling end in changeColor. The dustbin and back handlers work on the
 * whole page, and depend on the state of the PageVisit.
 */
using System.Diagnostics.CodeAnalysis;

namespace Rumblo.Lab.Screen;

/// <summary>What the tool panel's buttons do.</summary>
public sealed class ChangePen : Component
{
    /// <summary>
    /// A zero-based index into the strip's panels, so the strip needs at least eighteen of them by
    /// the first frame.
    /// </summary>
    private const int FirstColor = 17;

    /// <summary>
    /// The keys must match the names of the pens that have no line. Line pens are missing here
    /// because they come in through the Template overload.
    /// </summary>
    private static readonly Dictionary<string, TypeOfPen> PensByName = new()
    {
        ["magnet"] = TypeOfPen.Magnet,
        ["box"] = TypeOfPen.Box,
        ["food"] = TypeOfPen.Food,
        ["monster"] = TypeOfPen.Monster,
        ["water"] = TypeOfPen.Water,
        ["rope"] = TypeOfPen.Rope,
        ["eraser"] = TypeOfPen.Destroy,
        ["ragdoll"] = TypeOfPen.Ragdoll,
        ["circle"] = TypeOfPen.SBCircle,
        ["square"] = TypeOfPen.SBSquare,
        ["rect"] = TypeOfPen.SBRect,
        ["tri"] = TypeOfPen.SBTri,
        ["penta"] = TypeOfPen.SBPent,
        ["plus"] = TypeOfPen.SBPlus,
        ["car"] = TypeOfPen.SBCar,
        ["water_jelly"] = TypeOfPen.SBWater,
    };

    public required LinesDrawer lineDrawer { get; init; }
    public required Image highlightColorImage { get; init; }
    public required Image highlightBrushImage { get; init; }

    /// <summary>Those of its children that have a "BG" show the chosen colour on it.</summary>
    public required SceneObject colorchangeAffected { get; init; }

    public required SnapStrip colorScrollSnap { get; init; }

    /// <summary>The pen button that was pressed last, which the highlight moves to.</summary>
    public SceneObject? Selected { get; set; }

    /// <summary>
    /// Applies the colour directly as well as scrolling to it, so the drawer, the tick and the pen
    /// badges agree from the start.
    /// </summary>
    protected override void OnFirstFrame()
    {
        colorScrollSnap.JumpTo(FirstColor);
        changeColor(colorScrollSnap.Panels[FirstColor].Get<Image>());
        PageVisit.Current.OnBackKey = onclickbackbutton;
    }

    public void ScrollTo(int index) => colorScrollSnap.GoTo(index);

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public void changePen(Template lineTemplate)
    {
        Click();
        Choose(TypeOfPen.Create, lineTemplate);
    }

    /// <summary>
    /// An unknown name still clicks, but leaves the pen and the highlight as they were.
    /// </summary>
    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public void changePen(string name)
    {
        Click();
        if (PensByName.TryGetValue(name, out var pen))
            Choose(pen, null);
    }

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public void changeColor(Image? image)
    {
        if (image is null)
            return;

        // Without its world pose the tick keeps its local offset, and so lands on the new swatch
        // instead of staying where it was.
        highlightColorImage.Object.SetParent(image.Object, keepWorldPose: false);
        lineDrawer.Recolor(image.Color);
        lineDrawer.isMouseOverUI = false;
        foreach (var button in colorchangeAffected.Children)
            button.Find("BG")?.Get<Image>()?.Color = image.Color;
    }

    /// <summary>
    /// Takes the colour from whichever panel the strip has stopped at. A panel without an Image
    /// changes nothing.
    /// </summary>
    public void OnPanelCentered()
    {
        Click();
        changeColor(colorScrollSnap.Panels[colorScrollSnap.Centered].Get<Image>());
    }

    /// <summary>Clears the page. Its file stays as it is until the page is left.</summary>
    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public void onclickdustbin()
    {
        if (!GameSceneManager.IsInPlay)
            return;

        PluginManager.Instance.PlaySound(CommonSound.ParentalNumClick);
        foreach (var thing in lineDrawer.Object.Children)
            thing.Destroy();
    }

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public void onclickbackbutton()
    {
        // A second press during the leave must not start another one.
        if (PageVisit.Current.IsLeaving)
            return;

        Click();
        GameSceneManager.instance?.backpressed(lineDrawer);
    }

    private static void Click() => PluginManager.Instance.PlaySound(CommonSound.ButtonClick);

    /// <summary>
    /// A null template also clears the one left by an earlier line pen. The highlight goes to
    /// Selected, so that has to be set before this runs.
    /// </summary>
    private void Choose(TypeOfPen pen, Template? lineTemplate)
    {
        (lineDrawer.penType, lineDrawer.lineTemplate, lineDrawer.isMouseOverUI) = (pen, lineTemplate, false);
        if (Selected is not null)
            highlightBrushImage.Object.SetParent(Selected, keepWorldPose: false);
    }
}
