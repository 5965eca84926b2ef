/*
 * Builds every curtain up front as an inactive child of the canvas, keyed by transition type. A
 * drawing method adds its images and returns a function that poses them for a value from 0 to 1;
 * Add joins that to the emblem's pose and plays the result forwards as Close and backwards as
 * Reveal. LoadingSceneHandler then activates a curtain and plays those states by name.
 */
using Rumblo.Shell.Look;

namespace Rumblo.Shell.Navigation;

/// <summary>
/// The curtain of each transition type. Each is a pose from 0 (away) to 1 (closed), and covers every pixel about once.
/// </summary>
public static class Curtains
{
    public const string Close = "Close";
    public const string Reveal = "Reveal";

    private static Sprite Cloth => Art.Sprite("curtains/drapes");

    public static Dictionary<LoadingTransitionType, SceneObject> Build(SceneObject canvas) =>
        new()
        {
            [LoadingTransitionType.DefaultTransition] = Add(canvas, "Drapes", Drapes),
            [LoadingTransitionType.FadeTransition] = Add(canvas, "Doodles", Doodles),
            [LoadingTransitionType.CustomTransition1] = Add(canvas, "Rainbow", Rainbow),
            [LoadingTransitionType.CustomTransition2] = Add(canvas, "Sea", Sea),
            [LoadingTransitionType.CustomTransition3] = Add(canvas, "Night", Night),
            [LoadingTransitionType.CustomTransition4] = Add(canvas, "Quilt", Quilt),
            [LoadingTransitionType.CustomTransition5] = Add(canvas, "Fence", Fence),
        };

    /// <summary>Draws the default curtain off the main thread, so that its first closing doesn't stutter.</summary>
    public static void Preload() => Cloth.Texture.Preload();

    private static SceneObject Add(SceneObject canvas, string name, Func<SceneObject, Action<float>> build)
    {
        var curtain = canvas.AddBox(name);
        curtain.Active = false;
        curtain.Add(new TouchShield());
        // Adding the delegates makes one call pose both the cloth and the emblem.
        var pose = build(curtain) + AddEmblem(curtain);

        var events = curtain.Add(new SceneTransitionEventHandler());
        var animator = curtain.Add(new Animator { RealTime = true });
        animator
            .AddState(Close, LoadingSceneHandler.Seconds)
            .Pose(pose)
            .Event(1, events.OnLoadingAnimationComplete)
            .OnEntered.Add(events.OnLoadingAnimationStart);
        // The exact mirror of Close: a Reveal broken off at 0.3 shows pose 0.7, which is where
        // StartLoading resumes Close, so nothing jumps.
        animator.AddState(Reveal, LoadingSceneHandler.Seconds).Pose(t => pose(1 - t));
        return curtain;
    }

    /// <summary>A palette that rocks in the middle, so that a long wait doesn't look like a standstill.</summary>
    private static Action<float> AddEmblem(SceneObject curtain)
    {
        var emblem = curtain.AddImage("Emblem", Art.Sprite("curtains/palette")).Transform;
        emblem.Object.Loop(seconds: 1.2f).Track(Curve.Of(-8, 8, -8), angle => emblem.LocalAngle = angle);
        // Stays at nothing until t is 0.6, then grows to full size at 1, overshooting a little on
        // the way.
        return t => emblem.Scale = new Vector3(Ease.OutBack.At(Scalar.Clamp01(t * 2.5f - 1.5f)));
    }

    private static Action<float> Drapes(SceneObject curtain) =>
        Slide(curtain.AddImage("Left", Cloth.Piece(new Rect(0, 0, 0.5f, 1))), new(-1440, 0), new(-480, 0))
        + Slide(curtain.AddImage("Right", Cloth.Piece(new Rect(0.5f, 0, 0.5f, 1))), new(1440, 0), new(480, 0));

    private static Action<float> Doodles(SceneObject curtain)
    {
        var paper = curtain.AddImage("Paper", Art.Sprite("curtains/doodles"));
        return t => paper.Color = Color.White.WithAlpha(t);
    }

    /// <summary>
    /// Closed at 60 above the middle, the picture must be 1200 high to reach the bottom of a 1080
    /// view; at that height, -1140 puts its top edge just out of sight.
    /// </summary>
    private static Action<float> Sea(SceneObject curtain) =>
        Slide(curtain.AddImage("Water", Art.Sprite("curtains/sea")), new(0, -1140), new(0, 60));

    private static Action<float> Night(SceneObject curtain) =>
        Slide(curtain.AddImage("Blind", Art.Sprite("curtains/night")), new(0, 1110), new(0, -30));

    private static Action<float> Rainbow(SceneObject curtain) =>
        InTurn(
            count: 8,
            i =>
            {
                var band = curtain.AddImage("Band", null, Palette.Bright[i]);
                band.Box.Size = new Vector2(View.Width, 136);
                // Eight steps of 135 fill 1080, with centres from 472.5 to -472.5; the bands are
                // 136 high, so neighbours overlap by 1 and leave no seam.
                var y = 472.5f - 135 * i;
                return Slide(band, new(-View.Width, y), new(0, y));
            }
        );

    private static Action<float> Fence(SceneObject curtain) =>
        InTurn(
            count: 12,
            i =>
            {
                var plank = curtain.AddImage("Plank", Shapes.RoundedBox(84), Palette.Bright[i % 8].Lighter(0.3f));
                plank.Box.Size = new Vector2(168, 1260);
                // Centres run from -880 to 880, and planks 168 wide overlap by 8. Even ones drop
                // from above and odd ones rise from below.
                var (x, from) = (160 * i - 880, i % 2 == 0 ? 1170 : -1170);
                return Slide(plank, new(x, from), new(x, 0));
            }
        );

    private static Action<float> Quilt(SceneObject curtain) =>
        InTurn(
            count: 32,
            i =>
            {
                // Counts down each column of four before moving right: 13 gives column 3, row 1,
                // centred at 840, -405.
                var (column, row) = Math.DivRem(i, 4);
                var patch = curtain
                    .AddImage("Patch", null, Palette.Bright[(column + row * 3) % 8].Lighter(0.25f))
                    .Place(Anchor.TopLeft, 120 + 240 * column, -135 - 270 * row, 241, 271);
                patch.Object.AddImage("Star", HouseArt.Icon("star"), Color.White.WithAlpha(0.6f));
                return t => (patch.Transform.Scale, patch.Transform.LocalAngle) = (new Vector3(t), 90 * (1 - t));
            }
        );

    private static Action<float> Slide(Image image, Vector2 away, Vector2 closed) =>
        t => image.Box.AnchoredPosition = Vector2.Lerp(away, closed, Ease.InOutSine.At(t));

    /// <summary>Poses pieces one after another, each in half the time.</summary>
    private static Action<float> InTurn(int count, Func<int, Action<float>> addPiece)
    {
        // The array makes the pieces once, here; a lazy sequence would add new images whenever it
        // was read.
        var pieces = Enumerable.Range(0, count).Select(addPiece).ToArray();
        return t =>
        {
            // Starts are spread over the first half: of 8 pieces, the first moves from t 0 to 0.5
            // and the last from 0.5 to 1. Count must be at least 2, since the divisor is count -
            // 1.
            for (var i = 0; i < count; i++)
                pieces[i](Scalar.Clamp01(2 * t - i / (count - 1f)));
        };
    }
}
