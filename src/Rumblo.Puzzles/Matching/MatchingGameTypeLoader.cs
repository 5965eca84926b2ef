using System.Globalization;
using Rumblo.Shell.Packs;

namespace Rumblo.Puzzles.Matching;

/// <summary>Fills the columns of the game on its object with pictures, drawn at random from lists of addresses.</summary>
public abstract class MatchingGameTypeLoader : Component
{
    public required Sprite _boxBGSprite { get; init; }

    /// <summary>What <see cref="LoadImages"/> has loaded so far.</summary>
    protected List<(Sprite? Left, Sprite? Right)> Pairs { get; } = [];

    private MatchingMiniGame Game => Object.Require<MatchingMiniGame>();

    protected override void OnFirstFrame()
    {
        foreach (var box in Game.LeftColumnBoxes.Concat(Game.RightColumnBoxes))
            box.boxSpriteRenderer.Sprite = _boxBGSprite;
    }

    /// <summary>When the loading stops short, the boxes stay empty and the game is never shown.</summary>
    public IEnumerator<Wait> InitializeColumnContents()
    {
        yield return Wait.For(LoadImages(Game.TotalNumberOfPairs));
        if (Pairs.Count < Game.TotalNumberOfPairs)
            yield break;

        foreach (var (i, pictures) in Pairs.Index())
        {
            var (left, right) = (Game.LeftColumnBoxes[i], Game.RightColumnBoxes[i]);
            (left.spriteRenderer.Sprite, right.spriteRenderer.Sprite) = pictures;
            left.id = right.id = i.ToString(CultureInfo.InvariantCulture);
        }
        Game.AllDataLoaded = true;
    }

    protected abstract IEnumerator<Wait> LoadImages(int count);

    /// <summary>So many different indices in random order, or none when there are too few.</summary>
    protected static IEnumerable<int> Draw(int count, int available)
    {
        if (available < count)
        {
            EngineLog.Error("Count is greater than the number of sprites");
            return [];
        }

        var indices = Enumerable.Range(0, available).ToList();
        indices.Shuffle();
        return indices.Take(count);
    }

    protected static LoadHandle<Sprite>? Load(string address) => PackedAssetHelper.Instance.LoadAsset<Sprite>(address);
}
