using Rumblo.Shell.Look;
using Rumblo.Shell.Sounds;

namespace Rumblo.Shell.Selection;

/// <summary>A grid's intro: it scrolls to its start, and a ripple runs through its buttons.</summary>
public sealed class SelectionPageTweenData
{
    public bool useShake { get; init; }
    public bool useScroll { get; init; }
    public float startDelay { get; set; } = 2.5f;
    public float scrollRightDuration { get; init; } = 2;
    public float scrollDelay { get; init; } = 0.1f;
    public float scrollStartPos { get; init; } = 0.5f;
    public float delayMultiplier { get; init; } = 0.1f;
    public float growScale { get; init; } = 1.1f;
    public float growDuration { get; init; } = 0.5f;
    public float shrinkDuration { get; init; } = 0.1f;
    public float shakeDuration { get; init; } = 0.6f;
    public int vibrato { get; init; } = 20;
    public float shakeStrength { get; init; } = 10;

    /// <summary>Each button gets its press effect when its part is over, so that the two never fight.</summary>
    /// <param name="delay">Unless it is 0, it replaces <see cref="startDelay"/> from now on.</param>
    public void PlayButtonAnimation(ScrollView scrollRect, IReadOnlyList<Button> buttons, float delay = 0)
    {
        if (delay != 0)
            startDelay = delay;
        if (useScroll)
            ScrollToStart(scrollRect);

        foreach (var (i, button) in buttons.Index())
        {
            var (transform, wait) = (button.Transform, startDelay + delayMultiplier * i);
            var actualScale = transform.Scale.X;
            var growth = transform
                .ScaleTo(growScale, growDuration)
                .Delay(wait)
                .Then(() => transform.ScaleTo(actualScale, shrinkDuration).Then(() => AddPressEffect(button, 0.15f)));
            if (i == 0)
                growth.OnStart(() => PluginManager.Instance.PlaySound(CommonSound.PencilPick));
            if (useShake)
                transform.ShakeRotation(shakeStrength, shakeDuration, vibrato).Delay(wait);
        }
    }

    public static void AddPressEffect(Button button, float seconds) =>
        button.Object.Add(new ButtonEffects()).SetEffect(ButtonEffects.Effect.SCALE, 0, 0.9f, seconds);

    private void ScrollToStart(ScrollView view)
    {
        view.Progress = scrollStartPos;
        var scroll = view.TweenValue(scrollStartPos, 0, scrollRightDuration, progress => view.Progress = progress)
            .Delay(scrollDelay);

        // A child who takes hold of the grid is not fought for it.
        view.OnGrabbed.Add(scroll.Kill);
    }
}
