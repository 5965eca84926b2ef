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

        var (from, to) = (root.AddChild("From", -5, -1).Transform, root.AddChild("To", 4, 1.5f).Transform);
        root.AddHint(() => HandAnimation.Drag(from, to, 1.2f));
    }

    private static void BuildRider(SceneObject root, Round round)
    {
        var rider = root.AddChild("Character");
        rider.AddSprite("Sprite", Art.Sprite(round.Sprites[0]), order: 5).Transform.Scale = new Vector3(0.8f);
        var controller = rider.Add(new TracingCharacterController { speed = 3.2f, rotationType = round.Rotation });
        controller.onReachingEnd.Add(controller.OnEndAnimation);
        controller.onReachingEnd.Add(() => rider.Transform.PunchScale(0.2f, 0.4f));
    }

    private sealed record Round(string[] Sprites, RotationType Rotation, int Stars);
}
