/*
 * Builds one round of a scratch card and leaves the play to a ScratchCardManager. Build stacks
 * shadow, paper, faint prize picture, foil and frame under one card object, and AddCover cuts the
 * foil into a grid of pieces, each with its own collider. The manager collects those pieces on its
 * first frame and destroys them as they are touched; when none is left it raises OnGameComplete,
 * which Build has wired to the sound, the sparkle and the end of the game. The Draw methods paint
 * in world units around the middle, with y up, as PuzzleArt.Sprite sets up the canvas.
 */
using SkiaSharp;

namespace Rumblo.Puzzles.ScratchCard;

/// <summary>A prize card lies on a table, its picture hidden under a foil to be rubbed away.</summary>
public static class ScratchCardGame
{
    /// <summary>
    /// The card's side in world units. Foil, paper, picture, frame and touch area are all derived
    /// from it, so they stay aligned when it changes.
    /// </summary>
    private const float Side = 7.4f;
    private const int PicturePixels = 800;
    /// <summary>
    /// Opacity of the prize until the last piece is gone; the manager's EndGame then fades it to 1.
    /// </summary>
    private const float StartingAlpha = 0.15f;

    /// <summary>
    /// The rounds differ in how finely the foil is cut: 12, 24 and then 40 pieces to rub away.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "ScratchCard",
            icon: "scratchcard/icon",
            Build,
            new Round("Animal_3", Columns: 4, Rows: 3, Palette.Violet),
            new Round("Alien_5", Columns: 6, Rows: 4, Palette.Teal),
            new Round("Food_8", Columns: 8, Rows: 5, Palette.Pink)
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/prize-table");
        var card = root.AddChild("Card", 0.4f, -0.95f);
        card.AddSprite("Shadow", PuzzleArt.Sprite(new Vector2(Side + 0.7f), DrawShadow), 0.18f, -0.22f, order: -3);
        card.AddFrame(new Vector2(Side), Palette.Yellow, order: 3);
        var paper = card.AddSprite("Paper", Shapes.Square, order: -2);
        (paper.Size, paper.Color) = (new Vector2(Side), Palette.Paper);

        var picture = card.AddSprite("Prize", Pictures.Whole(round.Page, PicturePixels), order: -1);
        picture.Size = new Vector2(Side);
        picture.Color = Color.White.WithAlpha(StartingAlpha);

        // The manager wants half extents, so it gets 3.7 for a side of 7.4. The rub markers are
        // children of the card, so their offsets count from its middle: from about (-2.47, 1.85)
        // down to (2.47, -1.85).
        var manager = root.Add(
            new ScratchCardManager
            {
                _colliderParent = AddCover(card, round).Transform,
                _finalImageSpriteRenderer = picture,
                _handTransform = root.AddHand().Transform,
                _cardSize = new Vector2(Side / 2),
                _handRub = (
                    card.AddChild("Rub From", -Side / 3, Side / 4).Transform,
                    card.AddChild("Rub To", Side / 3, -Side / 4).Transform
                ),
            }
        );
        manager.OnColliderHit.Add(root.Playing("scratchcard/Scratch"));
        manager.OnGameComplete.Add(root.Playing("scratchcard/Reveal"));
        manager.OnGameComplete.Add(() => root.Sparkle(picture.Transform.Position));
        // The delay outlasts the one-second fade in EndGame, so the picture is seen in full before
        // the game ends.
        manager.OnGameComplete.Add(() => game.EndOnce(delay: 1.4f));
        game.onGameInit.Add(manager.InitializeHand);
    }

    /// <summary>
    /// The cover gets its own parent because the manager counts that parent's children with
    /// colliders as the pieces left to remove.
    /// </summary>
    private static SceneObject AddCover(SceneObject card, Round round)
    {
        var cover = card.AddChild("Cover");
        var foil = PuzzleArt.Sprite(new Vector2(Side), canvas => DrawFoil(canvas, round.Foil));
        var piece = new Vector2(Side / round.Columns, Side / round.Rows);
        for (var row = 0; row < round.Rows; row++)
        for (var column = 0; column < round.Columns; column++)
        {
            // The cell is in fractions of the foil, from 0 to 1; without the cast, column /
            // Columns would be an integer division and give 0 for every column.
            var cell = new Rect(
                column / (float)round.Columns,
                row / (float)round.Rows,
                1f / round.Columns,
                1f / round.Rows
            );
            // Turns the fraction into an offset from the card's middle. With 4 columns, column 1
            // has its centre at 0.375, so x is (0.375 - 0.5) * 7.4 = -0.925.
            var place = (cell.Center - Anchor.Center) * Side;
            var sprite = cover.AddSprite($"Piece {row * round.Columns + column}", foil.Piece(cell), place.X, place.Y);
            // Each collider is as large as its piece, 1.85 by about 2.47 in the first round, so
            // together they cover the card without gaps.
            sprite.Object.Add(new BoxCollider2D { Size = piece });
        }
        return cover;
    }

    /// <summary>A flat foil with stars and a big question mark, cut into pieces later.</summary>
    private static void DrawFoil(SKCanvas canvas, Color color)
    {
        var half = Side / 2;
        using var fill = PuzzleArt.Fill(color);
        using var light = PuzzleArt.Fill(Color.Lerp(color, Color.White, 0.35f));
        canvas.DrawRect(-half, -half, Side, Side, fill);
        // Every other row is shifted by half a step. The first row lies 0.45 above the edge, so
        // the quotient is 0.5, 1.5, 2.5 and so on; being that far from a whole number, it
        // truncates to the right row despite float rounding.
        for (var y = -half + 0.45f; y < half; y += 0.9f)
        for (var x = -half + ((int)((y + half) / 0.9f) % 2 == 0 ? 0.45f : 0.9f); x < half; x += 0.9f)
            DrawStar(canvas, new Vector2(x, y), 0.16f, light);

        using var mark = PuzzleArt.Stroke(Color.White.WithAlpha(0.85f), 0.5f);
        using var question = new SKPathBuilder();
        // The curl starts at the left, arches over the top to the right and comes down to (0,
        // -0.6). Its round end reaches to -0.85, which leaves a gap above the dot, whose top is at
        // -1.18.
        question.MoveTo(-0.9f, 1.0f);
        question.CubicTo(-0.9f, 2.4f, 1.1f, 2.4f, 1.0f, 1.0f);
        question.CubicTo(0.95f, 0.2f, 0, 0.3f, 0, -0.6f);
        using var curl = question.Detach();
        canvas.DrawPath(curl, mark);
        using var dot = PuzzleArt.Fill(Color.White.WithAlpha(0.85f));
        canvas.DrawCircle(0, -1.5f, 0.32f, dot);
    }

    private static void DrawStar(SKCanvas canvas, Vector2 middle, float radius, SKPaint paint)
    {
        var points = Enumerable
            .Range(0, 10)
            .Select(i =>
            {
                // Ten corners, 36 degrees apart, starting straight up. Even ones are tips at the
                // full radius and odd ones are notches: for a radius of 0.16 the notches lie at
                // 0.072.
                var angle = MathF.PI / 2 + i * MathF.PI / 5;
                var reach = i % 2 == 0 ? radius : radius * 0.45f;
                return middle + reach * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            });
        using var star = PuzzleArt.PathAround(points);
        canvas.DrawPath(star, paint);
    }

    private static void DrawShadow(SKCanvas canvas)
    {
        using var shade = PuzzleArt.Fill(Palette.Ink.WithAlpha(0.18f));
        // Must be the same sum as the sprite size in Build, since the shape fills that area
        // exactly; a larger one here would be cut off at the sprite's edge.
        var half = (Side + 0.7f) / 2;
        canvas.DrawRoundRect(-half, -half, 2 * half, 2 * half, 0.4f, 0.4f, shade);
    }

    /// <param name="Page">The library page that is won.</param>
    /// <param name="Foil">The colour of the cover.</param>
    private sealed record Round(string Page, int Columns, int Rows, Color Foil);
}
