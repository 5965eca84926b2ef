/*
 * Defines the game with its four rounds, and builds the scene for one of them. Build turns a
 * round's corners into bare dot objects on a board, adds the pen with its two lines, and leaves
 * the play to a CTDHandler. The looks of the dots are passed as templates, one per corner, which
 * the handler instantiates. Build then listens to the handler for the sparkles and the end of the
 * game, and asks it for the next dot when a hint is due.
 */
using Rumblo.Kit.Hovering;
using SkiaSharp;

namespace Rumblo.Drawing.ConnectTheDots;

/// <summary>A pencil joins numbered dots around a shadow, which then turns into a picture.</summary>
public static class ConnectTheDotsGame
{
    private const float DotSize = 136;

    private static readonly Template[] Shines = [Shine(Palette.Yellow), Shine(Color.White)];

    /// <summary>
    /// Corners are listed in the order of joining. The handler draws the side from the last to the
    /// first itself, so the first corner isn't repeated at the end.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "ConnectTheDots",
            icon: "dots/icon",
            Build,
            new Round(
                "dots/house",
                "places/meadow",
                [20, 390, 450, 30, 880, 390, 690, 390, 690, 780, 210, 780, 210, 390]
            ),
            new Round(
                "dots/fish",
                "places/lagoon",
                [40, 410, 200, 180, 450, 130, 640, 310, 860, 170, 860, 650, 640, 510, 450, 690, 200, 640]
            ),
            new Round(
                "dots/star",
                "places/dusk",
                [450, 40, 568, 288, 840, 323, 640, 512, 691, 782, 450, 650, 209, 782, 260, 512, 60, 323, 332, 288]
            ),
            new Round(
                "dots/rocket",
                "places/dusk",
                [
                    450,
                    30,
                    600,
                    190,
                    620,
                    440,
                    780,
                    590,
                    780,
                    790,
                    590,
                    660,
                    450,
                    800,
                    310,
                    660,
                    120,
                    790,
                    120,
                    590,
                    280,
                    440,
                    300,
                    190,
                ]
            )
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame(round.Place);
        var board = root.AddChild("Board", 0, -0.95f);
        var picture = Art.Sprite(round.Picture);
        _ = picture.Texture.Preload();

        // The handler takes every child of this object as a dot, so nothing else may be added
        // under it.
        var dots = board.AddChild("Dots");
        // The drawing counts pixels from its top left with y going down, while the board has the
        // picture's middle as its origin and y going up. So corner 0, 0 lands half a width to the
        // left and half a height up. The numbers must come in pairs, as an odd one out would fail
        // at corner[1].
        foreach (var corner in round.Corners.Chunk(2))
            dots.AddChild(
                "Dot",
                corner[0] / Sprite.UsualPixelsPerUnit - picture.Size.X / 2,
                picture.Size.Y / 2 - corner[1] / Sprite.UsualPixelsPerUnit
            );

        // The pen has to be under the root before the handler is added, as the handler looks it up
        // there when it is created.
        var pen = AddPen(board);
        var handler = root.Add(
            new CTDHandler
            {
                _finalImage = SpriteRendererGroup.Of(board.AddSprite("Picture", picture).Object),
                _dotsImage = SpriteRendererGroup.Of(dots),
                dotsParent = dots.Transform,
                dotsRenderLst = [.. Enumerable.Range(1, dots.Children.Count).Select(Dot)],
                dotConnectSound = Sound.Named("dots/Join"),
                gameCompletedSound = Sound.Named("dots/Reveal"),
            }
        );
        handler.onDotConnected.Add(() => root.Sparkle(pen.completedPositions[^1]));
        handler.onAllDotsConnected.Add(() => game.EndOnce(delay: 1.6f));

        // No hand shows during the intro, while the pen glides after a tap, or once the last dot
        // is joined.
        root.AddHint(() =>
            pen.isDraggable && handler.NextDot is { } next ? HandAnimation.Drag(pen.Transform, next) : null
        );
    }

    private static CTDPen AddPen(SceneObject board)
    {
        // The pivot is at the tip, near a corner of the sprite, so the pen's position is that of
        // its tip and can be set straight to a dot's.
        var pen = board.AddSprite("Pen", Art.Sprite("dots/pen") with { Pivot = new Vector2(0.05f) });
        pen.SortingLayer = SortingLayer.Foreground;

        // It is picked up anywhere, but only its tip joins dots.
        pen.Object.Add(new CircleCollider2D { Radius = 1, Offset = new Vector2(0.35f) });
        pen.Object.AddChild(Entity.InteractionColliderName)
            .Add(new CircleCollider2D { Radius = 0.4f, IsTrigger = true });
        // CTDPen requires this on its own object, and the handler has the end of its timer call
        // OnPenHover.
        pen.Object.Add(new TimerHoverAction());

        var dragged = pen.Object.Add(
            new CTDPen
            {
                completedLineRenderer = AddLine("Completed Line", Palette.Red, 0.24f),
                currentLineRenderer = AddLine("Current Line", Palette.Yellow, 0.18f),
                _shineForLinerendererLst = Shines,
                isHover = true,
                dragDelay = 0.1f,
                resetDuration = 0.25f,
                onIncorrectHandle = Draggable.ObjectResetType.ResetPosition,
                useSelectionLayer = false,
            }
        );
        dragged.onPointerDownEvent.Add(board.Playing("common/PencilPick"));
        return dragged;

        LineRenderer AddLine(string name, Color color, float width) =>
            board
                .AddChild(name)
                .Add(
                    new LineRenderer
                    {
                        Color = color,
                        Width = width,
                        RoundCaps = true,
                    }
                );
    }

    private static Template Dot(int number) =>
        new(
            "Number",
            dot =>
            {
                // The disc is drawn white so that the tint decides its colour: yellow at first,
                // green once joined. It is on the root because the handler takes the renderer from
                // there.
                dot.Add(
                    new SpriteRenderer
                    {
                        Sprite = Shapes.Circle(DotSize, Color.White, Palette.Ink, HouseArt.Outline),
                        Color = Palette.Yellow,
                    }
                );
                dot.AddSprite(
                    "Face",
                    Art.Cached((nameof(ConnectTheDotsGame), number), () => DrawFace($"{number}")),
                    order: 1
                );
            }
        );

    /// <summary>A sprite and not a label, so that it fades with the rest of its dot.</summary>
    private static Sprite DrawFace(string number) =>
        Art.FromCode(
            DotSize,
            DotSize,
            canvas =>
            {
                const float middle = DotSize / 2;
                using var font = Fonts.Make(number.Length > 1 ? 60 : 74, heavy: true);
                using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
                // The radius is 47 where the sprite reaches 68 from its middle, so a ring of the
                // tinted disc stays visible around the number.
                canvas.DrawCircle(middle, middle, 47, paint);
                paint.Color = Palette.Ink.ToSkia();
                // Text is placed by its baseline and y runs down, so going half the cap height
                // below the middle centres the digits. A cap height of 50 would put the baseline
                // at 68 + 25 = 93.
                canvas.DrawText(number, middle, middle + font.Metrics.CapHeight / 2, SKTextAlign.Center, font, paint);
            }
        );

    private static Template Shine(Color color) =>
        new(
            "Shine",
            shine =>
            {
                // This sits on the root and the pulse on its child, so the two animate different
                // objects.
                shine.Add(new PopIn());
                shine
                    .AddSprite("Glint", Art.Sprite("dots/shine"), order: 1)
                    .Object.Pulse()
                    .Require<SpriteRenderer>()
                    .Color = color;
            }
        );

    /// <param name="Corners">Where the dots are, as x and y by turns, in the pixels of the drawing.</param>
    private sealed record Round(string Picture, string Place, int[] Corners);
}
