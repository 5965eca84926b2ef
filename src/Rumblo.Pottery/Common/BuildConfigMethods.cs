namespace Rumblo.Pottery.Common;

public static class BuildConfigMethods
{
    private const string FileName = "Settings/BuildSettings.json";

    /// <summary>Null when the build has none, or they can't be read, which the log tells.</summary>
    public static BuildSettings? GetBuildSettings()
    {
        if (!Content.Exists(FileName))
            return null;
        try
        {
            return Content.Read(FileName, Json.Parse<BuildSettings>);
        }
        catch (DamagedContentException damaged)
        {
            EngineLog.Error($"The build's switches are left off. {damaged.Message}");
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
