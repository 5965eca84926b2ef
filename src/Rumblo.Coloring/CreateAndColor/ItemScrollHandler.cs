namespace Rumblo.Coloring.CreateAndColor;

/// <summary>The list of one option's items.</summary>
public sealed class ItemScrollHandler : Component
{
    public required SceneObject scrollContent { get; init; }
    public ToggleGroup toggleGroup { get; } = new();
}
