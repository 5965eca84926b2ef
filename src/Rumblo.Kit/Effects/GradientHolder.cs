namespace Rumblo.Kit.Effects;

/// <summary>Remembers the name of the gradient that a trail was drawn with, for when it is saved.</summary>
public sealed class GradientHolder : Component
{
    public string gradientType { get; set; } = "";
}
