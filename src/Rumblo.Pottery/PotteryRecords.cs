using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Rumblo.Pottery;

/// <summary>The pottery game's records: the pots, the stars of its levels, its purchases and its build's switches.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Saves.SaveData))]
[JsonSerializable(typeof(Saves.LevelSaveData))]
[JsonSerializable(typeof(Shop.ShopSaveData))]
[JsonSerializable(typeof(Common.BuildSettings))]
internal sealed partial class PotteryRecords : JsonSerializerContext
{
    // Before any code of this assembly can ask for one of its records, on the JIT and compiled ahead of time alike.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Makes the records known before any code here runs.")]
    internal static void Know() => Json.Know(Default);
}
