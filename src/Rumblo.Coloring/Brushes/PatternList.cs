/*
 * Ties each pattern's name to its tile and a gradient.
 */
namespace Rumblo.Coloring.Brushes;

public sealed class PatternList : SerializedDictionary<PatternNames, PatternGradientPair>;

public sealed record PatternGradientPair(Texture pattern, Gradient gradient);
