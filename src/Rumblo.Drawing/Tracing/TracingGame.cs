/*
 * Offers three tracing games, for letters, digits and shapes, and builds the scene for the glyph
 * that a round picks. Build sets up the board and its trace input, makes the input's brush, the
 * bee, holdable, and lays a guide along the path. A press on the bee goes through
 * TracingGameManager to the input, whose events come back through the manager to the reactions
 * wired here. The guide reports each stroke, for sounds and stars; once the whole path is done,
 * Celebrate runs and the game ends.
 */
using Rumblo.Coloring.Regions;
using Rumblo.Drawing.CurveTracing;

namespace Rumblo.Drawing.Tracing;

/// <summary>A bee is led along a letter, a digit or a shape on the blackboard, and leaves a rainbow behind it.</summary>
public static class TracingGame
{
    // Each round draws from glyphs of its own, so that none comes twice and the easy ones come first.
    public static Game Letters { get; } =
        Of("TraceLetters", "tracing/letters-icon", "E F H I L T", "A K M N V W X Y Z", "C D J O P U", "B G Q R S");

    public static Game Digits { get; } = Of("TraceDigits", "tracing/digits-icon", "1 4 7", "0 2 3 5", "6 8 9");

    public static Game Outlines { get; } =
        Of("TraceShapes", "tracing/shapes-icon", "Square Triangle", "Circle Diamond", "Heart Star");

    public static void Build(SceneObject root, Glyph glyph)
    {
        var game = root.AddMiniGame("places/classroom");
        var board = root.AddChild("Board", 0, -0.65f);
        var input = board.AddSpriteTrace(glyph);
        var manager = root.Add(new TracingGameManager { _traceInput = input });
        var bee = input.TracePainter.BrushObject;
        MakeHoldable(bee.Object, manager);

        var guide = AddGuide(board, input);
        // A segment with ShouldContinue set adds no star of its own: four segments with one such
        // among them make a row of three.
        var stars = root.AddStarRow(
            count: input.GeometryContainer.SegmentsData.Count(figure => !figure.Object.ShouldContinue)
        );
        var (step, sounds) = (Sound.Named("tracing/Step"), root.Require<MiniGameAudioHandler>());
        guide.OnArrowPassed.Add(() => sounds.PlaySoundWithVariation(step));
        guide.OnStrokeDone.Add(stars.IncreaseProgress);
        guide.OnStrokeDone.Add(root.Playing("kit/Star"));
        guide.OnStrokeDone.Add(() => root.Sparkle(guide.Goal.Position));

        manager.OnTraceComplete.Add(() => Celebrate(board, input));
        // The 1.2 seconds leave room for the bee's flight of 0.9 seconds in Celebrate.
        manager.OnTraceComplete.Add(() => game.EndOnce(delay: 1.2f));
        root.AddHint(() => guide.NextMove);
    }

    /// <summary>
    /// Each string holds one round's choices, parted by spaces: "1 4 7" builds one of those three
    /// digits at random, so each entry must be a name for Glyphs.Named.
    /// </summary>
    private static Game Of(string name, string icon, params string[] rounds) =>
        Game.Of(name, icon, (root, choice) => Build(root, Glyphs.Named(choice.Split(' ').GetRandomElement())), rounds);

    private static void MakeHoldable(SceneObject bee, TracingGameManager manager)
    {
        // It covers the input's press area however the bee is turned: a press that missed it would break at once.
        bee.Add(new CircleCollider2D { Radius = 2 });
        bee.Add(new PressRelay(_ => manager.BrushObject_OnPointerDown(), _ => manager.BrushObject_OnPointerUp()));

        var buzz = bee.Playing("tracing/Buzz");
        // The manager raises OnTraceStart for the first press and OnPointerDown for later ones,
        // never both, so Lift is added to the two and still runs once a press.
        manager.OnTraceStart.Add(Lift);
        manager.OnPointerDown.Add(Lift);
        manager.OnPointerUp.Add(() => bee.Transform.ScaleTo(1, seconds: 0.2f));

        void Lift()
        {
            buzz();
            bee.Transform.ScaleTo(1.15f, seconds: 0.2f).Ease(Ease.OutBack);
        }
    }

    private static StrokeGuide AddGuide(SceneObject board, TraceInput input)
    {
        var start = board.AddSprite("Start Mark", Shapes.Circle(168, Palette.Green, Color.White, 9), order: 3);
        var goal = board.AddSprite("Goal", Art.Sprite("tracing/flower"), order: 4);
        start.Object.Pulse();
        goal.Object.Add(new PopIn());
        return board.Add(
            new StrokeGuide
            {
                Input = input,
                StartMark = start.Transform,
                Goal = goal.Transform,
                Arrows = board.AddChild("Arrows"),
            }
        );
    }

    private static void Celebrate(SceneObject board, TraceInput input)
    {
        input.Enabled = false;
        input.TracePainter.Fill();
        board.Transform.PunchScale(0.1f, seconds: 0.7f, vibrato: 4);

        var bee = input.TracePainter.BrushObject;
        bee.LocalMoveTo(new Vector2(4.7f, 2.4f), seconds: 0.9f).Ease(Ease.InOutBack);
        bee.LocalRotateTo(90, seconds: 0.9f);
    }
}
