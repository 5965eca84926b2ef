/*
 * Puts two kinds of tile in one row. The handler gets the JSON groups, a button template and the
 * row as parent for the buttons, while the game's tile is built and filled by hand in Build. Both
 * kinds join a button, a picture and a title in a handler component.
 */
using Rumblo.Kit;
using Rumblo.Kit.Menus;
using Rumblo.Shell.Packs;

namespace Rumblo.Showrooms.Kit;

/// <summary>A menu for readers: groups from a JSON document, and a titled button for the endless activity.</summary>
public static class TitledMenuShowroom
{
    private const float TileSize = 420;

    private static readonly TextAsset Groups = new(
        """{ "categoryDataArray": [{ "categoryName": "Puzzles", "categoryThumbnailName": "", "categoryJsonName": "Puzzles.json" }] }"""
    );

    public static Template Template { get; } = new("TitledMenuShowroom", Build);

    private static void Build(SceneObject root)
    {
        SceneFaces.ShowGames = true;
        root.AddMainCamera();
        var canvas = root.AddCanvas();
        canvas.AddBackdrop("places/playroom");

        var row = canvas.AddShelves(rows: 1, TileSize, gap: 50).Content.Object;
        var menu = root.Add(
            new OldSelectionSceneHandler
            {
                _selectionSceneJson = Groups,
                selectionButtonTemplate = new Template("Group", BuildGroupButton),
                selectionButtonsParentTransform = row.Transform,
            }
        );
        canvas.AddBackButton(menu.OnBackButtonClicked);

        var (tile, picture) = row.AddTile("Game", null, Palette.Pink, TileSize);
        // The tile starts without a picture or a title; the three setters below supply them and
        // the action. GamesMenu.Surprise serves as both the title and the key that opens the game.
        var game = tile.Add(
            new SubSelectionButtonHandler
            {
                _button = tile.MakeButton(),
                _thumbnailImage = picture,
                _title = tile.AddTitle("Title", "", 64).Place(Anchor.Bottom, 0, 60, TileSize, 90),
            }
        );
        game.SetThumbnail(Art.Sprite("games/Surprise"));
        game.SetTitle(GamesMenu.Surprise);
        game.SetAction(() => GamesMenu.Open(GamesMenu.Surprise));
    }

    /// <summary>
    /// Makes an empty tile only. The handler component sits on the template's root, not on the
    /// tile, so code holding the new instance finds it there; name and picture are left open.
    /// </summary>
    private static void BuildGroupButton(SceneObject root)
    {
        var (tile, picture) = root.AddTile("Tile", null, Palette.Blue, TileSize);
        root.Add(
            new SelectionButtonHandler
            {
                _button = tile.MakeButton(),
                _thumbnailImage = picture,
                _title = tile.AddTitle("Title", "", 80),
            }
        );
    }
}
