/*
 * Sets up the rounds of bubbles and leaves the running game to PopMovingObjectsHandler. Build
 * creates the stars, the handler, the walls and the bubbles. The handler sets the bubbles going on
 * its first frame, and a popped bubble adds a star by itself. Reaching the target number of stars
 * ends the game.
 */
using Rumblo.Kit.Physics;

namespace Rumblo.Puzzles.PopMovingObjects;

/// <summary>Soap bubbles with bath toys inside drift and bounce about the bathroom, to be popped one by one.</summary>
public static class PopMovingObjectsGame
{
    /// <summary>The bubbles keep below the back button and the stars.</summary>
    private const float CeilingDrop = 1.8f;

    private static readonly string[] Toys =
    [
        "Toy_1",
        "Toy_6",
        "Toy_9",
        "Toy_3",
        "Toy_5",
        "Toy_2",
        "Toy_7",
        "Toy_4",
        "Toy_8",
        "Toy_10",
    ];

    public static Game Game { get; } =
        Game.Of(
            "PopMovingObjects",
            icon: "pop/icon",
            Build,
            new Round(Count: 5, Speed: new(1, 2), Size: 2),
            new Round(Count: 8, Speed: new(1.5f, 3), Size: 1.7f),
            new Round(Count: 12, Speed: new(2, 4), Size: 1.45f)
        );

    private static void Build(SceneObject root, Round round)
    {
        var stars = root.AddStarRow(count: round.Count);
        var handler = root.AddMiniGame(
            "places/bathtub",
            new PopMovingObjectsHandler { minMaxSpeed = round.Speed, starProgressPanel = stars }
        );
        stars.onTargetReached.Add(handler.EndOnce);

        // Without friction and with full bounce, the walls are meant to take no speed from a
        // bubble. One that still falls below the round's lowest speed gets a push in a random
        // direction.
        root.AddChild("Walls")
            .Add(
                new ScreenColliderHandler
                {
                    material = new PhysicsMaterial2D(Friction: 0, Bounciness: 1),
                    topMargin = CeilingDrop,
                }
            );

        var places = Places(round.Count);
        // Has to be set before the handler's first frame, which pushes these and takes their
        // number as the star target. Toys repeat after ten: with 12 bubbles, the last two hold
        // Toy_1 and Toy_6 again.
        handler.movingObjects =
        [
            .. places.Select((place, i) => AddBubble(root, Toys[i % Toys.Length], place, round.Size).Transform),
        ];

        root.AddHint(() =>
            root.GetAllInChildren<PopMovingObject>().FirstOrDefault() is { } bubble
                ? HandAnimation.Tap(bubble.Transform)
                : null
        );
    }

    private static PopMovingObject AddBubble(SceneObject root, string toy, Vector2 place, float size)
    {
        var bubble = root.AddChild("Bubble", place.X, place.Y);
        bubble.Add(
            new Body2D
            {
                GravityScale = 0,
                Drag = 0,
                AngularDrag = 0,
                FreezeRotation = true,
            }
        );
        bubble.Add(
            new CircleCollider2D
            {
                Radius = size / 2,
                Friction = 0,
                Bounciness = 1,
            }
        );
        bubble.AddSprite("Toy", Pictures.Subject(toy, 192), order: 1).FitInto(size * 0.7f, size * 0.7f);
        // Fitted to the collider's diameter, so bubbles appear to touch when they bounce.
        bubble.AddSprite("Film", Art.Sprite("pop/bubble"), order: 2).FitInto(size, size);

        var popping = bubble.Add(new PopMovingObject());
        popping.OnPopped.Add(root.Playing("pop/Pop"));
        // The event is raised before the bubble destroys itself, so its position can still be
        // read.
        popping.OnPopped.Add(() => root.Sparkle(bubble.Transform.Position));
        return popping;
    }

    /// <summary>Spots spread over the room, a few of them taken at random.</summary>
    private static List<Vector2> Places(int count)
    {
        const int columns = 4;
        // Four columns 4.4 apart and three rows 2.9 apart, so even bubbles 2 wide start clear of
        // one another. Spot 5 is in column 1 of row 1, at (-2.2, -1.1).
        List<Vector2> spots =
        [
            .. Enumerable
                .Range(0, 12)
                .Select(i => new Vector2(-6.6f + 4.4f * (i % columns), 1.8f - 2.9f * (i / columns))),
        ];
        spots.Shuffle();
        return spots[..count];
    }

    /// <summary>
    /// Speed holds the slowest push in X and the fastest in Y, and Size is a bubble's diameter.
    /// Count can be 12 at most, the number of spots in Places, where a larger one would throw.
    /// </summary>
    private sealed record Round(int Count, Vector2 Speed, float Size);
}
