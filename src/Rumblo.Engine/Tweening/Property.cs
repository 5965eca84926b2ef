namespace Rumblo.Engine.Tweening;

/// <summary>Which of a property's four numbers a tween writes.</summary>
[Flags]
internal enum Lanes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    W = 8,
    XY = X | Y,
    XYZ = XY | Z,
    All = XYZ | W,
}

/// <summary>Something that can be tweened, as up to four numbers.</summary>
/// <param name="Name">Shared by views of one thing, such as the world and the local position; null has no rivals.</param>
internal sealed record Property(string? Name, Func<IDestructible, Vector4> Get, Action<IDestructible, Vector4> Set)
{
    public static Property Of<T>(string name, Func<T, Vector4> get, Action<T, Vector4> set) =>
        new(name, target => get((T)target), (target, value) => set((T)target, value));
}
