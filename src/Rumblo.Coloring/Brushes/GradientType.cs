namespace Rumblo.Coloring.Brushes;

/// <summary>The colours that a stroke walks through; <see cref="Default"/> is one plain colour.</summary>
public enum GradientType
{
    Default,
    Rainbow_Gradient,
    Blue_Gradient,
    Red_Gradient,
    Green_Gradient,
}
