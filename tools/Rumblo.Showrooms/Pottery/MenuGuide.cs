/*
 * Polls the game's current state every frame and acts once on each change. The shop opens through
 * a fade that reports back to this component, while the game mode leaves for the wheel's room.
 */
using Rumblo.Pottery;
using Rumblo.Pottery.Flow;
using Rumblo.Pottery.Saves;
using Rumblo.Pottery.Screens;
using Rumblo.Showrooms;

namespace Rumblo.Showrooms.Pottery;

/// <summary>Leads from the pottery's main menu to whatever its states stand for.</summary>
internal sealed class MenuGuide : Component, IProgressListener
{
    private UIState _shown = UIState.MainMenu;

    public required ShopScreenManager Shop { get; init; }

    /// <summary>The menu shown first: the main menu, or a list that a pot was opened from.</summary>
    public UIState OpensAt { get; init; } = UIState.MainMenu;

    private static GameManager Game => GameManager.Current;

    public void OnStart() => PluginManager.Instance.BlockTouch(true);

    public void OnProgress(float progress) { }

    /// <summary>
    /// The screens are swapped at the middle of the fade, so the change is hidden.
    /// </summary>
    public void OnFadeInOutHalf()
    {
        HomeScreenManager.Instance?.HideAll();
        Shop.ShowScreen(Game.CurrentUI, false);
    }

    public void OnComplete() => PluginManager.Instance.BlockTouch(false);

    /// <summary>
    /// Goes through the main menu even when a list is wanted, so the list opens on top of it.
    /// </summary>
    protected override void OnFirstFrame()
    {
        Game.ShowMainMenu();
        if (OpensAt != UIState.MainMenu)
            Game.ShowScreen(OpensAt);
    }

    protected override void Update()
    {
        if (Game.CurrentUI == _shown)
            return;

        Shop.HideAll();
        // The new state is stored before it is handled, so the next frame does not start the same
        // fade or room again.
        switch (_shown = Game.CurrentUI)
        {
            case UIState.ShopMenu:
                StartRoutine(Game.FadeInOut(this, 0.15f));
                break;
            case UIState.GameMode:
                // Only a pot loaded from level mode, with a record to match, becomes a level;
                // otherwise null is passed on.
                var level = Game is { LoadedFrom: LoadedFrom.LevelMode, PotToMatchWith: { } record }
                    ? new LevelToPlay(record, Game.PotToMatchThumb)
                    : null;
                Showroom.Open(PotteryShowrooms.ToolsFrom(Game.lastUIState, level));
                break;
        }
    }
}
