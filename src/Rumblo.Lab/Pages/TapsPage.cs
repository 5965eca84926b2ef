namespace Rumblo.Lab.Pages;

/// <summary>Three taps, with slides that lead each two of their colours into a bowl. What spills goes down the drain.</summary>
public static class TapsPage
{
    private const float Middle = -0.6f;
    private const float Spacing = 5;

    // About as many drops as fill a bowl to its outer rim, over which it would spill.
    private const int BowlFull = 38;

    // Bright enough that their plain averages are still orange, green and purple.
    private static readonly Color[] Colors = [Color.Hex(0xFF3D7F), Color.Hex(0xFFE400), Color.Hex(0x00BEFF)];

    // The inner rim is the higher, so that the two bowls spill away from each other.
    private static readonly Vector2[] Bowl =
    [
        new(1.1f, -1.7f),
        new(1.3f, -3.1f),
        new(1.7f, -3.7f),
        new(2.3f, -3.9f),
        new(3.7f, -3.9f),
        new(4.3f, -3.7f),
        new(4.7f, -3.2f),
        new(4.8f, -2.7f),
    ];

    private static readonly Template Particle = new(
        "Particle",
        root =>
        {
            root.Add(new CircleCollider2D { Radius = Rng.Range(0.12f, 0.17f), Friction = 0 });
            var body = root.Add(
                new Body2D { FreezeRotation = true, Velocity = new Vector2(Rng.Range(-0.35f, 0.35f), -6) }
            );
            root.Add(new LiquidParticle { Body = body });
        }
    );

    public static void Furnish(Stage stage)
    {
        var pipes = stage.Root.AddChild("Pipes");
        var mark = stage.Mark(new Vector2(Middle, 0));
        var quads = stage.Liquid.Object.AddChild("Colors");
        foreach (var liquid in LiquidColor.All)
            quads.AddDrops(liquid.Layer, Color.White);

        var manager = stage
            .Root.AddChild("Taps' Liquid")
            .Add(
                new GameManager
                {
                    cameraRenderTexture = [stage.Liquid.Camera],
                    colorQuadParent = quads.Transform,
                    pipeParent = pipes.Transform,
                    handTutorial = mark,
                    nuber_WaterPartical_Spawn = 450,
                    color0 = Colors[0],
                    color1 = Colors[1],
                    color2 = Colors[2],
                }
            );
        stage.Controls.Dustbin.OnClicked.Add(manager.RemoveAllParticles);

        var hint = stage.AddHint(HandAnimation.Tap(mark));
        for (var pipe = 0; pipe < Colors.Length; pipe++)
            AddTap(pipes, pipe, hint);

        stage.AddRail("Roof", Color.White, At(-1.5f, -0.5f), At(0, 0.6f), At(1.5f, -0.5f));
        foreach (var side in new[] { -1, 1 })
        {
            stage.AddRail("Slide", Color.White, At(side * 5.8f, 1.1f), At(side * 5.1f, 0.2f), At(side * 4.4f, -0.5f));
            stage.AddRail("Bowl", Color.White, [.. Bowl.Select(point => At(side * point.X, point.Y))]);
        }
    }

    private static Vector2 At(float x, float y) => new(Middle + x, y);

    /// <summary>The outer taps pour into the bowl on their side; the middle one, over the roof, into both.</summary>
    private static int[] BowlsUnder(int pipe) => pipe == 1 ? [-1, 1] : [pipe == 0 ? -1 : 1];

    /// <summary>
    /// A bowl of one colour alone is full for it at two thirds, which leaves room for the other tap's colour to mix
    /// in; with another colour in it, at the brim.
    /// </summary>
    private static bool IsFullFor(int side, int pipe)
    {
        var drops = DropsIn(side);
        var own = LiquidColor.Bases[pipe].Tag;
        return drops.Count >= (drops.Any(drop => drop.Tag != own) ? BowlFull : BowlFull * 2 / 3);
    }

    /// <summary>The drops in a bowl, and those falling into it from its slide or the roof.</summary>
    private static List<SceneObject> DropsIn(int side) =>
        GameManager
            .Instance?.Object.Children.Where(drop =>
                drop.Transform.Position is var at && side * (at.X - Middle) is > 1 and < 4.9f && at.Y < 1.2f
            )
            .ToList()
        ?? [];

    private static void AddTap(SceneObject pipes, int pipe, HandTutorial hint)
    {
        var tap = pipes.AddChild($"Tap {pipe}", Middle + (pipe - 1) * Spacing, 4.15f);
        tap.Show("tap", Depth.Tools).Color = Colors[pipe];
        var handle = tap.AddChild("Handle").Show("handle", Depth.Tools + 1).Transform;

        var animator = tap.Add(new Animator());
        animator.AddState("Off").Pose(_ => handle.LocalAngle = 0).WhenBool(LiquidFlow.IsOn, true, "On");
        animator
            .AddState("On", seconds: 1.2f)
            .Looping()
            .Pose(t => handle.LocalAngle = 360 * t)
            .WhenBool(LiquidFlow.IsOn, false, "Off");

        var flow = tap.Add(
            new LiquidFlow
            {
                liquidTemplate = Particle,
                animator = animator,
                handTutorial = hint,
                pipe = pipe,
                IsFull = () => BowlsUnder(pipe).Any(side => IsFullFor(side, pipe)),
            }
        );
        Stage.MakeTappable(tap, 0.9f, flow.ActivateTap);
    }
}
