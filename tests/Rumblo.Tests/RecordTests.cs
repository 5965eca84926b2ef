using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Rumblo.Tests;

/// <summary>
/// Every record kind that the app hands to <see cref="Json"/> is made known to it by its assembly's context. The kinds
/// are found in the compiled code: each call of Json's generic methods, and through a generic helper such as a feed or
/// a drawing file, each place that gives the helper a kind of its own.
/// </summary>
public sealed class RecordTests
{
    private static readonly string[] Entries =
    [
        nameof(Json.Write),
        nameof(Json.Parse),
        nameof(Json.Load),
        nameof(Json.TrySave),
    ];

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    [Fact]
    public void Every_record_that_reaches_json_is_known_to_it()
    {
        var kinds = RecordKinds(AppAssemblies());

        // Found through the generic helpers as well as where Json is called by name.
        Assert.Contains(kinds, kind => kind.Name == "PageData");
        Assert.Contains(kinds, kind => kind.Name == "WobbinStoreData");
        Assert.Contains(kinds, kind => kind.Name == "VideoMoreAppData");
        var unknown = kinds.Where(kind => !IsKnown(kind)).Select(kind => kind.FullName).ToList();
        Assert.True(unknown.Count == 0, "No context names " + string.Join(", ", unknown));
    }

    [Fact]
    public void A_member_missing_from_a_file_keeps_the_value_of_a_new_record()
    {
        var faults = new List<string>();
        foreach (var kind in Reachable(RecordKinds(AppAssemblies())))
        {
            // A record with required members has no new one to compare with; the serializer refuses it incomplete.
            if (
                kind.IsAbstract
                || kind.GetConstructor(Type.EmptyTypes) is null
                || kind.IsDefined(typeof(RequiredMemberAttribute))
                || kind.Namespace?.StartsWith("Rumblo", StringComparison.Ordinal) != true
            )
                continue;
            var whole = Write(kind, Activator.CreateInstance(kind));
            using var document = JsonDocument.Parse(whole);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                continue;
            // Each member alone, so that the document still names one of the record's.
            foreach (var member in document.RootElement.EnumerateObject())
            {
                var alone = $"{{{JsonSerializer.Serialize(member.Name)}:{member.Value.GetRawText()}}}";
                if (Parse(kind, alone) is { } record && Write(kind, record) is var read && read != whole)
                    faults.Add($"{kind.FullName} read from \"{member.Name}\" alone: {read}, not {whole}");
            }
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    private static string Write(Type kind, object? record) =>
        (string)typeof(Json).GetMethod(nameof(Json.Write))!.MakeGenericMethod(kind).Invoke(null, [record, false])!;

    /// <returns>Null for a record that a new one's values can't make, which is refused whole or part.</returns>
    private static object? Parse(Type kind, string text)
    {
        try
        {
            return typeof(Json).GetMethod(nameof(Json.Parse))!.MakeGenericMethod(kind).Invoke(null, [text]);
        }
        catch (TargetInvocationException exception) when (exception.InnerException is JsonException)
        {
            return null;
        }
    }

    /// <summary>The kinds and those of their members, and of the items of their lists, as far as they go.</summary>
    private static HashSet<Type> Reachable(IEnumerable<Type> kinds)
    {
        var seen = new HashSet<Type>();
        var waiting = new Queue<Type>(kinds);
        while (waiting.TryDequeue(out var kind))
        {
            if (!seen.Add(kind) || kind.IsPrimitive || kind == typeof(string))
                continue;
            var members = kind.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                .Where(property => property.GetIndexParameters().Length == 0)
                .Select(property => property.PropertyType)
                .Concat(kind.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => field.FieldType));
            Type[] items =
                kind.GetElementType() is { } item ? [item]
                : kind.IsGenericType ? kind.GetGenericArguments()
                : [];
            foreach (var member in members.Concat(items).Select(type => Nullable.GetUnderlyingType(type) ?? type))
                waiting.Enqueue(member);
        }
        return seen;
    }

    private static bool IsKnown(Type kind)
    {
        try
        {
            typeof(Json).GetMethod(nameof(Json.Write))!.MakeGenericMethod(kind).Invoke(null, [null, false]);
            return true;
        }
        catch (TargetInvocationException exception) when (exception.InnerException is NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>Each with its module initializer run, as the app's own code runs it before using the assembly.</summary>
    private static List<Assembly> AppAssemblies()
    {
        var assemblies = Directory
            .EnumerateFiles(AppContext.BaseDirectory, "Rumblo*.dll")
            .Select(Path.GetFileNameWithoutExtension)
            .Where(name => !name!.Contains("Test", StringComparison.Ordinal) && name != "Rumblo.Workbench")
            .Select(name => Assembly.Load(name!))
            .ToList();
        assemblies.ForEach(assembly => RuntimeHelpers.RunModuleConstructor(assembly.ManifestModule.ModuleHandle));
        return assemblies;
    }

    /// <summary>The kinds given to Json, following each kind that is a helper's type parameter to where it is given.</summary>
    private static HashSet<Type> RecordKinds(IEnumerable<Assembly> assemblies)
    {
        var calls = assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(CodeOf)
            .SelectMany(Calls)
            .ToList();
        var waiting = new Queue<Type>(
            calls
                .OfType<MethodInfo>()
                .Where(call =>
                    call.DeclaringType == typeof(Json) && call.IsGenericMethod && Entries.Contains(call.Name)
                )
                .Select(call => call.GetGenericArguments()[0])
        );
        var seen = new HashSet<Type>();
        while (waiting.TryDequeue(out var kind))
        {
            if (!seen.Add(kind) || !kind.ContainsGenericParameters)
                continue;
            var parameter = ParametersOf(kind).First();
            foreach (var given in calls.Select(call => ArgumentsFor(parameter, call)).OfType<Type[]>())
                waiting.Enqueue(Substituted(kind, parameter, given));
        }
        return [.. seen.Where(kind => !kind.ContainsGenericParameters)];
    }

    /// <summary>What a call gives the generic method or type that declares a parameter, or null when it gives it nothing.</summary>
    private static Type[]? ArgumentsFor(Type parameter, MethodBase call)
    {
        if (parameter.DeclaringMethod is { } method)
            return
                call is MethodInfo { IsGenericMethod: true } generic
                && IsSame(generic.GetGenericMethodDefinition(), method)
                ? generic.GetGenericArguments()
                : null;
        return
            call.DeclaringType is { IsGenericType: true } type
            && type.GetGenericTypeDefinition() == parameter.DeclaringType
            ? type.GetGenericArguments()
            : null;
    }

    private static bool IsSame(MethodBase one, MethodBase other) =>
        one.Module == other.Module && one.MetadataToken == other.MetadataToken;

    private static IEnumerable<Type> ParametersOf(Type kind) =>
        kind.IsGenericParameter ? [kind]
        : kind.HasElementType ? ParametersOf(kind.GetElementType()!)
        : kind.GetGenericArguments().SelectMany(ParametersOf);

    /// <summary>A kind with the parameters of one generic method or type replaced by what a call gives them.</summary>
    private static Type Substituted(Type kind, Type parameter, Type[] given)
    {
        if (kind.IsGenericParameter)
            return IsOwnedAlike(kind, parameter) ? given[kind.GenericParameterPosition] : kind;
        if (kind.IsArray)
            return Substituted(kind.GetElementType()!, parameter, given).MakeArrayType();
        return kind.IsGenericType
            ? kind.GetGenericTypeDefinition()
                .MakeGenericType([
                    .. kind.GetGenericArguments().Select(argument => Substituted(argument, parameter, given)),
                ])
            : kind;
    }

    private static bool IsOwnedAlike(Type one, Type other) =>
        one.DeclaringMethod is { } method
            ? other.DeclaringMethod is { } otherMethod && IsSame(method, otherMethod)
            : other.DeclaringMethod is null && one.DeclaringType == other.DeclaringType;

    private static IEnumerable<MethodBase> CodeOf(Type type)
    {
        const BindingFlags declared =
            BindingFlags.DeclaredOnly
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.Instance
            | BindingFlags.Static;
        return [.. type.GetMethods(declared), .. type.GetConstructors(declared)];
    }

    /// <summary>The methods that a method's code calls or takes as a delegate.</summary>
    private static IEnumerable<MethodBase> Calls(MethodBase method)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
            yield break;
        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length; )
        {
            var value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            var opCode = OpCodesByValue[value];
            at += opCode.Size;
            if (opCode.OperandType == OperandType.InlineMethod)
                yield return method.Module.ResolveMethod(
                    BitConverter.ToInt32(code, at),
                    typeArguments,
                    methodArguments
                )!;
            at += opCode.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };
        }
    }
}
