/*
 * Checks StorageManager against a real data folder that a fresh TestApp sets up for each test and
 * Dispose takes down. The calls under test are static, so the running app in _app is what ties
 * them to a folder. The tests cover plain reading and writing, which folders a path brings into
 * being, and names that point outside the storage folder.
 */
using Rumblo.Shell.Files;

namespace Rumblo.Shell.Services.Tests.Services;

public sealed class StorageManagerTests : IDisposable
{
    private readonly TestApp _app = TestApp.Run(_ => { });

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Files_are_written_read_and_deleted_by_name()
    {
        StorageManager.Write("Feed/1.2/list.json", "a longer text");
        // Rewrites the file with less text: if the old content were not cut off, the read below
        // would give "shortger text".
        StorageManager.Write("Feed/1.2/list.json", "short");
        StorageManager.Write("loose.bin", [1, 2]);
        Assert.Equal("short", StorageManager.ReadNow("Feed/1.2/list.json", "none"));
        Assert.True(StorageManager.IsFileExist(StorageManager.GetFullPath("loose.bin")));

        StorageManager.EraseEverything();
        // A missing file has the full path "", and erasing everything takes loose files but leaves
        // folders. Delete refuses a folder, so only DeleteDirectory removes Feed.
        Assert.Equal("", StorageManager.GetFullPath("loose.bin"));
        Assert.False(StorageManager.Delete("Feed"));
        Assert.True(StorageManager.IsFileExist("Feed/1.2/list.json"));

        Assert.True(StorageManager.DeleteDirectory("Feed"));
        Assert.Equal("none", StorageManager.ReadNow("Feed/1.2/list.json", "none"));
    }

    [Fact]
    public void Touching_a_path_makes_the_folder_that_holds_it()
    {
        // Only what stands before the last slash becomes a folder: "Parent/Name" makes Parent but
        // not Name, while "Itself/" makes Itself.
        StorageManager.TouchPath(StorageManager.ExternalLocation + "Parent/Name");
        StorageManager.TouchPath(StorageManager.ExternalLocation + "Itself/");

        var folders = Directory.GetDirectories(StorageManager.ExternalLocation, "*", SearchOption.AllDirectories);
        Assert.Equal(["Itself", "Parent"], folders.Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("Feed/../")]
    [InlineData("Feed/../..")]
    [InlineData("../Animal_1")]
    [InlineData("../Animal_1/picture.png")]
    [InlineData("../StorageBeside/file")]
    [InlineData("{data}/Animal_1")]
    [InlineData("{data}/Animal_1/picture.png")]
    public void A_name_that_leaves_the_storage_folder_reaches_nothing(string name)
    {
        // Attribute arguments must be constants, so the data folder, known only at run time, is
        // filled in here to form absolute paths.
        name = name.Replace("{data}", _app.DataFolder);
        SafeFile.Write(_app.PathOf("Animal_1", "picture.png"), "precious");
        // Names such as "." and "Feed/../" resolve to the storage folder itself, so this file
        // would be lost if DeleteDirectory accepted them.
        StorageManager.Write("Feed/kept", "");

        Assert.False(StorageManager.DeleteDirectory(name));
        Assert.False(StorageManager.Delete(name));
        Assert.False(StorageManager.IsFileExist(name));
        Assert.Equal("none", StorageManager.ReadNow(name, "none"));
        Assert.Throws<ArgumentException>(() => StorageManager.Write(name, "junk"));
        Assert.Throws<ArgumentException>(() => StorageManager.TouchPath(name));

        Assert.Equal("precious", File.ReadAllText(_app.PathOf("Animal_1", "picture.png")));
        Assert.True(StorageManager.IsFileExist("Feed/kept"));
    }
}
