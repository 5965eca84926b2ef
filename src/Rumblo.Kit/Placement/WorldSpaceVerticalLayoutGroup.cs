namespace Rumblo.Kit.Placement;

/// <summary>A column, from the bottom up.</summary>
public sealed class WorldSpaceVerticalLayoutGroup : WorldSpaceLayoutGroup
{
    protected override void Place(Transform child, int index, int count) =>
        child.LocalPosition = Vector3.UnitY * Along(index, count);
}
