/*
 * Registers source-generated JSON metadata for the listed types with Json as the test assembly
 * loads, so no test has to do it before reading or writing them. Fields are included as well as
 * properties.
 */
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Rumblo.Platform.Notifications;
using Rumblo.Shell.Services.Tests.Promotion;

namespace Rumblo.Shell.Services.Tests;

/// <summary>The records that the tests write and read.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(List<Notification>))]
[JsonSerializable(typeof(FeedTests.AnyFeed))]
internal sealed partial class TestRecords : JsonSerializerContext
{
    [ModuleInitializer]
    internal static void Know() => Json.Know(Default);
}
