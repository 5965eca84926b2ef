/*
 * Defines the three rounds and builds the scene for each: stars, holes, characters, the manager
 * that moves them, and the hint. Build gives the manager two lists indexed by hole, hiding places
 * and drawing orders, which must stay in step. After that the manager raises characters and lowers
 * those not whacked, while GoDizzy takes a whacked one down and frees its hole. Hiding depth,
 * window offset and mask shape are worked out from Opening, Rise and CharacterSize.
 */
using SkiaSharp;

namespace Rumblo.Puzzles.WhackAMole;

/// <summary>Animals peep out of the holes of a vegetable patch, and a tap sends each one down dizzy.</summary>
public static class WhackAMoleGame
{
    /// <summary>
    /// How far a character climbs. Its middle goes from 1.8 below the hole's middle to 0.5 above
    /// it, so its bottom edge ends 0.8 below, still under the front lip at 0.5.
    /// </summary>
    private const float Rise = 2.3f;
    private const float CharacterSize = 2.6f;

    /// <summary>From the middle of a hole, the half of its opening that lies in front.</summary>
    private static readonly Vector2 Opening = new(1.38f, 0.5f);

    /// <summary>
    /// Each round has one hole more than it has animals, 3 to 2, 5 to 4 and 7 to 6, and an animal
    /// holds at most one, so a hole is free whenever one is due to rise. The pair of waits sets
    /// both the time hidden and the time up.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "WhackAMole",
            icon: "whack/icon",
            Build,
            new Round(
                [
                    [new(-5.5f, -1.4f), new(0, -1.4f), new(5.5f, -1.4f)],
                ],
                ["Animal_4", "Animal_8"],
                (1.5f, 3),
                0.4f
            ),
            new Round(
                [
                    [new(-3.2f, 0.6f), new(3.2f, 0.6f)],
                    [new(-6.4f, -3), new(0, -3), new(6.4f, -3)],
                ],
                ["Animal_4", "Animal_8", "Animal_5", "Animal_6"],
                (1, 2.5f),
                0.3f
            ),
            new Round(
                [
                    [new(-5, 0.7f), new(0, 0.7f), new(5, 0.7f)],
                    [new(-7.5f, -3.1f), new(-2.5f, -3.1f), new(2.5f, -3.1f), new(7.5f, -3.1f)],
                ],
                ["Animal_4", "Animal_8", "Animal_5", "Animal_6", "Animal_7", "Animal_10"],
                (0.6f, 1.8f),
                0.25f
            )
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/vegetable-patch");
        var stars = root.AddStarRow(count: round.Pages.Length, onFull: game.EndOnce);
        var patch = root.AddChild("Patch");

        List<Vector3> hidings = [];
        List<int> orders = [];
        foreach (var (row, holes) in round.Rows.Index())
        foreach (var middle in holes)
        {
            // A hole takes three orders: in the back row its back is 10, the character 11 and the
            // front 12; in the next row they are 20, 21 and 22.
            var order = 10 * (row + 1);
            AddHole(patch, middle, order);
            // Puts the top edge of a hidden character level with the front lip: for a hole at y
            // -1.4 it hides at -3.2, and its top is at -3.2 + 1.3 = -1.9, which is -1.4 - 0.5.
            hidings.Add(new Vector3(middle.X, middle.Y - Opening.Y - CharacterSize / 2, 0));
            orders.Add(order + 1);
        }

        Character[] characters = [.. round.Pages.Select(page => AddCharacter(patch, page, stars))];
        patch.Add(
            new WhackAMoleManager
            {
                _positions = [.. hidings],
                _sortingOrders = [.. orders],
                _characters = characters,
                _yChange = Rise,
                _minInterval = round.Waits.Min,
                _maxInterval = round.Waits.Max,
                _tweenDuration = round.RiseSeconds,
            }
        );

        // A whacked character keeps AcceptInput until its time up runs out, so IsClicked is tested
        // too.
        root.AddHint(
            () =>
                characters.FirstOrDefault(character => character is { AcceptInput: true, IsClicked: false }) is { } up
                    ? HandAnimation.Tap(up.Transform)
                    : null,
            followsTheMove: true
        );
    }

    private static void AddHole(SceneObject patch, Vector2 middle, int order)
    {
        var hole = patch.AddChild("Hole", middle.X, middle.Y);
        hole.AddSprite("Hole Back", Art.Sprite("whack/hole", "back"), order: order)
            .MakeEntity(new Tappable())
            .onTap.Add(patch.Playing("puzzles/Miss"));
        hole.AddSprite("Front", Art.Sprite("whack/hole", "front"), order: order + 2);
    }

    private static Character AddCharacter(SceneObject patch, string page, StarProgressPanel stars)
    {
        var root = patch.AddChild("Character " + page);
        var character = root.Add(new Character { _sortingGroup = root.Add(new SortingGroup()) });
        var picture = root.AddSprite("Picture", Pictures.Subject(page, 256)).FitInto(CharacterSize, CharacterSize);
        picture.Shown = Renderer.Masking.InsideMasks;
        root.Add(new BoxCollider2D { Size = new Vector2(CharacterSize * 0.8f, CharacterSize) });
        root.Add(new Tappable { LongestTap = 0.5f }).onTap.Add(character.OnTap);

        // Only what is above the front lip of its hole shows.
        root.AddChild("Window")
            .Add(new HoleWindow { _character = character, _offset = new Vector3(0, Opening.Y + CharacterSize / 2, 0) })
            .Object.Add(new SpriteMask { Sprite = OpeningShape() });

        character.OnClick.Add(patch.Playing("whack/Boink"));
        character.OnClick.Add(stars.IncreaseProgress);
        character.OnClick.Add(() => patch.Sparkle(root.Transform.Position + new Vector3(0, CharacterSize / 2, 0)));
        // The manager's cycle ends for a whacked character without lowering it or freeing its
        // hole, so GoDizzy does both. It frees the hole last, so that no other character rises
        // there while this one is still sinking.
        character.OnClick.Add(() => GoDizzy(character, picture.Transform));
        return character;
    }

    /// <summary>A wobble, and down it goes, leaving its hole to the others.</summary>
    private static void GoDizzy(Character character, Transform picture) =>
        character
            .Sequence()
            .Append(picture.PunchRotation(16, seconds: 0.9f, vibrato: 6))
            .Join(picture.PunchScale(new Vector3(0.12f, -0.12f, 0), seconds: 0.5f, vibrato: 4))
            .Append(character.Transform.MoveYTo(-Rise, seconds: 0.35f).Relative().Ease(Ease.InBack))
            .Then(character.FreePosition);

    /// <summary>
    /// The lower half of the oval follows the curve of the front lip. The box above reaches 4.9
    /// over the hole's middle, and a risen character's top only 1.8, so its head is not cut off.
    /// </summary>
    private static Sprite OpeningShape() =>
        Art.Cached(
            nameof(OpeningShape),
            () =>
                PuzzleArt.Sprite(
                    new Rect(-Opening.X, -Opening.Y, 2 * Opening.X, Opening.Y + Rise + CharacterSize),
                    canvas =>
                    {
                        using var fill = PuzzleArt.Fill(Color.White);
                        canvas.DrawRect(-Opening.X, 0, 2 * Opening.X, Rise + CharacterSize, fill);
                        canvas.DrawOval(SKRect.Create(-Opening.X, -Opening.Y, 2 * Opening.X, 2 * Opening.Y), fill);
                    }
                )
        );

    /// <param name="Rows">The holes' middles, row by row from the back.</param>
    /// <param name="Pages">The library animals that peep out, one each.</param>
    private sealed record Round(Vector2[][] Rows, string[] Pages, (float Min, float Max) Waits, float RiseSeconds);
}
