using System.Diagnostics.CodeAnalysis;

namespace Rumblo.Engine.Scenes;

/// <summary>Something that belongs to a scene and can be destroyed while references to it remain.</summary>
public interface IDestructible
{
    bool IsDestroyed { get; }
}

public static class Destructible
{
    /// <summary>The one test for presence: false for null and for anything destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IDestructible? thing) => thing is { IsDestroyed: false };

    /// <summary>The thing itself, or null when it is gone, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? IfAlive<T>(this T? thing)
        where T : class, IDestructible => thing.IsAlive() ? thing : null;
}
