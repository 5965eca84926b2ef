using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Rumblo.Testing;

/// <summary>
/// Puts every static field of the app back as it was before the first run. A field that can be assigned gets its
/// first value again, and a collection or event list that began empty is emptied. What began with contents is a
/// table of constants and is left alone, as is whatever is marked <see cref="KeptBetweenRunsAttribute"/>.
/// </summary>
internal static class Statics
{
    private const BindingFlags OwnStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Lazy<List<Action>> Resets = new(() =>
        [.. AppTypes().SelectMany(FieldsOf).SelectMany(ResetsOf)]
    );

    public static void Reset() => Resets.Value.ForEach(reset => reset());

    private static IEnumerable<Type> AppTypes()
    {
        var libraries = Directory
            .EnumerateFiles(AppContext.BaseDirectory, "Rumblo*.dll")
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .Where(name => !name.Contains("Test", StringComparison.Ordinal) && name != "Rumblo.Workbench")
            .Select(Assembly.Load);

        // A generic base such as a singleton's has its statics once for each class that derives from it.
        return libraries
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(SelfAndBases)
            .Where(type =>
                type is { ContainsGenericParameters: false, Namespace: { } space }
                && space.StartsWith("Rumblo", StringComparison.Ordinal)
            )
            .Where(type => !type.Name.StartsWith('<') && !type.IsDefined(typeof(KeptBetweenRunsAttribute)))
            .Distinct();
    }

    private static IEnumerable<Type> SelfAndBases(Type type) =>
        type.BaseType is { } parent ? SelfAndBases(parent).Append(type) : [type];

    private static IEnumerable<FieldInfo> FieldsOf(Type type) =>
        type.GetFields(OwnStatics)
            .Where(field => !field.IsLiteral && !field.IsDefined(typeof(KeptBetweenRunsAttribute)));

    private static IEnumerable<Action> ResetsOf(FieldInfo field)
    {
        RuntimeHelpers.RunClassConstructor(field.DeclaringType!.TypeHandle);
        var first = field.GetValue(null);
        if (!field.IsInitOnly)
            yield return () => field.SetValue(null, first);

        var beganEmpty = first is not IEnumerable items || !items.GetEnumerator().MoveNext();
        if (
            beganEmpty
            && first?.GetType().GetMethod("Clear", BindingFlags.Public | BindingFlags.Instance, []) is { } clear
        )
            yield return () => clear.Invoke(first, null);
    }
}
