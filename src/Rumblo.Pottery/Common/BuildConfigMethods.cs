using System.Text.Json;

namespace Rumblo.Pottery.Common;

public static class BuildConfigMethods
{
    /// <summary>Null when the build has none, or they can't be read.</summary>
    public static BuildSettings? GetBuildSettings()
    {
        try
        {
            return Json.Parse<BuildSettings>(Content.ReadText("Settings/BuildSettings.json"));
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileError(exception))
        {
            return null;
        }
    }

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>Takes the place of the build's level-editor switch while it is set, as a room for designers sets it.</summary>
    public static bool? LevelEditorOverride
    {
        get => Ours.LevelEditorOverride;
        set => Ours.LevelEditorOverride = value;
    }

    public static bool IsEnabledLevelEditor() =>
        LevelEditorOverride ?? GetBuildSettings() is { EnableLevelEditor: true };

    /// <summary>Every text of the pottery passes through here under its key. None is translated.</summary>
    public static string GetLocalizedText(string id, string defaultStr) => defaultStr;

    private sealed class PerRun
    {
        public bool? LevelEditorOverride;
    }
}
