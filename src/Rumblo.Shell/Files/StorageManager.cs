using System.Text.Json;

namespace Rumblo.Shell.Files;

/// <summary>
/// What the app downloads and caches. Names come from servers, so one that does not lead strictly inside the
/// storage folder is refused: it can't be written, and for everything else it doesn't exist. A full path inside
/// the folder serves as a name too. Any thread may use this.
/// </summary>
public static class StorageManager
{
    public const string ResourcesLocation = "Storage/";

    public static string ExternalLocation => DataFolder.PathOf("Storage") + "/";
    public static string InternalLocation => Content.PathOf(ResourcesLocation);

    /// <summary>Creates the folder that holds a path, which is the path itself when it ends with "/".</summary>
    /// <exception cref="ArgumentException">It is not inside the storage folder.</exception>
    public static void TouchPath(string storageLocation)
    {
        var path =
            storageLocation == ExternalLocation
                ? storageLocation
                : DataFolder.PathInside(ExternalLocation, storageLocation);
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? path);
    }

    public static bool IsFileExist(string path) => File.Exists(Stored(path)) || File.Exists(Shipped(path));

    /// <exception cref="ArgumentException">The name leaves the storage folder.</exception>
    /// <exception cref="IOException">The old file is as it was.</exception>
    public static void Write(string file, string data) =>
        SafeFile.Write(DataFolder.PathInside(ExternalLocation, file), data);

    /// <inheritdoc cref="Write(string, string)"/>
    public static void Write(string file, byte[] data) =>
        SafeFile.Write(DataFolder.PathInside(ExternalLocation, file), data);

    /// <summary>The stored text, or else the one that ships with the app, or else the default.</summary>
    public static string ReadNow(string file, string defaultData = "")
    {
        try
        {
            return Existing(file) is { } path ? File.ReadAllText(path) : defaultData;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            EngineLog.Error($"Could not read \"{file}\": {exception.Message}");
            return defaultData;
        }
    }

    /// <summary>
    /// The stored record, or else the one that ships with the app. A stored file that can't be used is logged and set
    /// aside, so that it is neither read again nor saved over; one that ships with the app is only logged.
    /// </summary>
    public static T? Load<T>(string file)
        where T : class
    {
        if (Stored(file) is { } stored && Json.Load<T>(stored) is { } kept)
            return kept;
        if (Shipped(file) is not { } shipped || !File.Exists(shipped))
            return null;

        try
        {
            return Json.Parse<T>(File.ReadAllText(shipped));
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileError(exception))
        {
            EngineLog.Error($"Could not read \"{shipped}\": {exception.Message}");
            return null;
        }
    }

    /// <returns>Empty when there is no such file.</returns>
    public static string GetFullPath(string file)
    {
        if (Existing(file) is { } path)
            return path;
        EngineLog.Info($"{InternalLocation}{file} Doesn't exist");
        return "";
    }

    /// <summary>Deletes the files that lie directly in the storage folder. Its folders stay.</summary>
    public static void EraseEverything()
    {
        if (Directory.Exists(ExternalLocation))
            Array.ForEach(Directory.GetFiles(ExternalLocation), File.Delete);
    }

    /// <returns>Whether there was such a file.</returns>
    public static bool Delete(string filePath)
    {
        if (Stored(filePath) is not { } path || !File.Exists(path))
            return false;
        File.Delete(path);
        return true;
    }

    /// <returns>Whether there was such a folder.</returns>
    public static bool DeleteDirectory(string folderPath)
    {
        if (Stored(folderPath) is not { } path || !Directory.Exists(path))
            return false;
        Directory.Delete(path, recursive: true);
        return true;
    }

    private static string? Existing(string name) => Array.Find([Stored(name), Shipped(name)], File.Exists);

    private static string? Stored(string name) => Inside(ExternalLocation, name);

    private static string? Shipped(string name) => Inside(InternalLocation, name);

    private static string? Inside(string root, string name) =>
        DataFolder.IsStrictlyInside(root, name) ? DataFolder.PathInside(root, name) : null;
}
