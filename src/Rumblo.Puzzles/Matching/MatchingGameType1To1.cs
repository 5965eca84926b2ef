/*
 * Loads pairs of different pictures by drawing random indices and taking the entry at each index
 * from both lists.
 */
namespace Rumblo.Puzzles.Matching;

/// <summary>A pair is two pictures that belong together: the same entry of two lists.</summary>
public sealed class MatchingGameType1To1 : MatchingGameTypeLoader
{
    public required string[] spritePaths1 { get; init; }
    public required string[] spritePaths2 { get; init; }

    protected override IEnumerator<Wait> LoadImages(int count)
    {
        // The shorter list sets the limit, so that an index is valid in both.
        foreach (var k in Draw(count, Math.Min(spritePaths1.Length, spritePaths2.Length)))
        {
            EngineLog.Info($"{spritePaths1[k]} {spritePaths2[k]}");
            var (left, right) = (Load(spritePaths1[k]), Load(spritePaths2[k]));
            yield return left;
            yield return right;
            if (left?.Result is null)
                EngineLog.Error("Failed to load sprite 1");
            if (right?.Result is null)
                EngineLog.Error("Failed to load sprite 2");
            // A picture that failed goes in as null: the pair still counts, and the game can start
            // with a blank card.
            Pairs.Add((left?.Result, right?.Result));
        }
    }
}
