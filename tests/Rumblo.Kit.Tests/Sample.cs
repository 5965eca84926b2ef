using Rumblo.Kit.Menus;
using Rumblo.Kit.Sequences;
using Rumblo.Shell.Packs;

namespace Rumblo.Kit.Tests;

/// <summary>Games that a tap anywhere wins, and ways to put them into the running app.</summary>
internal static class Sample
{
    public static Template Round(string name, Action<SceneObject>? furnish = null) =>
        new(
            name,
            root =>
            {
                var game = root.AddMiniGame("places/meadow");
                root.Hud().AddBox("Win").MakeButton(game.EndOnce);
                furnish?.Invoke(root);
            }
        );

    public static Game Game(string name) => new(name, "memory/icon", [Round(name + "_1")]);

    /// <summary>Starts the app, and opens a sequencer in the game scene.</summary>
    public static TestApp Play(Func<Component> sequencer, params Template[] rounds)
    {
        var app = TestApp.Start();
        PackedAssetCatalogue.Add([new Template("Sample", root => root.Add(sequencer())), .. rounds]);
        GamesMenu.Open("Sample");
        return app;
    }

    public static TestApp PlayInTurn(params Template[] rounds) =>
        Play(() => new GameSequenceHandler { miniGameTemplates = [.. rounds.Select(round => round.Name)] }, rounds);

    /// <summary>Starts the app, and opens the first of a group's games.</summary>
    public static TestApp PlayFirstOf(params string[] names)
    {
        var app = TestApp.Start();
        var menu = new GamesMenu(new GameGroup("Puzzles", [.. names.Select(Game)]));
        PackedAssetCatalogue.Add(menu.Templates);
        menu.Open(menu.Games.First());
        return app.UntilRound(names[0] + "_1");
    }
}
