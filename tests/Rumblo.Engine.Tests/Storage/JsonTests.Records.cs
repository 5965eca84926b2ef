/*
 * Registers source-generated metadata for the types these tests store. A module initializer runs
 * before other code of the assembly, so Json knows them in time; a new record needs its own line
 * in the list.
 */
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Rumblo.Engine.Tests.Storage;

public sealed partial class JsonTests
{
    [ModuleInitializer]
    internal static void KnowRecords() => Json.Know(Records.Default);

    [JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(Pose))]
    [JsonSerializable(typeof(Line))]
    [JsonSerializable(typeof(Count))]
    [JsonSerializable(typeof(Wide))]
    [JsonSerializable(typeof(Dictionary<string, int>))]
    [JsonSerializable(typeof(int[]))]
    private sealed partial class Records : JsonSerializerContext;
}
