using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Rumblo.Engine.Extensions;

public static class CustomExtensions
{
    /// <summary>Shuffles in place, with the run's random source.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            var k = Rng.Range(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    /// <summary>Fails with a message that says which object, file and member it came from.</summary>
    [DoesNotReturn]
    public static void ThrowException(
        this SceneObject sceneObject,
        string message,
        [CallerMemberName] string caller = "",
        [CallerFilePath] string path = ""
    ) =>
        throw new InvalidOperationException(
            $"{message} at {sceneObject.Path} => {Path.GetFileNameWithoutExtension(path)} => {caller}"
        );

    /// <summary>The initializer runs only on a component that had to be added.</summary>
    public static T GetOrAddComponent<T>(this SceneObject sceneObject, Action<T>? initializer = null)
        where T : Component, new()
    {
        if (sceneObject.Get<T>() is { } existing)
            return existing;

        var added = sceneObject.Add(new T());
        initializer?.Invoke(added);
        return added;
    }

    /// <inheritdoc cref="FetchChildComponents"/>
    public static List<T?> GetChildComponents<T>(this Transform parent)
        where T : class => parent.FetchChildComponents<T>();

    /// <summary>One entry for each direct child, in order: null where the child has no such component.</summary>
    public static List<T?> FetchChildComponents<T>(this Transform parent)
        where T : class => [.. parent.Object.Children.Select(child => child.Get<T>())];
}
