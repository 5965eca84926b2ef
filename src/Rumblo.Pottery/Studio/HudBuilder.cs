/*
 * Builds the HUD's object tree on the given canvas and returns a PotteryUIManager that holds
 * references to its parts. Build calls the Add methods, most of which return the controls that the
 * manager needs, while AddHands passes its hands to a TutorialHandler instead. The manager comes
 * into being only at the end of Build, so click handlers reach it through Hud at the moment of the
 * click. Materials and colours get templates here rather than finished buttons.
 */
using static Rumblo.Pottery.Dialogs.DialogParts;

namespace Rumblo.Pottery.Studio;

/// <summary>Lays the HUD out: a tray of clays, a tray of paints, the buttons around the edge, and the two hint hands.</summary>
internal sealed class HudBuilder(SceneObject root, SceneObject canvas, bool withLayeredTools)
{
    /// <summary>
    /// Looked up afresh on each use. Handlers must therefore call it inside a lambda or method
    /// body; a method group such as Hud.ToggleAutoRotate would be bound during Build, before this
    /// HUD's manager exists.
    /// </summary>
    private static PotteryUIManager Hud => PotteryUIManager.Current;
    private static LivePotPainter Painter => LivePotPainter.Current;

    public PotteryUIManager Build()
    {
        // The trays and the pot frame hang from this panel, which is the one resized for the
        // notch. The edge buttons, baking panel and hints hang from the canvas itself and are not
        // resized with it.
        var normal = canvas.AddBox("NormalPanel");
        normal.Add(new ResizeUIOnAd());
        canvas.Add(new TopNotchUIAdjustment { panelToResize = normal });

        var tools = normal.AddBox("AllTools");
        var (clayTray, clays) = AddClayTray(tools);
        var paintTray = tools.AddTray("PaintTray", 1860);
        var basics = paintTray.Object.AddBox("BasicTools");
        var pair = basics.AddRow("Tools", 30, 10);
        // Left alignment keeps the two tools clear of the colours: 30 in from the edge, two slots
        // of 128 and a gap of 10 end at 296, and the colour strip starts at 330.
        pair.Require<StackLayout>().Alignment = Anchor.Left;
        var colors = AddColorRow(basics);
        var paintTools = tools.AddBox("PaintTools");
        var (size, swatch) = AddSizeSlider(paintTools);

        var edge = canvas.AddBox("BasicUIs");
        var rotate = AddRotateButton(edge);
        var (baking, glow, progress) = AddBakingPanel();
        var frame = normal.AddPanel("PotFrame", Color.White, 28).Place(Anchor.TopLeft, 400, -200, 280, 280);
        frame.Object.Add(new DragMovePotFrame());
        AddHands();

        // Initialisers run from top to bottom, and several of them add objects as they run. The
        // brush comes before the eraser in its row because brushButton is written first, so
        // reordering these lines can rearrange the screen.
        return new PotteryUIManager
        {
            normalPanel = normal,
            myPotsPanel = AddViewOnlyPanel(),
            basicUIs = edge,
            FinishPotButton = AddFinishButton(edge),
            Restart_btn = AddRestartButton(edge),
            RotateButton = rotate,
            ShowButton = edge.AddPotteryButton("ShowTools", Drawn("up"), Palette.Blue, () => Hud.ShowHideBottomTools())
                .Place(Anchor.BottomRight, -116, 100),
            AllToolsPanel = tools,
            bakeTabGroup = clayTray,
            materialBtnsParent = clays,
            materialButtonTemplate = new Template("Material", BuildMaterialButton),
            coloringTabGroup = paintTray,
            paintTools = paintTools,
            colorsPanel = colors,
            colorBtns = new ChoiceStrip(new Template("Color", BuildColorButton), colors),
            brushButton = pair.AddTool("Brush", "brush", TakeBrush),
            bgEraserButton = pair.AddTool("Eraser", "eraser", TakeEraser),
            Slider_prop = size,
            selectedColorImage = swatch,
            Layered = LayeredToolsBuilder.Add(paintTray.Object, basics, shown: withLayeredTools),
            Cursor = new PaintCursor(CursorBall, new MeshMaterial(), root),
            bakingPanel = baking,
            potBakeUIRedImage = glow,
            bakeSlider = progress,
            potFrame = frame,
            potMatchImage = frame.Object.AddImage("PotToMatch", null).Fill(18),
            halScreenCamPosition = StudioBuilding.HalfScreenPose.Position,
            halfScreenCamAngles = StudioBuilding.HalfScreenPose.Angles,
            FullScreenCamPosition = StudioBuilding.FullScreenPose.Position,
            fullScreenCamAngles = StudioBuilding.FullScreenPose.Angles,
        };
    }

    /// <summary>
    /// Switches the live painter to paint, then tells the HUD. A colour button calls only SetPaint.
    /// </summary>
    private static void TakeBrush()
    {
        Painter.SetPaint();
        Hud.SetBrush();
    }

    private static void TakeEraser()
    {
        Hud.SetEraser_Live();
        Hud.SetBackgroundEraser();
    }

    private static (TabGroup Tray, SceneObject Clays) AddClayTray(SceneObject tools)
    {
        var tray = tools.AddTray("ClayTray", 1360);
        // Clays and WallControls fill the same stretch of the tray, because each is the content of
        // its own tab.
        var clays = tray.Object.AddRow("Clays", 320, 10);

        var wall = tray.Object.AddRow("WallControls", 320, 70);
        var toggle = wall.AddSwitch("DoubleMesh", Drawn("wall"), Palette.Green);
        // The new value is ignored, so the sound plays for switching on and off alike.
        toggle.OnChanged.Add(_ => Play(SoundState.ModeSelect));
        var slider = wall.AddHudSlider("Thickness", Palette.Orange, 520);
        tray.Object.Add(new TempThickness { thicknessToggle = toggle, thicknessSlider = slider });

        tray.Object.AddTab("Clay", Drawn("clay"), clays).Place(Anchor.TopLeft, 94, -86);
        // The step from 94 to 232 is one tab's width of 128 and a gap of 10.
        tray.Object.AddTab("Wall", Drawn("wall"), wall).Place(Anchor.TopLeft, 232, -86);
        return (tray, clays);
    }

    /// <summary>It scrolls once there are more colours than the free ten.</summary>
    private static SceneObject AddColorRow(SceneObject tray)
    {
        var strip = tray.AddScrollView("Colors");
        strip.Transform.Box.Fill(330, 60, 160, 6);
        strip.Content.Object.Add(
            new StackLayout
            {
                Spacing = 8,
                Margin = new Vector2(8, 0),
                FitsWidth = true,
            }
        );
        // The scrolled content is returned, not the strip, so that colour buttons added to it move
        // with the scrolling.
        return strip.Content.Object;
    }

    private static (Slider Size, Image Swatch) AddSizeSlider(SceneObject tools)
    {
        var slider = tools
            .AddHudSlider("BrushSize", Palette.Orange, 340, vertical: true)
            .Place(Anchor.BottomLeft, 116, 430);
        // The chain ends in the inner "Dot", so that is what the caller gets as
        // selectedColorImage; the ring around it is neither tinted nor scaled through that
        // reference.
        var swatch = tools
            .AddImage("Swatch", Shapes.Circle(150, Color.White, Palette.Ink, HouseArt.Outline))
            .Place(Anchor.BottomLeft, 116, 736)
            .Object.AddImage("Dot", Shapes.Circle(120, Color.White, Palette.Ink, 5));
        (slider.Min, slider.Max, slider.Value) = (0.08f, 0.5f, 0.22f);
        // No handler is attached yet when Value is set, so the dot is sized by hand. The HUD
        // handler couldn't serve here anyway, as its manager isn't made yet.
        ShowSize(slider.Value);
        slider.OnChanged.Add(ShowSize);
        slider.OnChanged.Add(_ => Painter.SetBrushSize_Live());
        // The HUD is given half the slider's value, so 0.22 arrives as 0.11.
        slider.OnChanged.Add(value => Hud.SetBrushSize(value / 2));
        return (slider, swatch);

        // The dot keeps a base of 0.2 so that it stays visible at small sizes: the scale is 0.328
        // at 0.08, 0.552 at 0.22 and 1 at the maximum of 0.5.
        void ShowSize(float value) => swatch.Transform.Scale = new Vector3(0.2f + 0.8f * value / slider.Max);
    }

    private static SceneObject AddFinishButton(SceneObject edge)
    {
        var button = edge.AddPotteryButton(
                "Finish",
                Drawn("flame"),
                Palette.Green,
                () => PotGenerator.Current.FinishPot(),
                168
            )
            .Place(Anchor.TopRight, -124, -124);
        // Only the icon changes once the pot is baked; the click handler stays FinishPot.
        ShowState(button, () => PotGenerator.Current.IsBaked(), HouseArt.Icon("tick"));
        return button.Object;
    }

    // Far from the finish button, so that a second tap on that can't cost the pot.
    private static SceneObject AddRestartButton(SceneObject edge)
    {
        var restart = edge.AddPotteryButton(
                "Restart",
                Drawn("new-pot"),
                Palette.Yellow,
                Restart,
                160,
                SoundState.UndoRedo
            )
            .Place(Anchor.BottomLeft, 120, 120)
            .Object;
        // Starts hidden; the manager receives it as Restart_btn.
        restart.Active = false;
        return restart;

        static void Restart() => GameManager.Current.ReStartGame();
    }

    private static Button AddRotateButton(SceneObject edge)
    {
        var button = edge.AddPotteryButton("Rotate", Drawn("turn"), Palette.Teal, () => Hud.ToggleAutoRotate())
            .Place(Anchor.BottomRight, -124, 500);
        ShowState(button, () => Hud.AutoRotate, Drawn("pause"));
        return button;
    }

    /// <summary>
    /// Relies on the button having a child named "Icon"; without one, nothing is added and no error
    /// shows. The state is passed as a function because it changes after the button is built.
    /// </summary>
    private static void ShowState(Button button, Func<bool> state, Sprite icon) =>
        button.Object.Find("Icon")?.Add(new StateIcon { State = state, WhileSo = icon });

    private static void BuildMaterialButton(SceneObject button)
    {
        button
            .Place(Anchor.Center, 0, 0, 134, 134)
            .Add(new Image { Sprite = Shapes.Circle(134, Palette.Paper, Palette.Ink, 6) });
        button.AddImage("Icon", Drawn("clay")).Place(Anchor.Center, 0, 2, 100, 100);
        button.AddImage("CheckImage", Drawn("check")).Place(Anchor.TopRight, -16, -16, 60, 60);
        // No click handler is given, so one has to be added to each button made from the template.
        button.MakeButton();
    }

    // A child who dips into a colour means to paint, also with the eraser in hand.
    private static void BuildColorButton(SceneObject button) =>
        button
            .MakeChoice(Art.Sprite("pottery/paint", "paint"), new Vector2(108), () => Painter.SetPaint())
            .AddImage("Shine", Art.Sprite("pottery/paint", "shine"))
            .Fill();

    /// <summary>A ball one unit wide.</summary>
    public static Template CursorBall { get; } = new("CursorBall", BuildCursorBall);

    private static void BuildCursorBall(SceneObject ball) =>
        ball.Add(new MeshRenderer { Mesh = Solids.Sphere(0.5f, 16) });

    private SceneObject AddViewOnlyPanel()
    {
        var panel = canvas.AddBox("MyPotsPanel");
        // Created before the buttons because their handlers are bound to this very instance,
        // unlike those that go through Hud.
        var controls = panel.Add(new BasicScreenControls());
        panel
            .AddPotteryButton("Edit", HudParts.ToolIcon("brush"), Color.White, controls.EditSavedMyPots)
            .Place(Anchor.TopRight, -124, -124);
        panel
            .AddPotteryButton("Delete", HouseArt.Icon("trash"), Palette.Orange, controls.DeleteSavedMyPots)
            .Place(Anchor.BottomLeft, 116, 116);
        return panel;
    }

    private (SceneObject Panel, Image Glow, Slider Progress) AddBakingPanel()
    {
        // A sibling of the baking panel, not its child, so hiding the panel doesn't hide the glow;
        // the manager gets the two separately.
        var glow = canvas.AddImage("Glow", null, Color.Hex(0xFF5A1F)).Fill();
        var panel = canvas.AddBox("BakingPanel");
        panel.Add(new TouchShield());
        var progress = panel.AddSlider("Baking", Palette.Yellow, 900).Place(Anchor.Bottom, 0, 90);
        // The slider only displays progress, so a finger must not move it.
        progress.Interactable = false;
        if (progress.Handle?.Object.Require<Image>() is { } handle)
            (handle.Sprite, handle.Box.Size) = (Drawn("flame"), new Vector2(150));
        return (panel, glow, progress);
    }

    private void AddHands()
    {
        var hints = canvas.AddBox("Hints");

        // Its slide is enlarged: clay doesn't follow a finger that only creeps.
        const float Reach = 2.6f;
        // A move of 100 inside the track covers 260 on the canvas. The hand is scaled by 1 / 2.6
        // in return, so that it is still drawn at its normal size.
        var track = hints.AddBox("SlideTrack").Place(Anchor.Center, 350, -20, 0, 0);
        var sliding = AddHand(track, "ShapeHand").Transform.Box;
        (track.Transform.Scale, sliding.Transform.Scale) = (new Vector3(Reach), new Vector3(1 / Reach));

        var tapping = AddHand(hints, "TapHand");
        // Child 0 is the "Hand" image that AddHand creates. The animation scales and the code
        // below turns that image, while the box around it stays as it is.
        var (finger, animator) = (tapping.Children[0].Transform, tapping.Add(new Animator()));
        // The curve ends at the size it began with, so the loop repeats without a jump.
        animator
            .AddState(TutorialHandler.TapState, 1)
            .Looping()
            .Track(Curve.Of(1, 0.78f, 1), size => finger.Scale = new Vector3(size));

        // From above, since the colours lie along the bottom edge.
        (tapping.Active, finger.LocalAngle) = (false, -140);

        root.AddChild("Tutorial")
            .Add(
                new TutorialHandler
                {
                    hand = sliding,
                    hand_tap = animator,
                    color_pos = hints.AddBox("ColorPlace").Transform.Box.Place(Anchor.Center, -285, -440, 0, 0),
                }
            )
            .Object.Add(new TutorialManager { tutorialPanelsParent = hints.AddBox("LessonPanels") });
    }

    /// <summary>An empty box at the tip of the hand's finger.</summary>
    private static SceneObject AddHand(SceneObject hints, string name)
    {
        // The image's pivot lies at the fingertip and sits on the box's origin. Placing the box
        // thus places the tip, and scaling or turning the image leaves the tip where it points.
        var tip = hints.AddBox(name).Place(Anchor.Center, 0, 0, 0, 0);
        var hand = tip.AddImage("Hand", Art.Sprite("kit/hand")).Box;
        (hand.Pivot, hand.AnchoredPosition) = (new Vector2(0.33f, 0.95f), Vector2.Zero);
        return tip;
    }
}
