namespace Rumblo.Puzzles.JigsawSimple;

/// <summary>Puts one picture on every piece; each piece's mask shows its own part of it.</summary>
public sealed class ApplySprites : Component
{
    public required Sprite puzzleSprite { get; init; }
    public List<SpriteRenderer> puzzlePieces { get; } = [];

    public void AddSpritesOnObjects() => puzzlePieces.ForEach(piece => piece.Sprite = puzzleSprite);
}
