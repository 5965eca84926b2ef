/*
 * Turns a group of games into the entries that a sub-selection screen offers. Each icon is tried
 * through HasIcon before its entry is made, because SubSelectionSceneHandler.Play later loads the
 * icons of all entries at once, where one damaged file would keep any of them from opening.
 */
namespace Rumblo.Kit.Menus;

/// <summary>The games of a sub-selection screen.</summary>
public sealed class SubSelectionSceneData
{
    public sealed class GameData
    {
        public string gameName { get; set; } = "";
        public string gameThumbnailName { get; set; } = "";
        /// <summary>
        /// SubSelectionSceneHandler.Play finds the chosen game by this name, taking the first match
        /// and throwing when there is none.
        /// </summary>
        public string gameTemplateName { get; set; } = "";
        public string bgMusicName { get; set; } = "";
        public bool isFreeGame { get; set; } = true;
    }

    public GameData[] gameDataArray { get; set; } = [];
    public string thumbnailsSpriteAtlasName { get; set; } = "";

    /// <summary>The group's games; one whose icon is damaged is left out, and the log names the file.</summary>
    public static SubSelectionSceneData Of(GameGroup group) =>
        new()
        {
            gameDataArray =
            [
                .. group
                    .Games.Where(HasIcon)
                    .Select(game => new GameData
                    {
                        gameName = game.Name,
                        gameThumbnailName = game.Icon,
                        gameTemplateName = game.Name,
                    }),
            ],
        };

    private static bool HasIcon(Game game)
    {
        try
        {
            _ = Art.Sprite(game.Icon);
            return true;
        }
        catch (DamagedContentException damaged)
        {
            EngineLog.Error($"Left out the game {game.Name}. {damaged.Message}");
            return false;
        }
    }
}
