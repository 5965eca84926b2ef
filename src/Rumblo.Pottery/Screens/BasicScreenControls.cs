/*
 * Gives menus one set of methods to bind their buttons to, and holds no state of its own.
 * Navigation calls go on to GameManager, saving and deleting to SavedPotsManager or
 * LevelSavesManager, and sounds to PotterySoundManager through Play.
 */
namespace Rumblo.Pottery.Screens;

/// <summary>What the buttons of any pottery screen or menu can be bound to.</summary>
public class BasicScreenControls : Component
{
    protected static GameManager Game => GameManager.Current;

    public void PlayBackSound() => Play(SoundState.Back);

    public void PlayBakingSound() => Play(SoundState.Baking);

    public void PlayMaterialColorSelectSound() => Play(SoundState.MaterialColorSelect);

    public void PlayModeSelectSound() => Play(SoundState.ModeSelect);

    public void PlayUndoRedoSound() => Play(SoundState.UndoRedo);

    public void PlaySettingSound() => Play(SoundState.Setting);

    public void ShowMainMenu(SceneObject? toClose = null) => Game.ShowMainMenu(toClose);

    public void ShowPlayModesMenu(SceneObject? toClose = null) => Game.ShowPlayModesMenu(toClose);

    public void Pause() => Game.Pause();

    public void Resume() => Game.Resume();

    /// <summary>
    /// A plain restart. SavedPotsManager.LoadSaved passes editButtonClicked: true instead, because
    /// a plain one would delete the reopened pot.
    /// </summary>
    public void ReStartGame() => Game.ReStartGame();

    public void StartCreativeGame() => Game.StartCreativeGame();

    public void ShowShopUI() => Game.ShowShopUI();

    public void ShowSettingsMenu() => Game.ShowSettingsMenu();

    public void ShowLoadLevelUI() => Game.ShowLoadLevelUI();

    public void ShowMyPotsUI(SceneObject? toClose = null) => Game.ShowMyPotsUI(toClose);

    public void StartLevelCreator() => Game.StartLevelCreator();

    public void InstantiateObject(SceneObject? original) => GameManager.InstantiateObject(original);

    public void DestoryObject(SceneObject? doomed) => GameManager.DestoryObject(doomed);

    public void ShowPanel(SceneObject panel) => panel.Active = true;

    /// <summary>At once, without its closing animation.</summary>
    public void HidePanel(SceneObject panel) => panel.Active = false;

    /// <inheritdoc cref="SavedPotsManager.Save"/>
    public bool SaveToMyPots() => SavedPotsManager.Current.Save();

    /// <summary>
    /// Returns before the question is answered: the files go only on a yes. With SelectedElementNo
    /// at -1 nothing is asked.
    /// </summary>
    public void DeleteSavedMyPots() => SavedPotsManager.Current.Delete();

    /// <summary>
    /// Does nothing while SelectedElementNo is -1, so a slot must be chosen first.
    /// </summary>
    public void EditSavedMyPots() => SavedPotsManager.Current.EditSaved();

    /// <inheritdoc cref="LevelSavesManager.Save"/>
    public bool SaveToLevel(LevelNameField? field) =>
        field is not null && LevelSavesManager.Instance?.Save(field.text) == true;

    /// <summary>
    /// Works on SelectedLevelNo, and asks nothing when that number is not in the level table.
    /// </summary>
    public void DeleteSavedLevel() => LevelSavesManager.Instance?.Delete();

    private static void Play(SoundState sound) => PotterySoundManager.Current.PlaySoundEffect(sound);
}
