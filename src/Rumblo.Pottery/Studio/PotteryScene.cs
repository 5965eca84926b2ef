using Rumblo.Engine.Painting;
using Rumblo.Shell.Pages;

namespace Rumblo.Pottery.Studio;

/// <summary>A pottery page. Managers wake in the order they are added here, and each needs those before it.</summary>
public static class PotteryScene
{
    public const int HudOrder = 0;
    public const int MessageOrder = 10;
    public const int MenuOrder = 20;

    public static Template Template { get; } = new("Pottery", root => Build(root, withLayeredTools: false));

    /// <param name="withLayeredTools">Also shows the tools that the live painter doesn't listen to.</param>
    /// <param name="level">Played in place of the page's own pot.</param>
    public static void Build(SceneObject root, bool withLayeredTools, LevelToPlay? level = null)
    {
        var wheel = root.AddStudio();
        root.AddPotteryManagers(MessageOrder, illustration: "kiln");
        root.AddChild("SavedPots").Add(new SavedPotsManager());
        root.AddChild("Shaping")
            .Add(
                new PotShapeController
                {
                    delYLimit = 0.009f,
                    normalColor = Color.White,
                    accurateColor = Palette.Green,
                }
            );
        AddLayeredPainter(root, withLayeredTools);
        AddPainter(root);

        var generator = root.AddChild("Generator")
            .Add(
                new PotGenerator
                {
                    potTemplate = PotTemplate.Template,
                    PotBaseTransform = wheel.Transform,
                    potColliderCube = AddShapingSheet(root),
                    thumbCam = root.AddPortraitCamera(),
                }
            );
        generator.OnFinished.Add(root.AddConfetti());
        wheel.Add(new RotateAround());

        var canvas = root.AddCanvas("HUD", HudOrder);
        root.AddChild("HudManager").Add(new HudBuilder(root, canvas, withLayeredTools).Build());

        // Over the dialogs too: the way out is never covered.
        var back = root.AddCanvas("WayOut", MenuOrder + 1).AddBox("BackHolder").AddBackButton();
        var screen = root.AddChild("GameScreen");
        screen.Add(
            new GameScreenManager
            {
                gameUICanvas = canvas,
                Back_btn = back,
                Visit = screen.Add(new PageVisit { WaitsForPicker = false }),
                Level = level,
            }
        );
    }

    /// <summary>What every pottery scene has, with or without a pot.</summary>
    public static void AddPotteryManagers(this SceneObject root, int messageOrder, string illustration)
    {
        var services = root.AddChild("Services");
        services.Add(new DontDestroyInstance());
        services.Add(new SettingsManager());
        services.Add(new LevelSavesManager());
        services.Add(
            new PotterySoundManager
            {
                MusicSource_prop = services.Add(new AudioSource { Loop = true }),
                EffectsSource = services.Add(new AudioSource()),
                audioBG = Sound.Named("pottery/Music"),
                Effects = Enum.GetValues<SoundState>().ToDictionary(it => it, it => Sound.Named($"pottery/{it}")),
            }
        );
        services.Add(
            new ShopManager
            {
                LockedSprite = DialogParts.Drawn("lock"),
                UnlockedSprite = DialogParts.Drawn("coin"),
                CheckedSprite = DialogParts.Drawn("check"),
            }
        );

        var fade = root.AddCanvas("Fade", MenuOrder + 2).AddImage("Overlay", null, Palette.Paper).Fill();
        fade.Enabled = false;
        var managers = root.AddChild("Managers");
        managers.Add(new CheckManagers());
        managers.Add(new GameManager { fadeOutUIImage = fade });
        managers.Add(
            new MainUIManager
            {
                BtnNormalColor = Color.White.WithAlpha(0),
                TabNormalColor = Palette.Violet.Lighter(0.35f),
                TabHighlightColor = Palette.Yellow,
                TabNormalTextColor = Palette.Ink.WithAlpha(0.7f),
                TabHighlightTextColor = Palette.Ink,
                PotBtnNormalColor = Palette.Violet.Lighter(0.6f),
                PotBtnHighlightColor = Palette.Yellow,
            }
        );

        root.AddCanvas("UI", MenuOrder);
        root.AddCanvas("Messages", messageOrder)
            .Add(
                new MessageUIManager
                {
                    // Drawn now, so that a damaged drawing keeps the scene from being built rather than a message
                    // from showing, which would leave its step undone.
                    messageUITemplate = DialogTemplates.Message(DialogParts.Drawn(illustration)),
                }
            );
    }

    /// <summary>Every pot can take layered paint; only the tools of layered painting give its pot cracks.</summary>
    private static void AddLayeredPainter(SceneObject root, bool withLayeredTools)
    {
        var painter = root.AddChild("LayeredPainter");
        painter.Add(new PotPaint { crackTextures = withLayeredTools ? PotCracks.Pictures : [] });
        painter.Add(new PotPaintRenderPassFeature());
        painter.Add(
            new PotBrushMaterial
            {
                brushMaterial = new MeshMaterial { Unlit = true },
                mouseRepTemplate = HudBuilder.CursorBall,
            }
        );
    }

    private static void AddPainter(SceneObject root)
    {
        var painter = root.AddChild("LivePainter");
        painter.Add(new SpherePainter());
        painter.Add(new ScreenHits { IsHeldBack = () => PotteryUIManager.Current.IsPotManualRotating });
        painter.Add(new LivePotPainter { hex = "#FFFFFF" });
    }

    /// <summary>An unseen sheet through the pot's axis, on which a finger that has left the clay goes on pulling.</summary>
    private static BoxCollider3D AddShapingSheet(SceneObject root)
    {
        var sheet = root.AddChild("ShapingSheet", 0, 1.6f);
        (sheet.Layer, sheet.Tag) = (AppLayer.Pot, PotTemplate.PaintTag);
        return sheet.Add(new BoxCollider3D { Size = new Vector3(5, 3.2f, 0.02f) });
    }
}
