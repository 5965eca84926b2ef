using Rumblo.Shell.Navigation;
using Rumblo.Shell.Sounds;

namespace Rumblo.Shell.Rating;

/// <summary>The five-star panel: it shows how the stars light up, and takes a top rating on to the store's review.</summary>
public sealed class FablewickRateUsHandler : Component
{
    public required RateUsDialogHandler Dialog { get; init; }
    public required IReadOnlyList<Button> StarButtons { get; init; }

    /// <summary>The lit stars, one over each button.</summary>
    public required IReadOnlyList<SceneObject> Stars { get; init; }
    public required AudioSource StarSound { get; init; }
    public required Button RateUsButton { get; init; }
    public required Button CloseButton { get; init; }

    private int _starValue;
    private Routine? _entering;

    /// <summary>The stars are still showing how they light up, and can't yet be chosen.</summary>
    public bool IsEntering => _entering is { IsRunning: true };

    protected override void OnCreated()
    {
        RateUsButton.OnClicked.Add(CheckRatingAndCallNativeRateUs);
        foreach (var (i, button) in StarButtons.Index())
            button.OnClicked.Add(() => UserRatingSelected(i));
        LightUpTo(-1);
    }

    protected override void OnEnabled() => _entering = StartRoutine(Enter());

    protected override void OnDisabled() => LightUpTo(-1);

    /// <param name="star">Counted from 0.</param>
    public void UserRatingSelected(int star)
    {
        LightUpTo(_starValue = star);
        PlaySoundBasedOnStars();
    }

    public void CheckRatingAndCallNativeRateUs()
    {
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        // Closed first, so that a gate in front of the review has the back key.
        Dialog.CloseRateUsDialog();
        if (_starValue > 3)
        {
            NativeRateUsHandler.ShowChosenReview();
            StoredSettings.Set(RateUsDialogHandler.RatedKey, 1);
        }
    }

    private IEnumerator<Wait> Enter()
    {
        var close = CloseButton.Transform;
        close.KillTweens();
        (close.Scale, close.LocalAngle) = (Vector3.Zero, 30);
        EnableStars(false);
        yield return Wait.Until(() => SceneHandler.IsSettled);
        yield return Wait.RealSeconds(0.6f);

        close.ScaleTo(1, seconds: 0.7f).Delay(2).Ease(Ease.OutBack).InRealTime();
        close.LocalRotateTo(0, seconds: 0.5f).Delay(2.1f).Ease(Ease.OutCubic).InRealTime();
        for (var star = 0; star < Stars.Count; star++)
        {
            LightUpTo(star);
            yield return Wait.RealSeconds(0.1f);
        }
        yield return Wait.RealSeconds(0.05f);
        for (var star = Stars.Count - 1; star >= 0; star--)
        {
            LightUpTo(star - 1);
            yield return Wait.RealSeconds(0.1f);
        }
        EnableStars(true);
    }

    private void PlaySoundBasedOnStars()
    {
        if (!PluginManager.Instance.IsSfxEnabled)
            return;
        StarSound.Pitch = Scalar.Lerp(0.5f, 1, _starValue / 5f);
        StarSound.PlayOnce(StarSound.Clip);
    }

    private void LightUpTo(int last)
    {
        foreach (var (i, star) in Stars.Index())
            star.Active = i <= last;
    }

    private void EnableStars(bool enabled)
    {
        foreach (var button in StarButtons)
            button.Interactable = enabled;
    }
}
