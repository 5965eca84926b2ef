namespace Rumblo.Coloring.Brushes;

public sealed class GradientList : SerializedDictionary<GradientNames, ColorGradientPair>;

/// <param name="gradient">Its first colour is the one that effects are told of.</param>
/// <param name="color">What the brush paints.</param>
public sealed record ColorGradientPair(Gradient gradient, Color color);
