/*
 * Assembles the lab's whole interface in its constructor and wires it to the LinesDrawer. Pen
 * buttons, colour strip and dustbin act through one ChangePen, the mixer through a ColorChoser,
 * and the car buttons through their own pointer components. At the end a GameSceneManager
 * receives, for each mode, which of these controls to hide and which to show. Later on, Press lets
 * code trigger a pen as if its button had been clicked.
 */
namespace Rumblo.Lab.Screen;

/// <summary>Builds the lab's buttons and panels. They all lie below the strip that is kept for a banner.</summary>
public sealed class LabControls
{
    private const float PenSize = 114;

    // The strip starts on the eighteenth.
    private static readonly uint[] Colors =
    [
        0xFFD447,
        0xFFF08A,
        0xC5EB6B,
        0x8EDB7A,
        0x3FAE5A,
        0x2EC4B6,
        0x8FE3F0,
        0x4DA8FF,
        0x4769E0,
        0xA98BFF,
        0x8450C8,
        0x6B6490,
        0xC9D3E6,
        0xFFFFFF,
        0xA9714B,
        0xE0479E,
        0xFF8FC7,
        0xFF5A5F,
        0xFF7F50,
        0xFF9F43,
    ];

    private readonly LinesDrawer _drawer;
    private readonly SceneObject _safeArea;
    /// <summary>
    /// ChangePen looks through this grid's children for colour badges, so the pen buttons have to
    /// be its direct children.
    /// </summary>
    private readonly SceneObject _penGrid;
    private readonly ChangePen _tools;
    /// <summary>
    /// Keyed by Pen.Name, which therefore has to be unique, or building the dictionary throws.
    /// </summary>
    private readonly Dictionary<string, Button> _pens;

    /// <summary>
    /// The order matters: AddTools puts the colour well into Panel and hands the pen grid to
    /// ChangePen, so both must exist before it. The dustbin and back button then need _tools, and
    /// the manager needs the finished pens, car row and mixer button.
    /// </summary>
    public LabControls(SceneObject root, LinesDrawer drawer)
    {
        var canvas = root.AddCanvas();
        var adCover = canvas.AddImage("Ad Cover", null, Palette.Ink.WithAlpha(0.18f)).Place(Anchor.Top, 0, 0);
        (adCover.Box.Pivot, adCover.Object.Active) = (Anchor.Top, false);

        (_drawer, _safeArea) = (drawer, canvas.AddBox("Safe Area"));
        Panel = _safeArea.AddPanel("Tool Panel", Palette.Violet).Place(Anchor.BottomRight, -205, 430, 530, 950).Object;
        Panel.Add(new ismouseOverui());
        _penGrid = AddPenGrid();
        _tools = AddTools();
        _pens = Pen.All.ToDictionary(pen => pen.Name, AddPen);

        Dustbin = _safeArea
            .AddRoundButton("Dustbin", "trash", Palette.Orange, _tools.onclickdustbin, 120)
            .Place(Anchor.BottomRight, -105, 80);
        var carButtons = AddCarButtons();
        var mixerButton = AddMixer();
        // Where it is on every screen, and not in the safe area, which moves down under a banner.
        canvas.AddBackButton(_tools.onclickbackbutton);

        canvas.Add(
            new GameSceneManager
            {
                // A mode without a page of its own, which only the lab's own menu opens, is free drawing.
                ButtonData =
                [
                    .. Enum.GetValues<AvailableCategories>()
                        .Select(mode => ButtonsOf(mode, LabPage.Of(mode), carButtons, mixerButton)),
                ],
                GravityButton = _pens["gravity"],
                DustBin = Dustbin.Transform.Box,
                safeAreaPanel = _safeArea.Transform.Box,
                m_AdCover = adCover.Object,
            }
        );
    }

    public SceneObject Panel { get; }
    public Button Dustbin { get; }

    /// <summary>
    /// Runs the same handlers as a click. A name that is not in Pen.All throws.
    /// </summary>
    public void Press(string pen) => _pens[pen].OnClicked.Raise();

    /// <summary>
    /// Sorts every switchable control into hidden or shown for one mode. The entry is filed under
    /// mode, but the choice follows page, whose own Mode can differ when the mode has no page. For
    /// a FluidTap page, for example, the tool panel and the mixer button both land in the hidden
    /// list.
    /// </summary>
    private GameSceneManager.ButtonDataHolder ButtonsOf(
        AvailableCategories mode,
        LabPage page,
        SceneObject carButtons,
        SceneObject mixerButton
    )
    {
        (SceneObject Object, bool Shown)[] controls =
        [
            .. _pens.Select(pen => (pen.Value.Object, page.Pens.Contains(pen.Key))),
            (carButtons, page.Pens.Contains("car")),
            (Panel, page.Mode != AvailableCategories.FluidTap),
            // In these two the dustbin has the bottom row to itself.
            (mixerButton, page.Mode is not (AvailableCategories.FluidTap or AvailableCategories.Gravity)),
        ];
        // A lookup gives an empty sequence for a missing key, so a page that shows or hides
        // everything needs no special case.
        var byShown = controls.ToLookup(control => control.Shown, control => control.Object);
        return new(mode, [.. byShown[false]], [.. byShown[true]]);
    }

    /// <summary>
    /// Two cells of 114 and the gap of 24 take 252 of the box's 270 units in width, so a wider pen
    /// needs a wider box.
    /// </summary>
    private SceneObject AddPenGrid()
    {
        var grid = _safeArea.AddBox("Pens").Place(Anchor.TopRight, -175, -388, 270, 740);
        grid.Add(
            new GridLayout
            {
                Columns = 2,
                CellSize = new Vector2(PenSize, PenSize * 1.075f),
                Spacing = new Vector2(24, 1),
                Alignment = Anchor.Top,
            }
        );
        return grid;
    }

    private ChangePen AddTools()
    {
        var well = Panel.AddPanel("Color Well", Palette.Paper, 40).Place(Anchor.TopLeft, 86, -452, 132, 860).Object;
        var window = well.AddBox("Colors").Fill(HouseArt.Outline + 1);
        // Clips the swatches that have scrolled beyond the window.
        window.Add(new Mask());
        var strip = window.Add(
            new SnapStrip
            {
                Vertical = true,
                Endless = true,
                PanelSize = new Vector2(110),
                Spacing = 0.06f,
            }
        );
        var tools = _safeArea.Add(
            new ChangePen
            {
                lineDrawer = _drawer,
                highlightColorImage = well.AddImage("Chosen Color", HouseArt.Icon("tick"), Palette.Ink)
                    .Place(Anchor.Center, 0, 0, 64, 64),
                highlightBrushImage = _safeArea
                    .AddImage("Chosen Pen", Shapes.Circle(PenSize + 18, Color.Clear, Palette.Yellow, 13))
                    .Place(Anchor.Center, 0, 2),
                colorchangeAffected = _penGrid,
                colorScrollSnap = strip,
            }
        );

        // Scrolling alone picks a colour: whichever swatch comes to the centre is applied.
        strip.OnCentered.Add(_ => tools.OnPanelCentered());
        // Swatches are added in the order of Colors, so i is also the panel index that ScrollTo
        // and ChangePen.FirstColor rely on.
        foreach (var (i, color) in Colors.Index())
        {
            var swatch = window.AddImage(
                $"Color {i}",
                Shapes.Circle(110, Color.White, Palette.Ink, 6),
                Color.Hex(color)
            );
            // The press applies the colour at once, and the second handler then brings the swatch
            // to the centre. The white disc is tinted by the image's Color, the same value that
            // changeColor reads.
            var button = swatch.Object.MakeButton(() => tools.changeColor(swatch));
            button.OnClicked.Add(() => tools.ScrollTo(i));
        }
        return tools;
    }

    /// <summary>
    /// Builds one pen button and its click handler. The badge must be called "BG", since ChangePen
    /// finds it by that name when the colour changes; pens without one are passed over.
    /// </summary>
    private Button AddPen(Pen pen)
    {
        var button = _penGrid.AddRoundButton("Pen " + pen.Name, pen.Icon, Color.White, size: PenSize);

        // The box's picture is the only one that fills its corners.
        var side = pen.Name == "box" ? 64 : 82;
        button.Object.Find("Icon")?.Place(Anchor.Center, 0, 4, side, side);
        if (pen.TakesColor)
            button
                .Object.AddImage("BG", Shapes.Circle(36, Color.White, Palette.Ink, 5))
                .Place(Anchor.BottomRight, -14, 22);

        button.OnClicked.Add(() =>
        {
            // Must come before changePen, which moves the highlight to whatever Selected holds.
            _tools.Selected = button.Object;
            // Sent on every press, so a pen other than the wall also clears the setting left by
            // it.
            _drawer.IsCurrentLineWall(pen.Line == LineTemplates.Fixed);
            if (pen.Line is { } line)
                _tools.changePen(line);
            else
                _tools.changePen(pen.Name);
        });
        return button;
    }

    /// <summary>
    /// The side of -1 or 1 does three jobs: it places the button 130 units left or right of the
    /// car, mirrors the play icon for the left one, and is the value touchmove reports.
    /// </summary>
    private SceneObject AddCarButtons()
    {
        var row = _safeArea.AddBox("Car Buttons").Place(Anchor.TopRight, -690, -80, 380, 130);
        row.AddImage("Car", Art.Sprite("lab/pens/car"));
        foreach (
            var (direction, side) in new[] { (ButtonActions.Direction.LEFT, -1), (ButtonActions.Direction.RIGHT, 1) }
        )
        {
            var button = row.AddRoundButton(
                    $"Drive {direction}",
                    "play",
                    Palette.Green,
                    () => LabSounds.Play("Place"),
                    120
                )
                .Place(Anchor.Center, side * 130, 0)
                .Object;
            button.Find("Icon")?.Transform.Scale = new Vector3(side, 1, 1);
            // Both components answer the same press: one commands the drawer, the other sets the
            // vehicle's static value.
            button.Add(new ButtonActions { moveDirection = direction });
            button.Add(new touchmove { n = side });
        }
        return row;
    }

    private SceneObject AddMixer()
    {
        var button = _safeArea
            .AddRoundButton("Mix", Art.Sprite("lab/pens/mixer"), Color.White, size: 120)
            .Place(Anchor.BottomRight, -245, 80);
        var mixer = _safeArea.AddBox("Mixer");
        var card = mixer.AddPanel("Card", Palette.Paper).Place(Anchor.BottomRight, -860, 290, 740, 420).Object;
        card.Add(new ismouseOverui());
        // Sits on the safe area and not inside the mixer, which it switches on and off.
        var chooser = _safeArea.Add(
            new ColorChoser
            {
                ColorChoserPanel = mixer,
                slider_R = AddChannel("Red", Palette.Red, 120, 255),
                slider_G = AddChannel("Green", Palette.Green, 0, 90),
                slider_B = AddChannel("Blue", Palette.Blue, -120, 95),
                preview = card.AddImage("Preview", Art.Sprite("lab/circle"), Palette.Red).Place(Anchor.Right, -125, 80),
                lineDrawer = _drawer,
            }
        );
        // Attached only after AddChannel has set the starting values, so building the panel can't
        // recolour the pen.
        foreach (var slider in card.GetAllInChildren<Slider>())
            slider.OnChanged.Add(_ => chooser.oncolorchanged());

        // Nothing can be drawn while it is open, so a tap anywhere beside it closes it.
        var done = card.AddRoundButton("Done", "tick", Palette.Green, size: 120).Place(Anchor.Right, -125, -110);
        // All three share one handler that flips the state. The last is the mixer box itself,
        // which catches the taps beside the card.
        foreach (var toggle in new[] { button, done, mixer.Add(new Button()) })
        {
            toggle.OnClicked.Add(() => PluginManager.Instance.PlaySound(CommonSound.ButtonClick));
            toggle.OnClicked.Add(chooser.onbuttonclicked);
        }
        // Matches the chooser's visible, which starts as false. Were the box left active, the
        // first press would set it active again instead of closing it.
        mixer.Active = false;
        return button.Object;

        // Max is set before Value, so the range already reaches a start such as 255. The top of
        // 255 is also the largest value that ColorChoser turns into a channel without wrapping to
        // 0.
        Slider AddChannel(string name, Color color, float y, float value)
        {
            var slider = card.AddSlider(name, color, 400).Place(Anchor.Left, 270, y);
            (slider.Max, slider.Value) = (255, value);
            return slider;
        }
    }
}
