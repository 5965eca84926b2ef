/*
 * Sets up a drawing game in which a rider follows the child's stroke. DrawingSwipeHandler collects
 * the finger's points and, on release, passes a stroke of more than two to PathTracingGameHandler
 * through its singleton Instance, so no reference joins the two here. That handler makes a rider
 * from the template built by BuildRider. A rider's arrival raises onCharacterEndReachedEvent,
 * which moves the star row on, and the row holds game.EndOnce to finish the round.
 */
namespace Rumblo.Arcade.PathRide;

/// <summary>On a big leaf in the garden the child draws a way, and a ladybug, a little train or a toy car rides it.</summary>
public static class PathRideGame
{
    public static Game Game { get; } =
        Game.Of(
            "PathRide",
            icon: "paths/icon",
            Build,
            new Round(["paths/ladybug-red", "paths/ladybug-orange"], RotationType.NoRotation, Stars: 3),
            new Round(["paths/train-blue", "paths/train-teal"], RotationType.RotateWithPath, Stars: 4),
            new Round(["paths/car-yellow", "paths/car-pink"], RotationType.LimitedRotation, Stars: 5)
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/garden-leaf");
        var stars = root.AddStarRow(round.Stars, game.EndOnce);

        var lines = root.AddChild("Lines");
        var drawing = root.Add(
            new DrawingSwipeHandler
            {
                _lineRendererTemplate = PathArt.Line,
                _lineRendererParent = lines.Transform,
                _referenceMaterial = PathRibbon.Make(),
            }
        );
        var scratch = root.Playing("paths/Scratch");
        drawing.OnPointAdded.Add(_ =>
        {
            // AddPoint stores the point before it raises the event, so the count is already 1 at
            // the first point: the sound comes at points 1, 7, 13 and so on.
            if (drawing.Points.Count % 6 == 1)
                scratch();
        });

        var handler = root.Add(
            new PathTracingGameHandler
            {
                character = new Template("Rider", rider => BuildRider(rider, round)),
                characterParent = root.AddChild("Riders").Transform,
                characterSprites = [.. round.Sprites.Select(Art.Sprite)],
                trailColorGradients = PathArt.Rainbows,
            }
        );
        handler.onCharacterSpawnEvent.Add(root.Playing("paths/Toot"));
        handler.onCharacterEndReachedEvent.Add(stars.IncreaseProgress);
        handler.onCharacterEndReachedEvent.Add(root.Playing("paths/Chime"));
        handler.onSpawnParticle.Add(at => root.Sparkle(at.Position));
        handler.onEndParticle.Add(at => root.Sparkle(at.Position));

        var (from, to) = (AddStart(root, round).Transform, root.AddChild("To", 4, 1.5f).Transform);
        root.AddHint(() => HandAnimation.Drag(from, to, 1.2f));
    }

    /// <summary>The next rider waits on a mark where the hand starts its way, until a finger draws or a rider rides.</summary>
    private static SceneObject AddStart(SceneObject root, Round round)
    {
        var start = root.AddChild("Start", -5, -1);
        var waiting = start.AddChild("Waiting");
        waiting.AddSprite("Start Mark", StartMark, order: 1);
        waiting.AddSprite("Waiting Rider", Art.Sprite(round.Sprites[0]), order: 5).Transform.Scale = new Vector3(0.8f);
        waiting.Add(new PopIn());
        // Waiting sits on the parent, not on the look it switches, so hiding the look leaves the
        // component's own object active and its Update can show the look again.
        start.Add(new Waiting { Look = waiting });
        return start;
    }

    private static Sprite StartMark => Shapes.Circle(150, Palette.Paper.WithAlpha(0.75f), Palette.Ink, 8);

    private static void BuildRider(SceneObject root, Round round)
    {
        var rider = root.AddChild("Character");
        // The 0.8 is on the sprite's child object, so the mirroring and the punch, which scale the
        // Character object, don't overwrite it. The sprite set here gives way to a random one of
        // the round's when the handler spawns the rider.
        rider.AddSprite("Sprite", Art.Sprite(round.Sprites[0]), order: 5).Transform.Scale = new Vector3(0.8f);
        var controller = rider.Add(new TracingCharacterController { speed = 3.2f, rotationType = round.Rotation });
        controller.onReachingEnd.Add(controller.OnEndAnimation);
        controller.onReachingEnd.Add(() => rider.Transform.PunchScale(0.2f, 0.4f));
    }

    /// <summary>Shows its look only while nobody draws and nothing rides.</summary>
    private sealed class Waiting : Component
    {
        public required SceneObject Look { get; init; }

        /// <summary>
        /// A rider still counts during the 1.5 seconds between its arrival and its destruction, so
        /// the mark stays hidden for that time too.
        /// </summary>
        protected override void Update() =>
            Look.Active = !Touches.Held && Scene.FindAll<TracingCharacterController>().Count == 0;
    }

    private sealed record Round(string[] Sprites, RotationType Rotation, int Stars);
}
