namespace Rumblo.Puzzles.TapPaths;

/// <summary>Pictures of one kind, such as round balloons in several colours.</summary>
public sealed record SpriteSet(Sprite[] sprites);
