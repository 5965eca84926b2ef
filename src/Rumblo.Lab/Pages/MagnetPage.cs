namespace Rumblo.Lab.Pages;

/// <summary>
/// A magnet on the ceiling that pulls iron up, and one on the floor that pushes it away. The finger can carry either
/// to the iron, and each is back in its place on the next visit.
/// </summary>
public static class MagnetPage
{
    public static void Furnish(Stage stage)
    {
        AddMagnet(stage, "pull", new(-4.4f, 3.15f), facing: -1, Magnet2D.Polarity.North, strength: -0.1f);
        AddMagnet(
            stage,
            "push",
            new(2.6f, LabScene.Floor + 0.92f),
            facing: 1,
            Magnet2D.Polarity.South,
            strength: 0.08f
        );
        foreach (var (x, y) in new[] { (-4.2f, 0), (-7, -4.5f), (-5.2f, -4.5f), (-3.4f, -4.5f) })
            stage.AddToy("iron", x, y, new CircleCollider2D { Radius = 0.45f }, mass: 1).Tag = Tags.Iron;
        stage.ShowPenHint(new(-6, -2.4f), new(-1, -0.6f));
    }

    private static void AddMagnet(
        Stage stage,
        string art,
        Vector2 at,
        int facing,
        Magnet2D.Polarity polarity,
        float strength
    )
    {
        var magnet = stage.AddFixture("Magnet " + art, at.X, at.Y, art);
        magnet.Add(new Carried { Body = magnet.Add(new Body2D()), Drawer = stage.Drawer });
        stage.AddObstacle(magnet, Tags.Magnet, new BoxCollider2D { Size = new Vector2(1.8f) }).Object.Layer =
            AppLayer.Handle;

        var field = magnet.AddChild("Field");
        field.Layer = Layer.IgnoreRays;
        field.Add(new CircleCollider2D { Radius = 3.6f, IsTrigger = true });
        field.Add(
            new Magnet2D
            {
                polarity = polarity,
                attractMultiplier = strength,
                repelMultiplier = 0.1f,
                validTags = [Tags.Iron],
            }
        );

        var waves = magnet.AddChild("Waves", 0, facing * 1.9f).Show("waves", Depth.Scenery);
        (waves.FlipY, waves.Color) = (facing > 0, (strength < 0 ? Palette.Red : Palette.Blue).WithAlpha(0.45f));
        waves.Transform.LocalMoveYTo(facing * 1.9f + 0.35f, seconds: 0.9f).Forever(LoopStyle.YoYo);
    }
}
