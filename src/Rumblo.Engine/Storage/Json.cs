using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Rumblo.Engine.Storage;

/// <summary>
/// Records as JSON, the same in every culture: public fields and properties under their own names, vectors and
/// rotations as {"x", "y", ...}, colours as {"r", "g", "b", "a"}. Unknown keys are skipped; missing ones keep
/// their defaults.
/// </summary>
[KeptBetweenRuns]
public static class Json
{
    private static readonly Type[] ChannelTypes =
    [
        typeof(Vector2),
        typeof(Vector3),
        typeof(Vector4),
        typeof(Quaternion),
        typeof(Color),
        typeof(Color32),
    ];

    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NewLine = "\n",
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepOnlyChannels } },
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    public static string Write<T>(T value, bool indented = false) =>
        JsonSerializer.Serialize(value, indented ? Indented : Compact);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Parse<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Compact) ?? throw new JsonException("The document is null.");

    /// <summary>A file's record, or null when it is missing or damaged. A damaged file is set aside.</summary>
    public static T? Load<T>(string path)
        where T : class => SafeFile.ReadText(path, Parse<T>);

    /// <inheritdoc cref="SafeFile.TryWrite(string, string)"/>
    public static bool TrySave<T>(string path, T value, bool indented = false) =>
        SafeFile.TryWrite(path, Write(value, indented));

    private static void KeepOnlyChannels(JsonTypeInfo type)
    {
        if (!ChannelTypes.Contains(type.Type))
            return;

        foreach (var member in type.Properties.ToArray())
        {
            if (member.Name.Length == 1)
                member.Name = member.Name.ToLowerInvariant();
            else
                type.Properties.Remove(member);
        }
    }
}
