/*
 * Builds the home screen as a tree of objects under the root that the template hands to Build. The
 * scenery comes first, then a HomeSceneHandler that receives the logo's animator, the play
 * button's animator and the characters, and last the buttons, whose clicks call that handler. Both
 * animators sit in a "Waiting" state until the handler sets their shared trigger. The sky and the
 * characters don't wait for it, as they move in loops of their own.
 */
using Rumblo.Shell.Look;
using Rumblo.Shell.Onboarding;
using Rumblo.Shell.Promotion;
using Rumblo.Shell.Snow;

namespace Rumblo.Shell.Home;

/// <summary>A meadow under a rainbow, with the big play button among the app's friends.</summary>
public static class HomeScene
{
    public static Template Template { get; } = new("HomeScene", Build);

    private static void Build(SceneObject root)
    {
        root.AddMainCamera();
        var canvas = root.AddCanvas();
        canvas.AddBackdrop("places/rainbow-meadow");
        AddSky(canvas);

        // Made ahead of the handler, which needs the animator on it, while the button inside has
        // to wait for the handler's click method.
        var play = canvas.AddBox("PlayHolder").Place(Anchor.Bottom, 0, 300, 340, 340);
        var home = root.Add(
            new HomeSceneHandler
            {
                homeScreenAnim = AddLogo(canvas),
                playBtnAnim = AddBeckoning(play),
                characters = AddCharacters(canvas),
                oldOnBoarding = root.AddOnBoarding(),
            }
        );

        // It goes into the holder, not onto the canvas, so the pulse that scales the holder
        // carries the button along.
        play.AddRoundButton("Play", "play", Palette.Red, home.OnPlayButtonClick, 340);
        canvas
            .AddRoundButton("Games", "puzzle", Palette.Violet, home.OnGamesButtonClick, 210)
            .Place(Anchor.Center, 330, -348);
        canvas
            .AddRoundButton("Gear", "gear", Palette.Blue, home.OnSettingsButtonClick)
            .Place(Anchor.TopRight, -112, -112);
        root.AddHomePromotion(canvas);
        canvas.AddSnowfall();
    }

    private static void AddSky(SceneObject canvas)
    {
        canvas.AddSun().Place(Anchor.TopLeft, 200, -180, 280, 280).Ticklish();
        // The different periods, 17 and 23 seconds, keep the two clouds from drifting in step.
        AddCloud(x: 330, y: -330, size: 0.8f, seconds: 17);
        AddCloud(x: 1660, y: -350, size: 0.95f, seconds: 23);

        void AddCloud(float x, float y, float size, float seconds)
        {
            var cloud = canvas.AddImage("Cloud", Art.Sprite("home/cloud")).Place(Anchor.TopLeft, x, y);
            cloud.Transform.Scale = new Vector3(size);
            // The drift starts and ends at x - 50, so the loop repeats without a jump: the cloud
            // at 330 goes from 280 to 380 and back. It writes the whole position, so y has to be
            // passed again.
            cloud
                .Object.Loop(seconds)
                .Track(Curve.Of(x - 50, x + 50, x - 50), at => cloud.Box.AnchoredPosition = new Vector2(at, y));
        }
    }

    private static SceneObject[] AddCharacters(SceneObject canvas) =>
        [
            canvas.AddKitten().Place(Anchor.BottomLeft, 390, 340, 480, 560).Ticklish(),
            canvas
                .AddCrayon(Palette.Blue, lean: 7, seconds: 2.3f)
                .Place(Anchor.BottomRight, -366, 260, 116, 350)
                .Ticklish(),
            canvas
                .AddCrayon(Palette.Red, lean: 0, seconds: 2.9f)
                .Place(Anchor.BottomRight, -246, 272, 116, 350)
                .Ticklish(),
            canvas
                .AddCrayon(Palette.Yellow, lean: -7, seconds: 2.6f)
                .Place(Anchor.BottomRight, -126, 256, 116, 350)
                .Ticklish(),
            canvas.AddButterfly().Place(Anchor.BottomRight, -400, 600, 140, 120),
        ];

    /// <summary>The letters pop up one after another, and then a wave keeps running through them.</summary>
    private static Animator AddLogo(SceneObject canvas)
    {
        var logo = canvas.AddBox("Logo").Place(Anchor.Top, 0, -185, 1000, 270);
        (char Name, float X, float Lean)[] spelling =
        [
            ('r', -431, 5),
            ('u', -250, -3),
            ('m', -43, 2),
            ('b', 167, -3),
            ('l', 294, 4),
            ('o', 422, -4),
        ];

        var animator = logo.Add(new Animator { RealTime = true });
        // The trigger's name comes from the handler's constant, since a different name here would
        // leave the logo waiting.
        animator.AddState("Waiting").WhenTrigger(HomeSceneHandler.Anim, "Arriving");
        var arriving = animator.AddState("Arriving", seconds: 1.2f).Then("Waving");
        var waving = animator.AddState("Waving", seconds: 3).Looping();
        foreach (var (i, (name, x, lean)) in spelling.Index())
        {
            var letter = logo.AddImage($"Letter {name}", Art.Sprite($"logo/{name}"))
                .Place(Anchor.Center, x, 0)
                .Transform;
            letter.LocalAngle = lean;
            // Each letter starts 0.08 after the one before it. The sixth has a turn of 0.4, so its
            // last arriving key falls at 0.4 + 0.6 = 1; a seventh letter would need a smaller step
            // or shorter keys.
            var turn = i * 0.08f;
            // The letter grows from nothing to 1.2 and settles at its full size of 1.
            arriving.Track(
                new Curve((turn + 0.15f, 0), (turn + 0.4f, 1.2f), (turn + 0.6f, 1)),
                size => letter.Scale = new Vector3(size)
            );
            // The hop rises 24 and returns to 0, where the next round begins. The last letter
            // lands at 0.4 + 0.28 = 0.68, which leaves a rest before the wave starts over.
            waving.Track(
                new Curve((turn, 0), (turn + 0.13f, 24), (turn + 0.28f, 0)),
                y => letter.Box.AnchoredPosition = new Vector2(x, y)
            );
        }
        return animator;
    }

    private static Animator AddBeckoning(SceneObject holder)
    {
        var animator = holder.Add(new Animator { RealTime = true });
        animator.AddState("Waiting").WhenTrigger(HomeSceneHandler.Anim, "Beckoning");
        animator.AddState("Beckoning", Motions.PulseSeconds).Looping().Pulsing(holder);
        return animator;
    }
}
