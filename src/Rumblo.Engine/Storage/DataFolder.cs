namespace Rumblo.Engine.Storage;

/// <summary>The folder that holds everything the app writes: settings, the log and the child's pictures.</summary>
public static class DataFolder
{
    public static string Root =>
        Run.Current.Files.Root ?? throw new InvalidOperationException("The data folder has not been opened.");

    /// <summary>Creates the folder if need be, and proves that it can be written to.</summary>
    /// <exception cref="IOException">It can't; the message says so in a line fit for the user.</exception>
    public static void Open(string path)
    {
        try
        {
            var root = Directory.CreateDirectory(Path.TrimEndingDirectorySeparator(path)).FullName;
            File.Create(Path.Combine(root, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            Run.Current.Files.Root = root;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception) || exception is ArgumentException)
        {
            throw new IOException($"The data folder \"{path}\" can't be written to: {exception.Message}", exception);
        }
    }

    /// <summary>The full path of a file or folder in the data folder. It need not exist.</summary>
    /// <inheritdoc cref="PathInside" path="/exception"/>
    public static string PathOf(params string[] names) => PathInside(Root, names);

    /// <summary>Joins names to a root, each of which must lead strictly inside the folder before it.</summary>
    /// <exception cref="ArgumentException">A name is empty, or leaves its folder.</exception>
    public static string PathInside(string root, params string[] names)
    {
        var path = Path.GetFullPath(root);
        foreach (var name in names)
        {
            if (!IsStrictlyInside(path, name))
                throw new ArgumentException($"The name \"{name}\" does not lead inside \"{path}\".", nameof(names));
            path = Path.GetFullPath(name, path);
        }
        return path;
    }

    /// <summary>Whether a path, full or relative to the root, is below it: not the root itself, nor beside it.</summary>
    public static bool IsStrictlyInside(string root, string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Contains('\0'))
            return false;

        var folder = Path.GetFullPath(root);
        if (!Path.EndsInDirectorySeparator(folder))
            folder += Path.DirectorySeparatorChar;
        var target = Path.GetFullPath(path, folder);
        return target.Length > folder.Length && target.StartsWith(folder, StringComparison.Ordinal);
    }

    internal sealed class State
    {
        public string? Root;
    }
}
