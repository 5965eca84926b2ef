/*
 * Builds the celebration as a template and loads one by name for ActivitySequenceHandler. Build
 * lays a kitten and three paper emitters on a canvas and ties them to one Animator, which rests in
 * Idle with the kitten hidden. Setting VictoryTrigger enters Victory, which plays the emitters and
 * moves the kitten, then returns to Idle, so one loaded instance serves again and again.
 */
namespace Rumblo.Kit.Sequences;

/// <summary>The celebration: two bursts from the corners, a rain of paper, and the kitten cheering.</summary>
public static class Confetti
{
    public const string Name = "Confetti_1";
    /// <summary>
    /// A celebration loaded under another name must answer to this trigger too, as HandleConfetti
    /// sets no other.
    /// </summary>
    public const string VictoryTrigger = "victory";

    public static Template Template { get; } = new(Name, Build);

    /// <summary>Loads a celebration by name, ready to be triggered; null when there is none.</summary>
    internal static Animator? Load(string name, SceneObject parent) =>
        GameStage.Find(name)?.Instantiate(parent).GetInChildren<Animator>();

    private static void Build(SceneObject root)
    {
        // An overlay stays in front of the view whatever a game does with the camera.
        var canvas = root.AddCanvas("Confetti", order: 40);
        var kitten = canvas
            .AddImage("Kitten", Art.Sprite("characters/kitten"))
            .Place(Anchor.BottomLeft, 210, 0, 440, 440);
        kitten.Fit = Image.Fitting.Contain;
        ParticleEmitter[] emitters =
        [
            AddCannon(canvas, Anchor.BottomLeft, direction: 58),
            AddCannon(canvas, Anchor.BottomRight, direction: 122),
            AddRain(canvas),
        ];

        // The height track starts and ends at -240, so the kitten rises, hops between 190 and 300
        // and sinks again before Idle hides it. That track writes the whole position, so it
        // repeats the x of 210 given to Place.
        var animator = root.Add(new Animator());
        animator.AddState("Idle").Pose(_ => kitten.Enabled = false);
        animator
            .AddState("Victory", seconds: 4.4f)
            .Pose(_ => kitten.Enabled = true)
            .Track(
                Curve.Of(-240, 250, 190, 300, 190, 300, 190, 300, 190, 230, -240),
                y => kitten.Box.AnchoredPosition = new Vector2(210, y)
            )
            .Track(Curve.Of(0, -7, 7, -7, 7, 0), degrees => kitten.Transform.LocalAngle = degrees)
            .Then("Idle")
            .OnEntered.Add(() => Array.ForEach(emitters, static emitter => emitter.Play()));
        animator.AnyState.WhenTrigger(VictoryTrigger, "Victory");
    }

    private static ParticleEmitter AddCannon(SceneObject canvas, Vector2 corner, float direction)
    {
        // Sits 20 below the bottom edge, so that paper enters from outside the view. The two
        // directions mirror each other: 122 is 180 - 58.
        var cannon = AddPaper(canvas, "Cannon", corner, y: -20);
        (cannon.Shape, cannon.Speed, cannon.Bursts) = (
            EmitterShape.Fan(direction, arc: 50),
            (900, 3300),
            [(0, 60), (0.7f, 40)]
        );
        return cannon;
    }

    private static ParticleEmitter AddRain(SceneObject canvas)
    {
        // Starts 30 above the top edge, across the full view width. Emission lasts 1.4 and a paper
        // lives at most 3.1, so the last is gone by 4.5, as long as VictoryWait.
        var rain = AddPaper(canvas, "Rain", Anchor.Top, y: 30);
        (rain.Shape, rain.Speed) = (EmitterShape.Box(View.Width, 0, direction: -90, arc: 60), (100, 700));
        (rain.Rate, rain.Duration) = (55, 1.4f);
        return rain;
    }

    /// <summary>
    /// What cannons and rain share; callers add shape, speed and amount. PlayOnEnable is off so
    /// that nothing flies until Victory is entered.
    /// </summary>
    private static ParticleEmitter AddPaper(SceneObject canvas, string name, Vector2 anchor, float y) =>
        canvas
            .AddBox(name)
            .Place(anchor, 0, y, 0, 0)
            .Add(
                new ParticleEmitter
                {
                    PlayOnEnable = false,
                    Sprites = [Shapes.RoundedBox(10), Shapes.Circle(48), HouseArt.Icon("star")],
                    Colors = Palette.Bright,
                    Size = (26, 48),
                    Angle = (0, 360),
                    Spin = (-240, 240),
                    Flutter = (150, 500),
                    Gravity = 700,
                    Drag = 2,
                    Lifetime = (2.6f, 3.1f),
                    SizeOverLife = Curve.Linear((0.85f, 1), (1, 0)),
                }
            );
}
