namespace Rumblo.Kit.Placement;

/// <summary>A row, from left to right.</summary>
public sealed class WorldSpaceHorizontalLayoutGroup : WorldSpaceLayoutGroup
{
    protected override void Place(Transform child, int index, int count) =>
        child.LocalPosition = Vector3.UnitX * Along(index, count);
}
