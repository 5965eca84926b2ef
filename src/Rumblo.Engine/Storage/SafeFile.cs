using System.Text;
using System.Text.RegularExpressions;

namespace Rumblo.Engine.Storage;

/// <summary>
/// The one way files are written and read back, so that no crash, full disk or damaged file costs a child a
/// picture. Any thread may use it.
/// </summary>
public static class SafeFile
{
    private const string TemporaryEnding = ".tmp";

    private static readonly Lock SettingAside = new();

    // What Write names its temporary files, and nothing else: NAME.<32 hexadecimal digits>.tmp.
    private static readonly Regex Temporary = new(@"\.[0-9a-f]{32}\.tmp\z", RegexOptions.CultureInvariant);

    /// <summary>Replaces a file whole or not at all, creating its folder if need be.</summary>
    /// <exception cref="IOException">The old file is as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The old file is as it was.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? path);

        // A name of its own lets two writers of one file race without mixing their bytes.
        var temporary = $"{path}.{Guid.NewGuid():N}{TemporaryEnding}";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch when (File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte})"/>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes a file; on failure logs why, keeps the old one and returns false.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            Write(path, bytes);
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            EngineLog.Error($"Could not write \"{path}\": {exception.Message}");
            return false;
        }
    }

    /// <inheritdoc cref="TryWrite(string, ReadOnlySpan{byte})"/>
    public static bool TryWrite(string path, string text) => TryWrite(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Reads and parses a file, or gives null when there is none. A file that can't be read, or for which
    /// <paramref name="parse"/> gives null or finds it damaged (see <see cref="IsDamage"/>), is logged and set aside,
    /// so that no later save replaces it. Any other exception is a fault of the program, and leaves the file be.
    /// </summary>
    public static T? Read<T>(string path, Func<byte[], T?> parse)
        where T : class
    {
        if (!File.Exists(path))
            return null;

        try
        {
            return parse(File.ReadAllBytes(path)) ?? throw new InvalidDataException("Its content is not valid.");
        }
        catch (Exception exception) when (IsDamage(exception))
        {
            EngineLog.Error($"Could not read \"{path}\": {exception.Message}");
            SetAside(path);
            return null;
        }
    }

    /// <inheritdoc cref="Read{T}"/>
    public static T? ReadText<T>(string path, Func<string, T?> parse)
        where T : class => Read(path, bytes => parse(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF')));

    /// <summary>
    /// Deletes what writes cut short by a crash or a kill left behind in a folder and below it: only the temporary
    /// files of <see cref="Write(string, ReadOnlySpan{byte})"/>. Nobody may be writing there meanwhile.
    /// </summary>
    /// <returns>How many were deleted.</returns>
    public static int RemoveLeftovers(string folder)
    {
        var removed = 0;
        var everywhere = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        try
        {
            foreach (var path in Directory.EnumerateFiles(folder, "*" + TemporaryEnding, everywhere))
            {
                if (!Temporary.IsMatch(path))
                    continue;
                try
                {
                    File.Delete(path);
                    removed++;
                }
                catch (Exception exception) when (IsFileError(exception))
                {
                    EngineLog.Error($"Could not delete \"{path}\": {exception.Message}");
                }
            }
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            EngineLog.Error($"Could not look for unfinished writes in \"{folder}\": {exception.Message}");
        }
        if (removed > 0)
            EngineLog.Warning($"Deleted {removed} unfinished writes in \"{folder}\".");
        return removed;
    }

    /// <summary>Renames a file to NAME.damaged, or NAME.damaged-2 and so on when that is taken.</summary>
    /// <returns>Its new path, or null when it could not be moved.</returns>
    public static string? SetAside(string path) => PutAside(path, "Set", static (from, to) => File.Move(from, to));

    /// <summary>As <see cref="SetAside"/>, but leaves the file where it is: for one that is still partly of use.</summary>
    /// <returns>The copy's path, or null when it could not be made.</returns>
    public static string? CopyAside(string path) => PutAside(path, "Copied", static (from, to) => File.Copy(from, to));

    private static string? PutAside(string path, string done, Action<string, string> put)
    {
        lock (SettingAside)
        {
            var aside = $"{path}.damaged";
            for (var number = 2; Path.Exists(aside); number++)
                aside = $"{path}.damaged-{number}";

            try
            {
                put(path, aside);
                EngineLog.Warning($"{done} \"{path}\" aside as \"{Path.GetFileName(aside)}\".");
                return aside;
            }
            catch (Exception exception) when (IsFileError(exception))
            {
                EngineLog.Error($"Could not put \"{path}\" aside: {exception.Message}");
                return null;
            }
        }
    }

    /// <summary>Whether an exception is the file system's refusal rather than a bug of ours.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Whether an exception while a file is read says that its content is damaged or of another kind, or that it can't
    /// be read: a parser may fail on damage in any way. Not when memory ran out, nor when <see cref="Json"/> is asked
    /// for a record kind that nobody made known, which is a fault of the program and no reason to set a file aside.
    /// </summary>
    public static bool IsDamage(Exception exception) =>
        exception is not (OutOfMemoryException or NotSupportedException);
}
