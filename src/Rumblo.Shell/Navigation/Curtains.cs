using Rumblo.Shell.Look;

namespace Rumblo.Shell.Navigation;

/// <summary>
/// The curtain of each transition type. Each is a pose from 0 (away) to 1 (closed), and covers every pixel about once.
/// </summary>
public static class Curtains
{
    public const string Close = "Close";
    public const string Reveal = "Reveal";

    public static Dictionary<LoadingTransitionType, SceneObject> Build(SceneObject canvas) =>
        new() { [LoadingTransitionType.DefaultTransition] = Add(canvas, "Drapes", Drapes) };

    private static SceneObject Add(SceneObject canvas, string name, Func<SceneObject, Action<float>> build)
    {
        var curtain = canvas.AddBox(name);
        curtain.Active = false;
        curtain.Add(new TouchShield());
        var pose = build(curtain);

        var events = curtain.Add(new SceneTransitionEventHandler());
        var animator = curtain.Add(new Animator { RealTime = true });
        animator
            .AddState(Close, LoadingSceneHandler.Seconds)
            .Pose(pose)
            .Event(1, events.OnLoadingAnimationComplete)
            .OnEntered.Add(events.OnLoadingAnimationStart);
        animator.AddState(Reveal, LoadingSceneHandler.Seconds).Pose(t => pose(1 - t));
        return curtain;
    }

    private static Action<float> Drapes(SceneObject curtain)
    {
        var left = curtain.AddImage("Left", null, Palette.Violet).Place(Anchor.Center, 0, 0, 960, 1080).Box;
        var right = curtain.AddImage("Right", null, Palette.Violet).Place(Anchor.Center, 0, 0, 960, 1080).Box;
        return t =>
        {
            var x = 480 + 960 * (1 - Ease.InOutSine.At(t));
            (left.AnchoredPosition, right.AnchoredPosition) = (new Vector2(-x, 0), new Vector2(x, 0));
        };
    }
}
