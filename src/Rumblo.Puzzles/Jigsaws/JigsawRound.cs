namespace Rumblo.Puzzles.Jigsaws;

/// <summary>A page of the library, and how it is cut.</summary>
public sealed record JigsawRound(string Page, int Columns, int Rows);
