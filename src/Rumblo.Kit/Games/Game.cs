using Rumblo.Kit.Sequences;

namespace Rumblo.Kit.Games;

/// <summary>One button of the games menu: a game, and its rounds from easy to harder.</summary>
/// <param name="Icon">A drawing of 256 x 256 in content/art.</param>
public sealed record Game(string Name, string Icon, IReadOnlyList<Template> Rounds)
{
    /// <summary>Plays the rounds in turn and then offers the next game. It has the game's name.</summary>
    public Template Sequence => new(Name, BuildSequence);

    /// <summary>A game whose rounds, named "Name_1" and so on, are one template with different settings.</summary>
    public static Game Of<TRound>(
        string name,
        string icon,
        Action<SceneObject, TRound> build,
        params TRound[] rounds
    ) => new(name, icon, [.. rounds.Select((round, i) => new Template($"{name}_{i + 1}", root => build(root, round)))]);

    private void BuildSequence(SceneObject root)
    {
        var sequence = root.Add(
            new GameSequenceHandler
            {
                bgMusic = Sound.Named("common/InGameBGMusic"),
                miniGameTemplates = [.. Rounds.Select(round => round.Name)],
                victorySoundClip = Sound.Named("kit/Victory"),
            }
        );
        sequence.onSequenceComplete.Add(sequence.ShowNextGamePopup);
    }
}
