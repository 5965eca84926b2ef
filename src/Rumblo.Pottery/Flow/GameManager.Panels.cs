namespace Rumblo.Pottery.Flow;

public sealed partial class GameManager
{
    /// <summary>The overlay of <see cref="FadeInOut"/>.</summary>
    public required Image fadeOutUIImage { get; init; }

    public static IEnumerator<Wait> OnCompleteClosedAnimation(Animator? animator, Action action) =>
        OnCompleteAnimation(DialogMotion.Closing, animator, action);

    /// <summary>Gives the animator a frame to enter the state, and acts once that has played or been left.</summary>
    public static IEnumerator<Wait> OnCompleteAnimation(string stateName, Animator? animator, Action action)
    {
        if (animator is not null && stateName.Length > 0)
        {
            do yield return Wait.Frame;
            while (animator.State?.Name == stateName && animator.Progress < 1);
        }
        action();
    }

    public static void ShowPanel(SceneObject panel) => panel.Active = true;

    /// <summary>Makes a copy, with no parent, of something that came from a template.</summary>
    public static void InstantiateObject(SceneObject? original) => original.IfAlive()?.Copy(null);

    public static void DestoryObject(SceneObject? doomed) => doomed.IfAlive()?.Destroy();

    public void HidePanel(SceneObject panel) => AfterClosing(panel, () => panel.Active = false);

    /// <summary>Fades to the overlay and back, unless the state has stayed the same.</summary>
    /// <param name="sameSceneUIFadeSpeed">The real seconds that each way takes.</param>
    public IEnumerator<Wait> FadeInOut(IProgressListener? listener, float sameSceneUIFadeSpeed)
    {
        listener?.OnStart();
        fadeOutUIImage.Enabled = lastUIState != CurrentUI;
        if (fadeOutUIImage.Enabled)
        {
            for (var alpha = 0f; alpha <= 1; )
            {
                alpha = Fade(alpha, FadeDirection.In, sameSceneUIFadeSpeed);
                yield return Wait.Frame;
            }
            listener?.OnFadeInOutHalf();
            for (var alpha = 1f; alpha >= 0; )
            {
                alpha = Fade(alpha, FadeDirection.Out, sameSceneUIFadeSpeed);
                listener?.OnProgress(1 - alpha);
                yield return Wait.Frame;
            }
        }
        else
        {
            listener?.OnProgress(1);
            listener?.OnFadeInOutHalf();
        }
        listener?.OnComplete();
        fadeOutUIImage.Enabled = false;
    }

    /// <summary>Shows one alpha, and gives the next.</summary>
    private float Fade(float alpha, FadeDirection direction, float seconds)
    {
        fadeOutUIImage.Color = fadeOutUIImage.Color.WithAlpha(alpha);
        return alpha + (direction == FadeDirection.In ? 1 : -1) * Time.RealDelta / seconds;
    }

    private void AfterClosing(SceneObject? panel, Action action) =>
        StartRoutine(DialogMotion.Close(panel?.Get<Animator>(), action));
}
