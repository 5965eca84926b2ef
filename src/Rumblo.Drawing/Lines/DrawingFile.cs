namespace Rumblo.Drawing.Lines;

/// <summary>The JSON document of a page of lines. No failure throws, so the child can always come and go.</summary>
internal static class DrawingFile
{
    /// <summary>Null when there is none. One that is damaged or not sound is set aside, out of the next save's way.</summary>
    public static T? Read<T>(string path, Func<T, bool> isSound)
        where T : class =>
        SafeFile.ReadText(path, text => Json.Parse<T>(text) is var page && isSound(page) ? page : null);

    public static bool Write<T>(string path, T page)
    {
        var written = Json.TrySave(path, page, indented: true);
        if (!written)
            PluginManager.Instance.ShowInternalIssuePopUp();
        return written;
    }

    public static void Delete(string path)
    {
        try
        {
            var existed = File.Exists(path);
            if (existed)
                File.Delete(path);
            EngineLog.Info((existed ? "File deleted: " : "File does not exist: ") + path);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            EngineLog.Error($"Could not delete \"{path}\": {exception.Message}");
            PluginManager.Instance.ShowInternalIssuePopUp();
        }
    }

    public static bool IsFinite(Vector3 point) => float.IsFinite(point.LengthSquared());
}
