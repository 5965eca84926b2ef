namespace Rumblo.Pottery.Saves;

/// <summary>How well a pot matches its level's, each from 0 to 100.</summary>
public sealed record AccuracyData(float PercentageOverall, float PercentageTexture, float PercentageShape);
