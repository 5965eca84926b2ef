/*
 * Spreads the children of each listed object along one axis, in the order they are held, when
 * SortChildrenSpacing is called; nothing runs by itself. The other two coordinates of each child
 * stay as they were.
 */
namespace Rumblo.Lab.Toolkit.LevelEditors;

public enum AvailableActions
{
    SortChildrenSpacing,
}

public enum SortingAxis
{
    X,
    Y,
    Z,
}

/// <summary>Lines up the children of chosen objects along one axis, a fixed spacing apart.</summary>
public sealed class HirearchyManager : Component
{
    public AvailableActions CurtAction { get; init; }
    public float ChildSpacing { get; init; } = 2;
    public float ChildstartingPos { get; init; }
    public float CenterPosRef { get; init; }
    public SortingAxis ChildSortAxis { get; init; }
    public bool ArrangeChildInLocalSpace { get; set; }
    public bool UseNegetiveAxis { get; set; }

    /// <summary>Centres the children on <see cref="CenterPosRef"/>, the first on the positive side; it turns on local space and the negative axis for good.</summary>
    public bool AutoAlignInCenter { get; init; }

    public IReadOnlyList<SceneObject>? ObjectsToActOn { get; init; }

    public void SortChildrenSpacing()
    {
        foreach (var holder in ObjectsToActOn ?? [])
        {
            var children = holder.Children;
            var start = ChildstartingPos;
            if (AutoAlignInCenter)
            {
                (ArrangeChildInLocalSpace, UseNegetiveAxis) = (true, true);
                // Half the row's length from the centre: five children 0.9 apart around 0 start at
                // 1.8 and step down to −1.8. With no children the loop below doesn't run.
                start = CenterPosRef + (children.Count - 1) * ChildSpacing / 2;
            }
            for (var k = 0; k < children.Count; k++)
            {
                // An axis outside X to Z ends the whole method, not just this holder, before it
                // can index past the vector.
                if ((int)ChildSortAxis is < 0 or > 2)
                    return;
                var pose = children[k].Transform;
                var position = ArrangeChildInLocalSpace ? pose.LocalPosition : pose.Position;
                position[(int)ChildSortAxis] = UseNegetiveAxis ? start - k * ChildSpacing : start + k * ChildSpacing;
                if (ArrangeChildInLocalSpace)
                    pose.LocalPosition = position;
                else
                    pose.Position = position;
            }
        }
    }

    /// <summary>
    /// Gathers the children at their parent's origin; it does not bring back the places they had
    /// before sorting.
    /// </summary>
    public void ResetChildPos()
    {
        foreach (var holder in ObjectsToActOn ?? [])
        foreach (var child in holder.Children)
            child.Transform.LocalPosition = Vector3.Zero;
    }
}
