namespace Rumblo.Engine.Storage;

/// <summary>
/// The files of one save, which are of use only together: a page's record and its pictures, say. A kill at any moment
/// leaves them all old or all new, never some of each. Each new file is written beside its place; then a list of the
/// changes is written in the set's folder, and from then on the save counts as made; then the files are moved into
/// place, the old ones that the save leaves out are deleted, and the list goes. <see cref="SettleAll"/>, at the start
/// of a run, finishes every save that counted and throws away those that did not; a save that fails in a run is
/// finished or thrown away before <see cref="Commit"/> returns.
/// </summary>
/// <remarks>
/// The files are named relative to the folder, with "/" between folders, and never lead out of it. A folder that holds
/// the lists of sets holds no file of a set whose list is elsewhere, for <see cref="Settle"/> throws away what it finds
/// there unlisted. Any thread may commit a set, but two sets that share a file must not be committed at once.
/// </remarks>
public sealed class FileSet(string folder, string name)
{
    private const string NextEnding = ".next";
    private const string ListEnding = ".saving";
    private const string Writes = "write ";
    private const string Deletes = "delete ";

    private readonly List<(string File, Func<byte[]>? Bytes)> _changes = [];

    private string ListPath => Path.Combine(folder, name + ListEnding);

    /// <summary>The full paths of the files that the save writes or deletes.</summary>
    public IEnumerable<string> Paths => _changes.Select(change => Path.GetFullPath(Path.Combine(folder, change.File)));

    /// <param name="file">A file in the folder, or below it.</param>
    public FileSet Write(string file, byte[] bytes) => Write(file, () => bytes);

    /// <summary>Writes bytes that are made only when their step comes, on the thread that commits.</summary>
    /// <inheritdoc cref="Write(string, byte[])"/>
    public FileSet Write(string file, Func<byte[]> bytes)
    {
        _changes.Add((Leading(file), bytes));
        return this;
    }

    /// <summary>Deletes the file, if there is one, with the rest of the save.</summary>
    public FileSet Delete(string file)
    {
        _changes.Add((Leading(file), null));
        return this;
    }

    /// <returns>False when a file could not be written or moved; when it could not be written, the old files are as they were.</returns>
    public bool TrySave() => Commit() is null;

    /// <returns>The file system's refusal that stopped it, if any.</returns>
    public Exception? Commit()
    {
        try
        {
            foreach (var step in Steps())
                step();
            return null;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            EngineLog.Error($"Could not save {name} in \"{folder}\": {exception.Message}");
            Undo();
            return exception;
        }
    }

    /// <summary>The save, one change of the folder at a time; a kill may come between any two.</summary>
    public IEnumerable<Action> Steps()
    {
        // A save of this name that counted and was cut short is finished first, or its files would mix with these.
        if (File.Exists(ListPath))
            yield return () => Finish(folder, ListPath);
        foreach (var (file, bytes) in _changes)
            if (bytes is not null)
                yield return () =>
                {
                    // Whatever stands in a file's way must stop the save before it counts.
                    if (Directory.Exists(Path.Combine(folder, file)))
                        throw new IOException($"A folder stands where {file} goes.");
                    SafeFile.Write(Path.Combine(folder, file + NextEnding), bytes());
                };
        yield return () =>
            SafeFile.Write(
                ListPath,
                string.Join('\n', _changes.Select(change => (change.Bytes is null ? Deletes : Writes) + change.File))
            );
        foreach (var (file, bytes) in _changes)
            yield return () => Apply(folder, bytes is null ? Deletes : Writes, file);
        yield return () => File.Delete(ListPath);
    }

    /// <summary>
    /// Finishes the saves in a folder that had counted when they were cut short, and throws away what those that had
    /// not left in it. Nobody may be saving there meanwhile.
    /// </summary>
    public static void Settle(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        Tidy(
            folder,
            () =>
            {
                foreach (var list in Directory.GetFiles(folder, "*" + ListEnding))
                    Finish(folder, list);
                foreach (var unsaved in Directory.GetFiles(folder, "*" + NextEnding))
                    File.Delete(unsaved);
            }
        );
    }

    /// <summary>As <see cref="Settle"/>, for a folder and every folder below it: for the start of a run.</summary>
    public static void SettleAll(string root)
    {
        var everywhere = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        Tidy(
            root,
            () =>
            {
                // Every list first: a list may name files in the folders below its own.
                foreach (var list in Directory.GetFiles(root, "*" + ListEnding, everywhere))
                    Finish(Path.GetDirectoryName(list)!, list);
                foreach (var unsaved in Directory.GetFiles(root, "*" + NextEnding, everywhere))
                    File.Delete(unsaved);
            }
        );
    }

    /// <summary>After a failure: finishes the save if it counted, or else throws its new files away.</summary>
    private void Undo() =>
        Tidy(
            folder,
            () =>
            {
                if (File.Exists(ListPath))
                    Finish(folder, ListPath);
                else
                    foreach (var (file, bytes) in _changes)
                        if (bytes is not null && File.Exists(Path.Combine(folder, file + NextEnding)))
                            File.Delete(Path.Combine(folder, file + NextEnding));
            }
        );

    private static void Finish(string folder, string list)
    {
        foreach (var line in File.ReadAllLines(list))
            if (line.StartsWith(Writes, StringComparison.Ordinal))
                Apply(folder, Writes, line[Writes.Length..]);
            else if (line.StartsWith(Deletes, StringComparison.Ordinal))
                Apply(folder, Deletes, line[Deletes.Length..]);
        File.Delete(list);
        EngineLog.Warning($"Finished a save that was cut short: {Path.GetFileName(list)}.");
    }

    private static void Tidy(string folder, Action tidy)
    {
        try
        {
            tidy();
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            EngineLog.Error($"Could not finish the saves in \"{folder}\": {exception.Message}");
        }
    }

    private static void Apply(string folder, string change, string file)
    {
        // The list is read from a file: no name in it leads out of the folder.
        if (!IsInside(folder, file))
            return;
        var path = Path.Combine(folder, file);
        if (change == Deletes)
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        else if (File.Exists(path + NextEnding))
            File.Move(path + NextEnding, path, overwrite: true);
    }

    private static bool IsInside(string folder, string file) =>
        !Path.IsPathRooted(file)
        && !file.Contains('\\')
        && file.Split('/').All(part => part is not ("" or "." or ".."))
        && DataFolder.IsStrictlyInside(folder, file);

    private string Leading(string file) =>
        IsInside(folder, file)
            ? file
            : throw new ArgumentException($"The file \"{file}\" does not lead inside \"{folder}\".", nameof(file));
}
