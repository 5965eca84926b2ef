namespace Rumblo.Engine.Extensions;

public static class TransformExtension
{
    /// <summary>Collects each descendant's first such component in tree order, active or not. False when there is none.</summary>
    public static bool GetAllComponentsInDeepChildren<T>(
        this Transform parent,
        out T[] returnComponents,
        bool checkParent = false
    )
        where T : class
    {
        var objects = parent.Object.SelfAndDescendants().Skip(checkParent ? 0 : 1);
        returnComponents = [.. objects.Select(each => each.Get<T>()).OfType<T>()];
        return returnComponents.Length > 0;
    }

    /// <summary>The direct children. Only a child's own switch makes it count as inactive.</summary>
    public static Transform[] GetChildren(this Transform transform, bool includeInactive = false) =>
        [.. transform.Object.Children.Where(child => includeInactive || child.Active).Select(child => child.Transform)];
}
