/*
 * Holds the groups of games and builds the two menu screens from them, along with the list of
 * templates that the game scene can load. Screens pass the choice on through static preferences: a
 * tap or an Open method stores the group or template there, then switches scene, and the next
 * scene reads it as it is built. The selection screen shows a tile for each group that has games,
 * plus one for the surprise activity. The second screen finds its group again by the stored name.
 */
using Rumblo.Kit.Sequences;

namespace Rumblo.Kit.Menus;

/// <summary>The way into the games: a fairground of groups, a playroom with one group's games, and the game scene.</summary>
public sealed class GamesMenu(params GameGroup[] groups)
{
    /// <summary>The endless activity that mixes the rounds of every game.</summary>
    public const string Surprise = "Surprise";

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public IEnumerable<Game> Games => groups.SelectMany(group => group.Games);

    /// <summary>Everything that the game scene loads by name.</summary>
    public IEnumerable<Template> Templates =>
        [
            Confetti.Template,
            new Template(Surprise, BuildSurprise),
            .. Games.SelectMany(game => game.Rounds.Prepend(game.Sequence)),
        ];

    public IEnumerable<GameGroup> Groups => groups.Where(group => group.Games.Count > 0);

    /// <summary>
    /// Throws if no group holds the game, so it is only for games of this menu.
    /// </summary>
    public GameGroup GroupOf(Game game) => groups.First(group => group.Games.Contains(game));

    /// <summary>Goes from anywhere to where the home screen's games button leads.</summary>
    public static void Open()
    {
        SceneFaces.ShowGames = true;
        PluginManager.Instance.SwitchSceneAndWait(GameScenes.SelectionScene);
    }

    /// <summary>Goes from anywhere to where a group's button leads.</summary>
    public static void Open(GameGroup group)
    {
        Choose(group.Name);
        PluginManager.Instance.SwitchSceneAndWait(GameScenes.SubSelectionScene);
    }

    /// <summary>Goes from anywhere to a template, as if it had a button on the selection screen.</summary>
    public static void Open(string templateName)
    {
        Choose(templateName);
        // Must come before Play. With -1 the choice counts as made on the first screen, so Play
        // stores the name in CategoryData and the back button leads to the first screen.
        SubSelectionScenePreference.GameIndex = -1;
        GameChoice.Play(templateName);
    }

    /// <summary>Goes from anywhere to where a game's button leads, or to a later round of it, counted from 0.</summary>
    public void Open(Game game, int round = 0)
    {
        // The group is stored as well, so that the back button finds its playroom. Index 0 marks
        // the choice as made there, since anything but -1 does.
        Choose(GroupOf(game).Name);
        (SubSelectionScenePreference.GameIndex, GameSequenceHandler.NextFirstSlot) = (0, round);
        SubSelectionSceneHandler.Play(SubSelectionSceneData.Of(GroupOf(game)), game.Name);
    }

    public void BuildSelection(SceneObject root)
    {
        root.AddMainCamera();
        var canvas = root.AddCanvas();
        canvas.AddBackdrop("places/fairground");

        // The row holds one tile more than there are groups, for the surprise. Two groups make 3
        // tiles of 480 with gaps of about 53, some 1547 wide; four make 5 of 332 with gaps of
        // about 37, some 1808.
        var size = Groups.Count() switch
        {
            <= 2 => 480,
            3 => 410,
            _ => 332,
        };
        var shelves = canvas.AddShelves(rows: 1, size, gap: size / 9f);
        var handler = root.Add(
            new SelectionSceneHandler
            {
                scrollRect = shelves,
                tweenData = new()
                {
                    useScroll = true,
                    startDelay = 0.3f,
                    growDuration = 0.25f,
                },
                buttonDataList =
                [
                    .. Groups.Select((group, i) => AddButton(group.Name, group.Icon, ColorOf(i), isGroup: true)),
                    AddButton(Surprise, "games/Surprise", Palette.Pink, isGroup: false),
                ],
            }
        );
        canvas.AddBackButton(handler.OnBackButtonClicked);

        // Each call adds its tile to the shelves, so the order of the list above is also the order
        // on screen. With isGroup the tap opens the second screen; without it, the name is played
        // as a template.
        SelectionSceneHandler.ButtonData AddButton(string name, string icon, Color color, bool isGroup) =>
            new(
                shelves.Content.Object.AddTile(name, Art.Sprite(icon), color, size).Tile.Add(new Button()),
                name,
                Art.Sprite(icon),
                isGroup
            );
    }

    public void BuildSubSelection(SceneObject root)
    {
        var chosen = SelectionScenePreference.CategoryData;
        // The choice may come by either name: HandleCategoryButtonClicked stores "Animals.json"
        // for a group called Animals, while a tap on a tile stores plain "Animals".
        var group = groups.FirstOrDefault(each =>
            each.Name + ".json" == chosen.categoryJsonName || each.Name == chosen.categoryName
        );

        root.AddMainCamera();
        root.AddBackdrop("places/playroom");
        var handler = root.Add(
            new SubSelectionSceneHandler { Games = group is null ? null : SubSelectionSceneData.Of(group) }
        );
        // With no matching group the screen is left with only its backdrop and back button. The
        // page's builder needs the handler, which is why that is made first.
        if (group is not null)
            handler.LoadSubSelectionScreen(new Template(group.Name, page => BuildShelves(page, group, handler)));
        root.AddCanvas("Buttons").AddBackButton(handler.OnBackButtonClicked);
    }

    private static void BuildShelves(SceneObject page, GameGroup group, SubSelectionSceneHandler handler)
    {
        // Four games make one row of 400; a fifth brings two rows of 356.
        var (rows, size) = group.Games.Count <= 4 ? (1, 400) : (2, 356);
        var shelves = page.AddCanvas().AddShelves(rows, size, gap: 44);
        // Only games that the handler's data lists get a tile, and none do without data. Colours
        // are counted after this filter, so a game left out leaves no gap in them.
        var shown = handler.Games?.gameDataArray.Select(data => data.gameName).ToHashSet() ?? [];
        foreach (var (i, game) in group.Games.Where(game => shown.Contains(game.Name)).Index())
        {
            var icon = Art.Sprite(game.Icon);
            var tile = shelves.Content.Object.AddTile(game.Name, icon, ColorOf(i), size).Tile.MakeButton().Object;
            var button = tile.Add(new SubSelectionButton { GameIcon = icon });
            button.buttonReference.OnClicked.Add(() =>
            {
                // Noted before the click is handled, as that may leave the screen and the shelves
                // with it.
                Ours.LastShelves = (group.Name, shelves.Progress);
                handler.HandleSubCategoryButtonClicked(button.GameTemplateName);
            });
        }
        // The place is restored only for the group it was noted in. After leaving Animals at 0.6,
        // Animals opens at 0.6 and another group at 0.
        shelves.Progress = Ours.LastShelves.Group == group.Name ? Ours.LastShelves.Progress : 0;
    }

    // In steps of three round the rainbow, so that neighbours differ.
    private static Color ColorOf(int place) => Palette.Bright[(5 + place * 3) % Palette.Bright.Count];

    private static void Choose(string name)
    {
        SceneFaces.ShowGames = true;
        // A fresh entry, so that no JSON name of an earlier choice stays behind to match another
        // group.
        SelectionScenePreference.CategoryData = new() { categoryName = name };
    }

    private void BuildSurprise(SceneObject root)
    {
        var foyer = root.AddChild("Foyer");
        foyer.AddBackdrop("places/fairground");
        var gift = foyer.AddSprite(
            "Gift",
            Art.FromDrawing(VectorDrawing.Load("art/games/Surprise"), scale: 2.6f),
            y: -0.6f
        );
        // Rocks between -5 and 5 degrees, 0.35 seconds each way, without end.
        gift.Transform.LocalRotateTo(5, seconds: 0.35f)
            .From(new Vector3(0, 0, -5))
            .Ease(Ease.InOutSine)
            .Forever(LoopStyle.YoYo);

        // Takes the rounds by name, without the games' own sequences. The names are loadable
        // because Templates lists the same rounds.
        root.Add(
            new ActivitySequenceHandler
            {
                bgMusic = Sound.Named("common/InGameBGMusic"),
                miniGameTemplateAddresses = [.. Games.SelectMany(game => game.Rounds).Select(round => round.Name)],
                victorySoundClip = Sound.Named("kit/Victory"),
                Foyer = foyer,
            }
        );
    }

    private sealed class PerRun
    {
        /// <summary>
        /// Kept for the run and not on a screen, since the shelves are built anew at each visit.
        /// </summary>
        public (string Group, float Progress) LastShelves = ("", 0);
    }
}
