using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Rumblo.Lab;

/// <summary>The lab's records: a page of things and the list of levels.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Saving.DrawnLineRenderer))]
[JsonSerializable(typeof(Saving.LevelsHolder))]
internal sealed partial class LabRecords : JsonSerializerContext
{
    // Before any code of this assembly can ask for one of its records, on the JIT and compiled ahead of time alike.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Makes the records known before any code here runs.")]
    internal static void Know() => Json.Know(Default);
}
