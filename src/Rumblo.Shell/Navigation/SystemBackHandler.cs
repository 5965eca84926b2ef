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

    private static int _popUpChanges;

    public static Scenes CurrentScene { get; private set; }
    public static PopUps CurrentPopUp { get; private set; }
    public static Action? OnSceneBack { get; set; }
    public static Action? OnPopUpBack { get; set; }

    /// <summary>A scene change clears nothing, so every scene registers on arrival.</summary>
    public static void SetCurrentScene(Scenes newScene, Action? onBack = null) =>
        (CurrentScene, OnSceneBack) = (newScene, onBack);

    public static void SetCurrentPopUp(PopUps newPopUp, Action? onBack = null)
    {
        (CurrentPopUp, OnPopUpBack) = (newPopUp, onBack);
        _popUpChanges++;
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
        var (kind, changes) = (CurrentPopUp, _popUpChanges);
        OnPopUpBack?.Invoke();

        // The action may have put up a new message, which nobody has read yet.
        if (CurrentPopUp != kind || _popUpChanges == changes)
            Object.GetAllInChildren<ShellDialog>().Find(dialog => dialog.Kind == kind)?.Dismiss();
    }

    private static void LeaveScene()
    {
        OnSceneBack?.Invoke();
        if (CurrentScene is Scenes.Home or Scenes.MoreApps)
            PluginManager.Instance.ShowApplicationQuitPopup();
    }
}
