using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Rumblo.Shell;

/// <summary>The shell's records: the feeds, the page lists and the texts of each language.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Promotion.Feeds.MoreAppData))]
[JsonSerializable(typeof(Promotion.Feeds.VideoMoreAppData))]
[JsonSerializable(typeof(Promotion.Feeds.WobbinStoreData))]
[JsonSerializable(typeof(Promotion.Store.Authoring.WobbinStoreSerializableOLD))]
[JsonSerializable(typeof(Pages.SpriteDataList))]
[JsonSerializable(typeof(OrderedDictionary<string, string>))]
internal sealed partial class ShellRecords : JsonSerializerContext
{
    // Before any code of this assembly can ask for one of its records, on the JIT and compiled ahead of time alike.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Makes the records known before any code here runs.")]
    internal static void Know() => Json.Know(Default);
}
