using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Rumblo.Platform;

/// <summary>The records that the platform's services keep and read.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Notifications.Notification[]))]
[JsonSerializable(typeof(Dictionary<string, JsonElement>))]
internal sealed partial class PlatformRecords : JsonSerializerContext
{
    // Before any code of this assembly can ask for one of its records, on the JIT and compiled ahead of time alike.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Makes the records known before any code here runs.")]
    internal static void Know() => Json.Know(Default);
}
