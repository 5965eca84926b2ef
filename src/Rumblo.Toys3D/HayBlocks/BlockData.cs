namespace Rumblo.Toys3D.HayBlocks;

/// <summary>One item of the panel: the picture it shows, and the block it makes.</summary>
public sealed record BlockData(Sprite blockSprite, Template blockTemplate);
