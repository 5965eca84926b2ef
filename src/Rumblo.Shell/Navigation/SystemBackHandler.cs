using Rumblo.Shell.Dialogs;

namespace Rumblo.Shell.Navigation;

/// <summary>Answers the back key: it closes the open pop-up, or else runs what the scene has registered.</summary>
public sealed class SystemBackHandler : SingletonComponent<SystemBackHandler>
{
    public enum Scenes
    {
        None,
        MoreApps,
        Home,
        Selection,
        SubSelection,
        Game,
    }

    public enum PopUps
    {
        None,
        ApplicationQuit,
        ClassicPopUp,
        ParentalGate,
        Settings,
        WobbinStore,
        CustomRateUs,
        Consent,
        Promotion,
    }

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static Scenes CurrentScene
    {
        get => Ours.CurrentScene;
        private set => Ours.CurrentScene = value;
    }
    public static PopUps CurrentPopUp
    {
        get => Ours.CurrentPopUp;
        private set => Ours.CurrentPopUp = value;
    }
    public static Action? OnSceneBack
    {
        get => Ours.OnSceneBack;
        set => Ours.OnSceneBack = value;
    }
    public static Action? OnPopUpBack
    {
        get => Ours.OnPopUpBack;
        set => Ours.OnPopUpBack = value;
    }

    /// <summary>A scene change clears nothing, so every scene registers on arrival.</summary>
    public static void SetCurrentScene(Scenes newScene, Action? onBack = null) =>
        (CurrentScene, OnSceneBack) = (newScene, onBack);

    public static void SetCurrentPopUp(PopUps newPopUp, Action? onBack = null)
    {
        (CurrentPopUp, OnPopUpBack) = (newPopUp, onBack);
        Ours.PopUpChanges++;
    }

    protected override void Update()
    {
        if (BackKey.Released && PluginManager.Instance.IsTouchEnabled)
            PerformActions();
    }

    /// <summary>What the back key does, for a button on the screen.</summary>
    public void PerformActions()
    {
        if (CurrentPopUp != PopUps.None)
            ClosePopUp();
        else if (SceneHandler.IsSettled)
            LeaveScene();
    }

    private void ClosePopUp()
    {
        var (kind, changes) = (CurrentPopUp, Ours.PopUpChanges);
        OnPopUpBack?.Invoke();

        // The action may have put up a new message, which nobody has read yet.
        if (CurrentPopUp != kind || Ours.PopUpChanges == changes)
            Object.GetAllInChildren<ShellDialog>().Find(dialog => dialog.Kind == kind)?.Dismiss();
    }

    private static void LeaveScene()
    {
        OnSceneBack?.Invoke();
        if (CurrentScene is Scenes.Home or Scenes.MoreApps)
            PluginManager.Instance.ShowApplicationQuitPopup();
    }

    private sealed class PerRun
    {
        public int PopUpChanges;
        public Scenes CurrentScene;
        public PopUps CurrentPopUp;
        public Action? OnSceneBack;
        public Action? OnPopUpBack;
    }
}
