/*
 * Builds each round's scene in code: the panel and bin, the grid, and templates for the panel
 * items and the blocks of bales. Build gives the grid these templates; filling the panel makes the
 * items, and a press on an item makes a block, which goes through BuildBlock and then Wire. A
 * round's Smooth flag picks the item, movement and input classes together, so that they match. The
 * items must be in place before the panel's entrance plays, since its end starts theirs. A block's
 * first landing earns a star, and a full row ends the game.
 */
using SkiaSharp;

namespace Rumblo.Toys3D.HayBlocks;

/// <summary>
/// Hay bales in a meadow before a barn: shapes are pulled out of the panel along the bottom, dropped, and stacked;
/// a stack is lifted by its lowest block and put down elsewhere, and the bin sweeps the floor clear.
/// </summary>
public static class HayBlocksGame
{
    private const float PanelHeight = 170;
    private const float ItemSize = 150;

    /// <summary>
    /// A goal may exceed the number of shapes, because each press on an item makes a fresh block:
    /// six landings from three shapes in the first round.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "HayBlocks",
            icon: "hay/icon",
            Build,
            new Round(Smooth: false, [BaleShape.Line, BaleShape.Ell, BaleShape.Square], Goal: 6),
            new Round(Smooth: true, [BaleShape.Square, BaleShape.Tee, BaleShape.Line], Goal: 8),
            new Round(
                Smooth: true,
                [BaleShape.Line, BaleShape.Ell, BaleShape.Square, BaleShape.Tee, BaleShape.Pair],
                Goal: 10
            )
        );

    /// <summary>A block of bales on whole cells; the first cell is at the block's root, under the finger that makes it.</summary>
    public static Template Block(BaleShape shape, bool smooth, Action<BlockMovementController>? wire = null) =>
        new(shape.Name, block => BuildBlock(block, shape, smooth, wire));

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/meadow-barn");
        var stars = root.AddStarRow(round.Goal, onFull: game.EndOnce);
        var blocks = root.AddChild("Blocks");
        var (panel, delete) = AddPanel(root);
        var thump = root.Playing("hay/Thump");

        // The grid subtracts the left, right and bottom offsets from its bounds but adds the top
        // one, so the signs differ in effect. A view reaching 9.6 to each side and 5.4 up and down
        // gives columns -8 to 7 and rows -3 to 3.
        var grid = root.Add(
            new HayStackGridHandler
            {
                // The floor lies on the panel, the top clear of the stars, the sides clear of the edges and the bin.
                leftOffset = -1,
                rightOffset = 0,
                topOffset = -2,
                bottomOffset = -2,
                deleteButton = delete,
                itemsPanel = panel,
                itemTemplate = new Template("Hay Item", item => BuildItem(item, round.Smooth)),
                blocksData =
                [
                    .. round.Shapes.Select(shape => new BlockData(Picture(shape), Block(shape, round.Smooth, Wire))),
                ],
                blocksGroup = blocks,
            }
        );
        // Until this call the grid's stack is null, and a block added to it would be dropped
        // silently.
        grid.SetUpStackBlocks();
        // Clears what listens for the end of the panel's entrance, then adds each item's own
        // entrance there, so it must come before the panel's Play below.
        grid.InitializeTheUI();
        grid.onPointerDownEvent.Add(root.Playing("hay/Rustle"));
        grid.onInCorrectPlacementEvent.Add(root.Playing("hay/No"));

        game.onGameInit.Add(() =>
        {
            panel.Require<TweenAnimation>().Play();
            // Added only now because the grid empties the bin's listeners when it is created; a
            // sound added earlier would be lost with them.
            delete.OnClicked.Add(root.Playing("hay/Clear"));
        });

        var target = root.AddChild("Drop Here", 0, 0).Transform;
        // Looks the item up afresh each time by the "Hay" name that the grid gives it, and yields
        // no hint once a first block has landed.
        root.AddHint(() =>
            panel.Children.FirstOrDefault(item => item.Name.StartsWith("Hay", StringComparison.Ordinal)) is { } item
            && stars.CurrentProgress == 0
                ? HandAnimation.Drag(item.Transform, target, duration: 1.4f)
                : null
        );

        // Runs once for each block made, so each has a landed flag of its own. Lifting a block and
        // placing it again earns no second star, while a new block of the same shape does.
        void Wire(BlockMovementController block)
        {
            block.onDustPlayed.Add(thump);
            var landed = false;
            block.onBlockPlaced.Add(() =>
            {
                if (landed)
                    return;
                landed = true;
                stars.IncreaseProgress();
                root.Sparkle(block.Transform.Position);
            });
        }
    }

    private static (SceneObject Panel, Button Delete) AddPanel(SceneObject root)
    {
        // On a canvas that sorts among the sprites, so that a block just pulled out shows over the panel.
        var canvas = root.AddCanvas("Panel Canvas", camera: Camera.Main);
        var panel = canvas
            .AddPanel("Hay Panel", Palette.Paper, 56)
            .Place(Anchor.Bottom, -60, PanelHeight / 2 + 8, 1320, PanelHeight);
        // Starts the panel 210 units low, at 93 - 210 = -117. The relative move below must add the
        // same 210 to bring it back to its place.
        panel.Transform.Box.AnchoredPosition -= new Vector2(0, PanelHeight + 40);
        panel.Object.Add(
            new TweenAnimation
            {
                Kind = TweenAnimation.Kinds.LocalMove,
                EndValue = new Vector3(0, PanelHeight + 40, 0),
                IsRelative = true,
                Duration = 0.45f,
                Ease = Ease.OutBack,
            }
        );
        panel.Object.Add(new StackLayout { Spacing = 36, Alignment = Anchor.Center });
        // A child of the canvas, not of the panel, so it neither slides in with the panel nor
        // takes a place in its layout.
        var delete = canvas
            .AddRoundButton("Clear", "trash", Palette.Red, size: PanelHeight)
            .Place(Anchor.BottomRight, -150, PanelHeight / 2 + 8);
        return (panel.Object, delete);
    }

    private static void BuildItem(SceneObject item, bool smooth)
    {
        item.Transform.Box.Size = new Vector2(ItemSize);
        var face = item.AddImage("Face", HouseArt.Panel(Color.White, 36)).Fill();
        face.TakesTouches = true;
        // Hidden at zero scale until the tween below, started by the end of the panel's entrance,
        // brings it to one. Without that tween the item would stay invisible.
        face.Transform.Scale = Vector3.Zero;
        // Empty until the grid hands the item its block's picture through SetImage.
        var picture = face.Object.AddImage("Picture", null).Fill(16);
        picture.Fit = Image.Fitting.Contain;

        item.Add(
            smooth
                ? new CreateSmoothDraggable { imageComponent = picture }
                : new CreateDraggable { imageComponent = picture }
        );
        item.Add(new ButtonEffects { effect = ButtonEffects.Effect.SCALE, duration = 0.1f });
        face.Object.Add(
            new TweenAnimation
            {
                Kind = TweenAnimation.Kinds.Scale,
                EndValue = Vector3.One,
                Duration = 0.35f,
                Ease = Ease.OutBack,
            }
        );
    }

    private static void BuildBlock(
        SceneObject block,
        BaleShape shape,
        bool smooth,
        Action<BlockMovementController>? wire
    )
    {
        var group = block.Add(new SortingGroup { SortingLayer = SortingLayer.Midground });
        // Holds nothing but boxes, since the grid takes every child of it for one when it looks
        // for a block's highest box.
        var boxesParent = block.AddChild("Boxes");
        Box[] boxes =
        [
            .. shape.Cells.Select(cell =>
            {
                var box = boxesParent.AddChild("Bale", cell.X, cell.Y);
                box.Add(new BoxCollider2D { Size = Vector2.One });
                return box.Add(new Box());
            }),
        ];

        // The picture squashes and sways about the middle of the block's foot.
        var foot = new Vector2(
            (shape.Cells.Min(c => c.X) + shape.Cells.Max(c => c.X)) / 2f,
            shape.Cells.Min(c => c.Y) - 0.5f
        );
        // Each bale is set back by the foot, so it still covers its cell. For cells 0 to 2 in row
        // 0 the foot is (1, -0.5), and the first bale sits at (-1, 0.5) within the look, which is
        // (0, 0) in the block.
        var look = block.AddChild("Look", foot.X, foot.Y);
        foreach (var cell in shape.Cells)
            look.AddSprite("Bale", Bale(shape.Twine), cell.X - foot.X, cell.Y - foot.Y).Size = new Vector2(1.04f);
        var dust = AddDust(block, foot, shape.Width);

        BlockMovementController controller = smooth
            ? new BlockSmoothMovementController
            {
                boxesParent = boxesParent,
                boxes = boxes,
                mySprite = group,
                dustParticles = dust,
                squashedPart = look.Transform,
                tweenScale = new Vector3(0.22f, -0.22f, 1),
            }
            : new BlockMovementController
            {
                boxesParent = boxesParent,
                boxes = boxes,
                mySprite = group,
                dustParticles = dust,
            };
        block.Add(controller);
        block.Add(smooth ? new BlockSmoothInputHandler() : new BlockInputHandler());
        // The smooth controller searches its children for the animator on its first frame, so it
        // has to be there by then; without one, its states are passed over.
        if (smooth)
            Animate(look);
        wire?.Invoke(controller);
    }

    /// <summary>
    /// Waits to be played instead of starting with the block. The burst grows with the width: 12
    /// puffs for one bale, 20 for three.
    /// </summary>
    private static ParticleEmitter AddDust(SceneObject block, Vector2 foot, int width) =>
        block
            .AddChild("Dust", foot.X, foot.Y)
            .Add(
                new ParticleEmitter
                {
                    PlayOnEnable = false,
                    SortingOrder = 5,
                    Sprites = [Shapes.Circle(64, Color.White)],
                    Colors = [Palette.Paper, Palette.Yellow.Lighter(0.5f), Palette.Orange.Lighter(0.6f)],
                    Bursts = [(0, 8 + 4 * width)],
                    Shape = EmitterShape.Box(width, 0, direction: 90, arc: 150),
                    Speed = (0.8f, 2.4f),
                    Drag = 3,
                    Size = (0.2f, 0.45f),
                    Lifetime = (0.35f, 0.7f),
                    SizeOverLife = Curve.Of(1, 1.3f, 0),
                }
            );

    /// <summary>A wiggle when tapped, a sway while it is carried, and a settle as it lands.</summary>
    private static void Animate(SceneObject look)
    {
        var animator = look.Add(new Animator { RestPose = () => look.Transform.LocalAngle = 0 });
        // Turns the look about its own root, the middle of the foot, and leaves the boxes upright
        // on their cells.
        void Tilt(float degrees) => look.Transform.LocalAngle = degrees;
        animator.AddState("Rest");
        animator
            .AddState(BlockSmoothMovementController.TappedState, seconds: 0.45f)
            .Track(Curve.Of(0, 7, -6, 3, 0), Tilt)
            .Then("Rest");
        // Loops until another state is played. The curve begins and ends at zero, so the turns
        // join without a jump.
        animator
            .AddState(BlockSmoothMovementController.DraggedState, seconds: 1.2f)
            .Looping()
            .Track(Curve.Of(0, 4, 0, -4, 0), Tilt);
        // Lasts as long as the controller's squash, 0.1 + 0.2 seconds, so both end together.
        animator
            .AddState(BlockSmoothMovementController.PlacedState, seconds: 0.3f)
            .Track(Curve.Of(0, -3, 0), Tilt)
            .Then("Rest");
    }

    /// <summary>
    /// The twine colour is part of the key, so blocks of one colour share a sprite and other
    /// colours get their own.
    /// </summary>
    private static Sprite Bale(Color twine) =>
        Art.Cached(
            ("hay/bale", twine),
            () => Art.FromDrawing(VectorDrawing.Load("art/hay/bale").Recolored("#FFFFFF", twine), "Bale")
        );

    /// <summary>The shape's bales side by side, for its item on the panel.</summary>
    private static Sprite Picture(BaleShape shape) =>
        Art.Cached(
            ("hay/item", shape.Name),
            () =>
            {
                var bale = VectorDrawing.Load("art/hay/bale").Recolored("#FFFFFF", shape.Twine);
                var (left, bottom) = (shape.Cells.Min(c => c.X), shape.Cells.Min(c => c.Y));
                var top = shape.Cells.Max(c => c.Y);
                const float cell = 100;
                return Art.FromCode(
                    shape.Width * cell,
                    shape.Height * cell,
                    canvas =>
                    {
                        foreach (var (x, y) in shape.Cells)
                        {
                            // Rows count upward but the canvas runs downward, so the top row is
                            // drawn at 0. In a shape two high, row 1 lands at 0 and row 0 at 100.
                            var (across, down) = ((x - left) * cell, (top - y) * cell);
                            bale.DrawOn(canvas, new SKRect(across, down, across + cell, down + cell));
                        }
                    }
                );
            }
        );

    private sealed record Round(bool Smooth, BaleShape[] Shapes, int Goal);
}
