using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Rumblo.Kit;

/// <summary>The kit's records: the entries of a selection screen.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Menus.SelectionSceneData))]
internal sealed partial class KitRecords : JsonSerializerContext
{
    // Before any code of this assembly can ask for one of its records, on the JIT and compiled ahead of time alike.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Makes the records known before any code here runs.")]
    internal static void Know() => Json.Know(Default);
}
