namespace Rumblo.Shell.Navigation;

/// <summary>Lowers and lifts the curtain, in real time. Touch is blocked for as long as it is in view.</summary>
public sealed class LoadingSceneHandler : SingletonComponent<LoadingSceneHandler>
{
    public const float Seconds = 0.5f;

    public required IReadOnlyDictionary<LoadingTransitionType, SceneObject> transitionDictionary { get; init; }
    public string closeAnimLabel { get; init; } = Curtains.Close;
    public string revealAnimLabel { get; init; } = Curtains.Reveal;

    private Animator? _transitionAnimator;
    private Routine? _reveal;
    private Action? _onRevealed;

    /// <summary>A curtain is closing, down or opening.</summary>
    public bool IsShowing => _transitionAnimator is not null;

    // Only while nothing of the scene shows, because what moves a step a frame would be seen racing.
    protected override void Update() =>
        App.Hurry(this, _transitionAnimator is { IsFinished: true } down && down.IsPlaying(closeAnimLabel));

    /// <summary>Lowers a curtain. One that is down stays down, and one that was about to lift comes back.</summary>
    public void StartLoading(LoadingTransitionType type = LoadingTransitionType.DefaultTransition)
    {
        PluginManager.Instance.BlockTouch(true);
        _reveal?.Stop();
        _onRevealed = null;

        if (_transitionAnimator is { } showing)
        {
            if (showing.IsPlaying(revealAnimLabel))
                showing.Play(closeAnimLabel, Scalar.Clamp01(1 - showing.Progress));
        }
        else if (transitionDictionary.TryGetValue(type, out var curtain))
        {
            Touches.Hide(this, true);
            curtain.Active = true;
            _transitionAnimator = curtain.Require<Animator>();
            _transitionAnimator.Play(closeAnimLabel, progress: 0);
        }
    }

    /// <summary>
    /// Lifts the curtain once it has closed; asking twice lifts it once. A scene that is being left is not heard,
    /// because the curtain is now the next scene's.
    /// </summary>
    public void StopLoading(Action? endCallback = null)
    {
        if (SceneHandler.Current.IsLeavingScene)
            return;

        _onRevealed += endCallback;
        if (_reveal is not { IsRunning: true })
            _reveal = StartRoutine(Reveal());
    }

    private IEnumerator<Wait> Reveal()
    {
        // A curtain that is down already lifts in this frame, and one that is closing in the frame it closes: the end
        // of a frame comes after the curtain has moved in it.
        while (IsShowing && !SceneTransitionEventHandler.IsLoadAnimationComplete)
            yield return Wait.EndOfFrame;
        if (_transitionAnimator is { } curtain)
        {
            curtain.Play(revealAnimLabel);
            yield return Wait.RealSeconds(Seconds);
            curtain.Object.Active = false;
        }

        // The callback comes last: it may well lower the next curtain.
        var onRevealed = _onRevealed;
        (_transitionAnimator, _reveal, _onRevealed) = (null, null, null);
        Touches.Hide(this, false);
        PluginManager.Instance.BlockTouch(false);
        onRevealed?.Invoke();
    }
}
