/*
 * Loads one random picture for each pair and gives it to both sides.
 */
namespace Rumblo.Puzzles.Matching;

/// <summary>Both boxes of a pair show the same picture.</summary>
public sealed class MatchingGameTypeSame : MatchingGameTypeLoader
{
    public required string[] spritePaths { get; init; }

    protected override IEnumerator<Wait> LoadImages(int count)
    {
        foreach (var k in Draw(count, spritePaths.Length))
        {
            var load = Load(spritePaths[k]);
            yield return load;
            if (load?.Result is not { } sprite)
            {
                EngineLog.Error("Failed to load sprite");
                // Leaves Pairs too short, so InitializeColumnContents gives up and the boxes get
                // no ids, unlike MatchingGameType1To1, which carries on with a blank.
                yield break;
            }
            Pairs.Add((sprite, sprite));
        }
    }
}
