namespace Rumblo.Pottery.Saves;

/// <summary>
/// The files of one save, which are of use only together: a pot's record, its paint and its thumbnail. A kill at any
/// moment leaves the folder with all the old ones or all the new ones, never some of each. Each new file is written
/// beside its place; then a list of the changes is written, and from then on the save counts as made; then the files
/// are moved into place, the old ones that the save leaves out are deleted, and the list goes. Whoever reads the
/// folder calls <see cref="Settle"/> first, which finishes a save that counted and throws away one that did not.
/// </summary>
public sealed class FileSet(string folder, string name)
{
    private const string NextEnding = ".next";
    private const string ListEnding = ".saving";
    private const string Writes = "write ";
    private const string Deletes = "delete ";

    private readonly List<(string File, byte[]? Bytes)> _changes = [];

    private string ListPath => Path.Combine(folder, name + ListEnding);

    /// <param name="file">A plain name of a file in the folder.</param>
    public FileSet Write(string file, byte[] bytes)
    {
        _changes.Add((file, bytes));
        return this;
    }

    /// <summary>Deletes the file, if there is one, with the rest of the save.</summary>
    public FileSet Delete(string file)
    {
        _changes.Add((file, null));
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
            Settle(folder);
            return exception;
        }
    }

    /// <summary>The save, one change of the folder at a time; a kill may come between any two.</summary>
    public IEnumerable<Action> Steps()
    {
        foreach (var (file, bytes) in _changes)
            if (bytes is not null)
                yield return () =>
                {
                    // Whatever stands in a file's way must stop the save before it counts.
                    if (Directory.Exists(Path.Combine(folder, file)))
                        throw new IOException($"A folder stands where {file} goes.");
                    SafeFile.Write(Path.Combine(folder, file + NextEnding), bytes);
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

    /// <summary>Finishes the saves in a folder that had counted when they were cut short, and drops those that had not.</summary>
    public static void Settle(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        try
        {
            foreach (var list in Directory.GetFiles(folder, "*" + ListEnding))
            {
                foreach (var line in File.ReadAllLines(list))
                    if (line.StartsWith(Writes, StringComparison.Ordinal))
                        Apply(folder, Writes, line[Writes.Length..]);
                    else if (line.StartsWith(Deletes, StringComparison.Ordinal))
                        Apply(folder, Deletes, line[Deletes.Length..]);
                File.Delete(list);
                EngineLog.Warning($"Finished a save that was cut short: {Path.GetFileName(list)}.");
            }
            foreach (var unsaved in Directory.GetFiles(folder, "*" + NextEnding))
                File.Delete(unsaved);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            EngineLog.Error($"Could not finish the saves in \"{folder}\": {exception.Message}");
        }
    }

    private static void Apply(string folder, string change, string file)
    {
        // The list is read from a file: no name in it leads out of the folder.
        if (Path.GetFileName(file) != file || file is "" or "." or "..")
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
}
