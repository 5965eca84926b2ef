/*
 * Fills one scene with working samples of sprites, masks, particles, toggles, a slider, a snapping
 * carousel and a scrolling shelf. Build puts the kitten and the spyglass in the world, then lays
 * the panels on a canvas above. The kitten's renderer is what ties the two halves together:
 * AddKitten returns it, and AddControls lets the colour toggles and the size slider change it. The
 * carousel and the shelf work on their own.
 */
namespace Rumblo.Showrooms.Shell;

/// <summary>The engine's controls, tweens, masks and particles on one screen.</summary>
public static class EngineShowroom
{
    /// <summary>
    /// The position of an icon also picks its colour from Palette.Bright and its panel number in
    /// the carousel, so a longer list needs as many bright colours.
    /// </summary>
    private static readonly string[] Icons = ["play", "camera", "puzzle", "star", "home", "gear", "trash", "music"];

    public static Template Template { get; } = new("EngineShowroom", Build);

    private static void Build(SceneObject root)
    {
        root.AddMainCamera();
        root.AddBackdrop("places/meadow");
        // Made before the controls, which need its renderer to recolour and resize it.
        var kitten = AddKitten(root);
        AddSpyglass(root);

        var canvas = root.AddCanvas();
        canvas.AddTitle("Title", "Showroom", 110).Place(Anchor.Top, 0, -100, 900, 150);
        AddControls(canvas, kitten);
        AddCarousel(canvas);
        AddShelf(canvas);
    }

    /// <summary>
    /// Returns the renderer, not the object, since the colour toggles write to its Color.
    /// </summary>
    private static SpriteRenderer AddKitten(SceneObject root)
    {
        var kitten = root.AddSprite("Kitten", Art.Sprite("characters/kitten"), -7.2f, 0.2f);
        // Gives the sprite a shape to be tapped on, as it stands in the world and not on the
        // canvas.
        kitten.Object.Add(new CircleCollider2D { Radius = 2.4f });
        // The emitter stays quiet when enabled and releases its stars in bursts of 24 from the
        // click handler below.
        var stars = kitten
            .Object.AddChild("Stars")
            .Add(
                new ParticleEmitter
                {
                    PlayOnEnable = false,
                    Sprites = [HouseArt.Icon("star")],
                    Colors = Palette.Bright,
                    Speed = (4, 9),
                    Size = (0.4f, 0.8f),
                    Spin = (-200, 200),
                    Gravity = 8,
                    SortingOrder = 1,
                }
            );
        kitten
            .Object.Add(new Button())
            .OnClicked.Add(() =>
            {
                // The jump ends where the kitten was first placed, at (-7.2, 0.2), so repeated
                // taps can't make it wander. Move the kitten and both places must change together.
                kitten.Transform.LocalJumpTo(new Vector3(-7.2f, 0.2f, 0), height: 1.5f, seconds: 0.6f);
                stars.Emit(24);
            });
        return kitten;
    }

    /// <summary>A porthole that drifts over stars which can be seen only through it.</summary>
    private static void AddSpyglass(SceneObject root)
    {
        // The star icon is tiled over a field of 5.12 by 2.56, and InsideMasks hides whatever part
        // no mask covers.
        var sky = root.AddSprite("Stars", HouseArt.Icon("star"), 7.6f, 4);
        (sky.Tiled, sky.Size, sky.Color, sky.Shown) = (
            true,
            new Vector2(5.12f, 2.56f),
            Palette.Yellow,
            Renderer.Masking.InsideMasks
        );

        var glass = root.AddSprite("Spyglass", Shapes.Circle(230, Palette.Violet), 6.4f, 4, order: -1).Object;
        glass.AddSprite("Rim", Shapes.Circle(244, Color.Clear, Palette.Ink, 12), order: 1);
        // The mask has the same diameter of 230 as the violet disc, so the stars appear just where
        // the disc is. It sits on the same object and therefore moves with it.
        glass.Add(new SpriteMask { Sprite = Shapes.Circle(230) });
        // The glass swings from its starting x of 6.4 to 8.7 and back without end. The star field
        // is centred at 7.6, between the two, so there are stars to see at both ends of the swing.
        glass.Transform.MoveXTo(8.7f, seconds: 3).Ease(Ease.InOutSine).Forever(LoopStyle.YoYo);
    }

    private static void AddControls(SceneObject canvas, SpriteRenderer kitten)
    {
        var panel = canvas.AddPanel("Controls", Palette.Paper).Place(Anchor.Center, -50, 70, 720, 480).Object;
        panel
            .AddLabel("Hint", "Pick a colour and a size, or tap the kitten.", 40, Palette.Ink)
            .Place(Anchor.Top, 0, -85, 600, 110);

        var colors = panel.AddBox("Colors").Place(Anchor.Center, 0, 10, 680, 150);
        // One group shared by the four toggles makes them a single choice. Plain starts as the
        // chosen one, in line with a kitten that hasn't been tinted yet.
        var group = new ToggleGroup();
        colors.Add(new StackLayout { Spacing = 28 });
        foreach (
            var (name, color) in new[]
            {
                ("Plain", Color.White),
                ("Rose", Palette.Pink),
                ("Mint", Palette.Green),
                ("Sky", Palette.Sky),
            }
        )
        {
            var face = colors.AddImage(name, HouseArt.ButtonFace(color, 124, 124)).Object;
            var tick = face.AddImage("Tick", HouseArt.Icon("tick"), Palette.Ink)
                .Place(Anchor.Center, 0, 5, 80, 80)
                .Object;
            var toggle = face.Add(
                new Toggle
                {
                    Mark = tick,
                    Group = group,
                    IsOn = name == "Plain",
                }
            );
            // A toggle that goes off writes the kitten's present colour back, which changes
            // nothing. So the tint comes from the toggle that goes on, whichever of the two
            // reports first.
            toggle.OnChanged.Add(on => kitten.Color = on ? color : kitten.Color);
        }

        // The tuple is assigned from left to right, so the range is set before the value. The
        // listener is added afterwards and hears later changes.
        var size = panel.AddSlider("Size", Palette.Orange, 540).Place(Anchor.Bottom, 0, 95);
        (size.Min, size.Max, size.Value) = (0.5f, 1.2f, 1);
        // One number scales all axes alike, from half size at 0.5 to 1.2 times at the far end.
        size.OnChanged.Add(scale => kitten.Transform.Scale = new Vector3(scale));
    }

    private static void AddCarousel(SceneObject canvas)
    {
        var frame = canvas.AddPanel("Frame", Palette.Violet).Place(Anchor.Right, -320, -20, 500, 300).Object;
        var window = frame.AddImage("Carousel", Shapes.RoundedBox(34, Palette.Paper)).Fill(20).Object;
        window.Add(new Mask { Shaped = true });
        // Style shrinks a panel by its distance from the middle, counted in places: full size at
        // 0, 0.825 at half a place and 0.65 at one place. Abs makes both sides shrink alike.
        window.Add(
            new SnapStrip
            {
                PanelSize = new Vector2(190, 204),
                Endless = true,
                Style = static (panel, places) =>
                    panel.Transform.Scale = new Vector3(Scalar.Lerp(1, 0.65f, MathF.Abs(places))),
            }
        );
        // The loop variable is new in each round, so a button keeps its own number and brings its
        // own panel to the middle. The strip is looked up at the time of the click.
        foreach (var (i, icon) in Icons.Index())
            window.AddRoundButton(
                "Panel " + icon,
                icon,
                Palette.Bright[i],
                () => window.Require<SnapStrip>().GoTo(i),
                190
            );
    }

    private static void AddShelf(SceneObject canvas)
    {
        var shelf = canvas.AddPanel("Shelf", Palette.Teal).Place(Anchor.Bottom, 0, 150, 1700, 220).Object;
        var content = shelf.AddScrollView("Dials").Fill(12).Content.Object;
        // A single row whose width follows its content, which gives the scroll view something
        // wider than the shelf to move.
        content.Add(
            new GridLayout
            {
                Rows = 1,
                CellSize = new Vector2(150),
                Spacing = new Vector2(24),
                Margin = new Vector2(24, 0),
                FitsWidth = true,
            }
        );
        for (var i = 0; i < 16; i++)
        {
            var dial = content
                .AddImage($"Dial {i + 1}", Shapes.Circle(150, Color.White, Palette.Ink, HouseArt.Outline))
                .Object;
            // The pies fill in steps of a sixteenth, from 1/16 on the first dial to a full circle
            // on the last. The eight colours are gone through twice.
            var pie = dial.AddImage("Pie", Shapes.Circle(120), Palette.Bright[i % 8]);
            (pie.Fill, pie.FillAmount) = (Image.Filling.Clockwise, (i + 1) / 16f);
            // The pie is declared inside the loop, so a tap fills the one on the tapped dial.
            dial.MakeButton(() => pie.FillAmount = 1);
        }
    }
}
