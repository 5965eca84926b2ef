/*
 * Checks in two ways that runs in one process don't leak into each other. The first test loads the
 * app's assemblies from the test folder and lists static fields that can be reassigned and carry
 * no KeptBetweenRuns mark. The second keeps two runs alive at once and steps them in turn, reading
 * the same statics after each switch.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Rumblo.Tests;

/// <summary>State lives with its run or its scene: a static that can be changed must say why every run shares it.</summary>
public sealed class RunStateTests
{
    private const BindingFlags OwnStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void No_static_of_the_app_can_be_changed_unless_it_says_why_it_is_kept()
    {
        // Compiler-generated types are left out because they hold writable statics of their own,
        // such as cached lambdas. Constants and readonly fields pass, since neither can be
        // reassigned.
        var loose = ProductTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !IsKept(type))
            .SelectMany(type => type.GetFields(OwnStatics).Select(field => (type, field)))
            .Where(it => !it.field.IsLiteral && !it.field.IsInitOnly && !IsKept(it.field))
            .Select(it => $"{it.type.FullName}.{it.field.Name}")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(loose.Count == 0, string.Join(Environment.NewLine, loose));
    }

    [Fact]
    public void Two_runs_side_by_side_keep_their_own_clocks_scenes_settings_and_managers()
    {
        using var first = TestApp.Run(root => root.Add(new Manager()));
        var manager = Manager.Instance;
        StoredSettings.Set("stars", 3);
        first.Wait(1);

        using var second = TestApp.Run(_ => { });
        Assert.Equal((0, 1, null), (StoredSettings.GetInt("stars"), Time.Frame, Manager.Instance));
        second.Step();

        first.Step();
        // Stepping the first run makes the statics answer for it again. Its frame is 1 at the
        // start, 60 for the second waited and 1 for this step, 62 in all.
        Assert.Equal((3, 62, "Test"), (StoredSettings.GetInt("stars"), Time.Frame, Scene.Root?.Name));
        Assert.Same(manager, Manager.Instance);
    }

    private static IEnumerable<Type> ProductTypes() =>
        Directory
            .EnumerateFiles(AppContext.BaseDirectory, "Rumblo*.dll")
            .Select(Path.GetFileNameWithoutExtension)
            .Where(name => !name!.Contains("Test", StringComparison.Ordinal) && name != "Rumblo.Workbench")
            .Select(name => Assembly.Load(name!))
            .SelectMany(assembly => assembly.GetTypes());

    /// <summary>
    /// Climbs from a member through its enclosing types, so a mark on an outer type covers
    /// everything nested in it.
    /// </summary>
    private static bool IsKept(MemberInfo member) =>
        member.IsDefined(typeof(KeptBetweenRunsAttribute)) || member.DeclaringType is { } outer && IsKept(outer);

    private sealed class Manager : SingletonComponent<Manager>;
}
