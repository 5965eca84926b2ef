namespace Rumblo.Shell.Navigation;

/// <summary>Changes the scene behind the curtain. Of two changes that overlap, the later one wins.</summary>
public sealed class SceneHandler : SingletonComponent<SceneHandler>
{
    private const float PauseSeconds = 0.5f;

    private Routine? _change;
    private Task? _load;
    private (Template Scene, int Number)? _cameFrom;
    private int _loading = -1;
    private bool _isGoingBack;

    /// <summary>A change has begun, and the scene that it leaves is still there.</summary>
    public bool IsLeavingScene { get; private set; }

    /// <summary>No change is under way, and no curtain is in view.</summary>
    public static bool IsSettled =>
        Instance?._change is not { IsRunning: true } && LoadingSceneHandler.Instance is not { IsShowing: true };

    protected override void OnEnabled()
    {
        Scene.OnUnloaded.Add(NoteSceneLeft);
        Scene.OnFailed.Add(GoBack);
    }

    protected override void OnDisabled()
    {
        Scene.OnUnloaded.Remove(NoteSceneLeft);
        Scene.OnFailed.Remove(GoBack);
    }

    /// <summary>Changes the scene, and lifts the curtain as soon as the new one is there.</summary>
    public void SwitchScene(int sceneNo, Action? behindLoading = null, Action? afterReveal = null) =>
        Begin(LoadScene(Numbered(sceneNo), sceneNo, autoReveal: true, showLoading: true, behindLoading, afterReveal));

    /// <summary>Changes to a scene that has no number.</summary>
    public void SwitchScene(Template scene) => Begin(LoadScene(scene, -1, autoReveal: true, showLoading: true));

    /// <summary>Changes the scene, and leaves the curtain down until the new one calls <see cref="RevealScene"/>.</summary>
    public void SwitchSceneAndWait(int sceneNo, bool showLoading = true, Action? behindLoading = null) =>
        Begin(LoadScene(Numbered(sceneNo), sceneNo, autoReveal: false, showLoading, behindLoading));

    /// <summary>Loads a scene at once, with no curtain and no pause before it, as a menu opens its next screen.</summary>
    public void LoadByName(Template scene) => Begin(LoadAtOnce(scene));

    public void RevealScene(Action? afterReveal = null) => LoadingSceneHandler.Current.StopLoading(afterReveal);

    private static Template? Numbered(int sceneNo) => Scene.Numbered.GetValueOrDefault(sceneNo);

    private void Begin(IEnumerator<Wait> steps)
    {
        if (Scene.Template is { } open)
            (_cameFrom, _isGoingBack) = ((open, Scene.Index), false);
        _change?.Stop();
        // A change that is given up doesn't go on to build its scene.
        if (_load is { IsCompleted: false })
            Scene.CancelLoad();
        (IsLeavingScene, _load) = (true, null);
        _change = StartRoutine(steps);
    }

    private IEnumerator<Wait> LoadScene(
        Template? scene,
        int sceneNo,
        bool autoReveal,
        bool showLoading,
        Action? behindLoading = null,
        Action? afterReveal = null
    )
    {
        if (showLoading)
            LoadingSceneHandler.Current.StartLoading();
        yield return Wait.RealSeconds(PauseSeconds);

        _loading = sceneNo;

        // Asked for as the second pause begins, the scene is built in the frame in which the pause is over, and not in
        // the next. It is asked for before the action behind the curtain, which may begin another change.
        var load = scene is null ? null : _load = Scene.LoadAfter(PauseSeconds, scene, sceneNo);
        if (behindLoading is not null)
            EngineLog.Guard(behindLoading);
        if (load is null)
        {
            yield return Wait.RealSeconds(PauseSeconds);
            EngineLog.Error($"There is no scene {sceneNo}.");
            IsLeavingScene = false;
            RevealScene();
            yield break;
        }

        yield return Wait.For(load);
        // A scene that failed left nothing to unload.
        IsLeavingScene = false;
        Log.Print("Scene Loaded.");
        if (autoReveal)
            RevealScene(afterReveal);
    }

    private IEnumerator<Wait> LoadAtOnce(Template scene)
    {
        _loading = -1;
        yield return Wait.For(_load = Scene.Load(scene));
        Log.Print("Scene Loaded.");
    }

    /// <summary>
    /// A scene that can't be built is never shown empty: the child goes back to where they came from, or home if that
    /// fails too. Without the home screen, or with nothing to go back to, the app can't be used, and ends.
    /// </summary>
    private void GoBack(Exception problem)
    {
        const int home = (int)GameScenes.HomeScene;
        if (_cameFrom is not { } back || back.Number == 0 || _loading == home || _isGoingBack && back.Number == home)
        {
            App.Fail(problem);
            return;
        }

        if (_isGoingBack)
            back = (Scene.Numbered[home], home);
        Log.PrintError($"Going back to {back.Scene.Name}.");
        Begin(LoadScene(back.Scene, back.Number, autoReveal: true, showLoading: true));
        _isGoingBack = true;
    }

    // Not left to the routine: the new scene may ask for its reveal before that resumes.
    private void NoteSceneLeft() => IsLeavingScene &= _load is null;
}
