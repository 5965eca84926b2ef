using System.Globalization;

namespace Rumblo.Engine.Assets;

/// <summary>The read-only files that ship with the app: drawings, scores, page lists and texts.</summary>
public static class Content
{
    private static readonly string Shipped = Locate(AppContext.BaseDirectory);

    /// <summary>
    /// The "content" folder beside the program or, in a checkout, above it; or the current run's own, as a test gives
    /// one with some files in another form.
    /// </summary>
    public static string Folder
    {
        get => Run.Current.ContentFolder ?? Shipped;
        internal set => Run.Current.ContentFolder = value == Shipped ? null : value;
    }

    /// <param name="name">A path inside the folder, with "/" between its parts.</param>
    public static string PathOf(string name) => Path.Combine(Folder, name);

    public static bool Exists(string name) => File.Exists(PathOf(name));

    public static string ReadText(string name) => File.ReadAllText(PathOf(name));

    /// <summary>Reads a file and makes something of it.</summary>
    /// <exception cref="DamagedContentException">
    /// It can't be read, or <paramref name="parse"/> finds it damaged (see <see cref="SafeFile.IsDamage"/>).
    /// </exception>
    public static T Read<T>(string name, Func<string, T> parse)
    {
        try
        {
            return parse(ReadText(name));
        }
        catch (Exception exception) when (SafeFile.IsDamage(exception))
        {
            throw new DamagedContentException(name, exception);
        }
    }

    /// <summary>The files of one kind in a folder and below it, relative to it and without their extension, in order.</summary>
    public static IEnumerable<string> List(string folder, string extension) =>
        Directory.Exists(PathOf(folder))
            ? Directory
                .EnumerateFiles(PathOf(folder), "*" + extension, SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(PathOf(folder), path)[..^extension.Length].Replace('\\', '/'))
                .Order(StringComparer.Create(CultureInfo.InvariantCulture, CompareOptions.NumericOrdering))
            : [];

    /// <summary>Proves that the content folder is there and holds the given folders.</summary>
    /// <exception cref="StartupException">It doesn't; the message names the folder looked for.</exception>
    public static void Require(params IEnumerable<string> folders)
    {
        if (!Directory.Exists(Folder))
            throw new StartupException($"Its content folder \"{Folder}\" is missing.");
        if (folders.Where(name => !Directory.Exists(PathOf(name))).ToArray() is [_, ..] missing)
            throw new StartupException(
                $"Its content folder \"{Folder}\" lacks {string.Join(", ", missing.Select(name => $"\"{name}\""))}."
            );
    }

    private static string Locate(string programFolder)
    {
        for (var folder = new DirectoryInfo(programFolder); folder is not null; folder = folder.Parent)
            if (Path.Combine(folder.FullName, "content") is var candidate && Directory.Exists(candidate))
                return candidate;
        return Path.Combine(programFolder, "content");
    }
}
