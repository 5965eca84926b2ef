namespace Rumblo.Lab;

/// <summary>The tags by which the lab's things know each other.</summary>
public static class Tags
{
    /// <summary>Walls and fixtures, which no magnet moves.</summary>
    public const string Unmovable = "unmovable";

    // The eraser removes the parent of what carries one of these three, so they go on parts and never on a whole.
    public const string SoftBody = "SoftBody";
    public const string Ragdoll = "Ragdoll";
    public const string Vehicle = "Vehicle";

    public const string Water = "Water";
    public const string Iron = "Iron";

    // The solid parts of fixtures.
    public const string WeighingScale = "WeighingScale";
    public const string Magnet = "Magnet";
    public const string ConveyorBelt = "ConveyorBelt";

    /// <summary>The soft body, ragdoll or car that something is a part of, or else the thing itself.</summary>
    public static SceneObject WholeOf(SceneObject part) =>
        part is { Tag: SoftBody or Ragdoll or Vehicle, Parent: { } whole } ? whole : part;
}
