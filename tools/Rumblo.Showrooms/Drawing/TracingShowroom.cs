/*
 * Offers one tracing demo as two templates that differ only in name and in the kind of component
 * selected. Build makes the controls and hands them to a TraceDemo that knows both variants;
 * SelectedComponent tells which one is wanted. BuildOnCanvas and BuildOfSprites each lay the same
 * Greeting on a board of their own. Restarting opens a newly made template with the same name and
 * type.
 */
using Rumblo.Drawing;
using Rumblo.Drawing.CurveTracing;
using Rumblo.Drawing.Tracing;
using Rumblo.Showrooms;

namespace Rumblo.Showrooms.Drawing;

/// <summary>The tracing demo, once of UI images on a canvas and once of sprites.</summary>
public static class TracingShowroom
{
    /// <summary>
    /// Each M starts a new stroke, five in all: two uprights and a crossbar for the H, then a
    /// hooked stem and a dot for the i. The dot is a line from a point to itself, so it has no
    /// length.
    /// </summary>
    private static readonly Glyph Greeting = new(
        "Hi",
        "M0 0V100 M56 0V100 M0 50H56 M96 42V86A14 14 0 0 0 124 86 M96 8L96 8"
    );

    public static Template OnCanvas { get; } = Of("TracingShowroom", TraceDemo.ComponentsType.Canvas);
    public static Template OfSprites { get; } = Of("TracingSpritesShowroom", TraceDemo.ComponentsType.SpriteRenderer);

    /// <summary>
    /// Of calls itself only inside the restart action, so a new template is made when a restart is
    /// asked for and the call does not recurse endlessly.
    /// </summary>
    private static Template Of(string name, TraceDemo.ComponentsType type) =>
        new(name, root => Build(root, type, restart: () => Showroom.Open(Of(name, type))));

    private static void Build(SceneObject root, TraceDemo.ComponentsType type, Action restart)
    {
        root.AddMainCamera();
        root.AddBackdrop("places/classroom");
        var hud = root.Hud();
        var tutorial = root.AddChild("Tutorial");
        // The moved pivot makes the hand's position refer to a point near one end of the picture
        // instead of its middle.
        var hand = tutorial.AddSprite(
            "Hand",
            Art.Sprite("kit/hand") with
            {
                Pivot = new Vector2(0.33f, 0.94f),
            },
            order: 10
        );
        hand.Object.Pulse();
        // The tutorial starts hidden, and the demo below is given both it and the hand.
        tutorial.Active = false;

        // The selected type has to be among DemoComponents, so a new kind needs an entry here as
        // well as a template of its own.
        root.Add(
            new TraceDemo
            {
                DemoComponents =
                [
                    new(TraceDemo.ComponentsType.Canvas, new Template("Canvas Trace", BuildOnCanvas)),
                    new(TraceDemo.ComponentsType.SpriteRenderer, new Template("Sprite Trace", BuildOfSprites)),
                ],
                SelectedComponent = type,
                geometrySteps = [0, 1, 2, 3, 6, 7],
                OnRestart = restart,
                Restart = AddButton("Restart", "restart", Palette.Orange, 140),
                Step = AddButton("Step", "next", Palette.Green, -40),
                HideTutorial = AddButton("Hide Tutorial", "close", Palette.Violet, -220),
                Fill = hud.AddSlider("Fill", Palette.Green, 800).Place(Anchor.Top, -40, -90),
                SliderText = hud.AddTitle("Percent", "0", 64).Place(Anchor.Top, 490, -90, 160, 100),
                AutoFill = AddSwitch("Auto Fill", HouseArt.Icon("play"), 230, on: false),
                Cursor = AddSwitch("Cursor", Art.Sprite("tracing/bee"), 50, on: true),
                Background = AddSwitch("Background", HouseArt.Icon("page"), -130, on: true),
                Follow = AddSwitch("Follow", Art.Sprite("tracing/arrow"), -310, on: true),
                Tutorial = tutorial,
                TutorialContainer = hand.Transform,
            }
        );

        // Callers space the buttons 180 apart, at 140, -40 and -220; the switches on the other
        // side keep the same step.
        Button AddButton(string name, string icon, Color color, float y) =>
            hud.AddRoundButton(name, icon, color).Place(Anchor.Left, 190, y);

        // The toggle sits on the button's own object. The tick is a child of the mark, so showing
        // or hiding the mark takes the tick with it.
        Toggle AddSwitch(string name, Sprite icon, float y, bool on)
        {
            var face = hud.AddRoundButton(name, icon, Palette.Blue).Place(Anchor.Right, -190, y).Object;
            var mark = face.AddImage("On", Shapes.Circle(52, Palette.Green, Palette.Ink, 5))
                .Place(Anchor.BottomRight, -12, 20)
                .Object;
            mark.AddImage("Tick", HouseArt.Icon("tick")).Fill(9);
            return face.Add(new Toggle { Mark = mark, IsOn = on });
        }
    }

    private static void BuildOnCanvas(SceneObject root)
    {
        var canvas = root.AddCanvas();
        canvas.Add(new TraceCanvasHelper());
        var board = canvas.AddBox("Board").Place(Anchor.Center, 0, -60, 0, 0);
        board.AddCanvasTrace(Greeting);
        // The board is new and empty until AddCanvasTrace fills it, so its first child is the
        // trace's; read any earlier, there would be no child to take.
        root.Add(new Background { BackgroundObject = board.Children[0] });
    }

    /// <summary>
    /// Places its board in scene units, directly under the root, and needs neither a canvas nor the
    /// canvas helper.
    /// </summary>
    private static void BuildOfSprites(SceneObject root)
    {
        var board = root.AddChild("Board", 0, -0.65f);
        board.AddSpriteTrace(Greeting);
        root.Add(new Background { BackgroundObject = board.Children[0] });
    }
}
