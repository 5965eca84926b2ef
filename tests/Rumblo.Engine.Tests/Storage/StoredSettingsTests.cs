/*
 * Exercises the static settings store against a real settings.json in the data folder of an engine
 * run, which each test opens first and disposes last. Values are set in memory, saved, and read
 * back by Load. Several tests write the file by hand to show what is salvaged: bad content is
 * copied aside, and the readers fall back to the defaults they are given.
 */
namespace Rumblo.Engine.Tests.Storage;

public sealed class StoredSettingsTests : IDisposable
{
    private readonly EngineRun _app = EngineRun.Of(_ => { });

    private static string FilePath => DataFolder.PathOf("settings.json");

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Values_come_back_and_numbers_read_as_either_kind()
    {
        StoredSettings.Set("music", 1f);
        // 2147483646 has no exact float, the nearest being 2147483648, so this fails if whole
        // numbers pass through a float.
        StoredSettings.Set("big", int.MaxValue - 1);
        StoredSettings.Set("size", 0.1f);
        StoredSettings.Set("name", "Zoë \"7\"");
        StoredSettings.Set("gone", 1);
        StoredSettings.Delete("gone");

        Assert.True(StoredSettings.SaveIfChanged());
        // Emptying the memory first proves that the values below come from the file.
        StoredSettings.DeleteAll();
        StoredSettings.Load();

        Assert.Equal((1, 1f), (StoredSettings.GetInt("music"), StoredSettings.GetFloat("music")));
        Assert.Equal(int.MaxValue - 1, StoredSettings.GetInt("big"));
        Assert.Equal(0.1f, StoredSettings.GetFloat("size"));
        Assert.Equal("Zoë \"7\"", StoredSettings.GetString("name"));
        // A text asked for as a number gives the fallback.
        Assert.Equal(5, StoredSettings.GetInt("name", 5));
        Assert.False(StoredSettings.Has("gone"));
        Assert.Contains("\"size\": 0.1\n", File.ReadAllText(FilePath));
    }

    [Fact]
    public void Only_a_change_is_saved_and_a_failed_save_is_tried_again()
    {
        StoredSettings.Set("music", 1);
        StoredSettings.Save();
        File.Delete(FilePath);
        // A folder in place of the file makes any write fail, so a save that succeeds from here on
        // has written nothing.
        Directory.CreateDirectory(FilePath);

        // 1f equals the stored 1, so nothing counts as changed and the save has nothing to do. The
        // 0 that follows is a real change and fails to be written.
        StoredSettings.Set("music", 1f);
        Assert.True(StoredSettings.SaveIfChanged());
        StoredSettings.Set("music", 0);
        Assert.False(StoredSettings.SaveIfChanged());

        Directory.Delete(FilePath);
        // Nothing is set in between: the change must still be pending after the failed save.
        StoredSettings.SaveIfChanged();
        Assert.Contains("\"music\": 0", File.ReadAllText(FilePath));
    }

    [Theory]
    [InlineData("""{"music": 0, "sou""")]
    [InlineData("[0]")]
    [InlineData("null")]
    public void A_file_that_is_no_object_of_values_is_set_aside_and_defaults_are_used(string text)
    {
        File.WriteAllText(FilePath, text);

        StoredSettings.Load();
        StoredSettings.Save();

        Assert.Equal(1, StoredSettings.GetInt("music", 1));
        Assert.Equal(text, File.ReadAllText(FilePath + ".damaged"));
    }

    /// <summary>
    /// Each is valid JSON that is no usable setting; 1e999 is too large even for a double. Unlike
    /// the test above, the document is an object, so its other entries survive.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("1e999")]
    [InlineData("true")]
    [InlineData("null")]
    [InlineData("[1]")]
    public void A_value_that_cannot_be_used_reads_as_its_default_and_the_others_are_kept(string music)
    {
        var text = $$"""{"coins": 7, "music": {{music}}, "name": "Zoë", "sounds": 0}""";
        File.WriteAllText(FilePath, text);

        StoredSettings.Load();

        Assert.Equal(1, StoredSettings.GetInt("music", 1));
        Assert.Equal(
            (7, "Zoë", 0),
            (StoredSettings.GetInt("coins"), StoredSettings.GetString("name"), StoredSettings.GetInt("sounds", 1))
        );
        Assert.Equal(text, File.ReadAllText(FilePath + ".damaged"));

        // The next save writes the file without what it couldn't use, so that it is copied aside only once.
        Assert.True(StoredSettings.SaveIfChanged());
        StoredSettings.Load();
        Assert.False(File.Exists(FilePath + ".damaged-2"));
        Assert.Equal(7, StoredSettings.GetInt("coins"));
        Assert.DoesNotContain("music", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_number_that_its_kind_cannot_hold_reads_as_the_fallback_and_can_be_mended()
    {
        File.WriteAllText(FilePath, """{"HighestPlayTimeInSeconds": 1e308, "count": 1e12}""");
        StoredSettings.Load();

        Assert.Equal(2f, StoredSettings.GetFloat("HighestPlayTimeInSeconds", 2));
        // 1e12 is beyond an int but fits a float, so the same entry gives the fallback for one
        // kind and its value for the other. 1e308 fits neither.
        Assert.Equal((3, 1e12f), (StoredSettings.GetInt("count", 3), StoredSettings.GetFloat("count")));

        // The unreadable number reads as 0 without a fallback, so 0 + 5 replaces it with a value
        // that can be stored.
        StoredSettings.Set("HighestPlayTimeInSeconds", StoredSettings.GetFloat("HighestPlayTimeInSeconds") + 5);
        Assert.True(StoredSettings.Save());
        StoredSettings.Load();
        Assert.Equal(5f, StoredSettings.GetFloat("HighestPlayTimeInSeconds"));
    }

    [Fact]
    public void A_text_too_long_to_keep_is_never_read_nor_stored()
    {
        var text = $$"""{"name": "{{new string('a', StoredSettings.LongestText + 1)}}"}""";
        File.WriteAllText(FilePath, text);
        StoredSettings.Load();

        Assert.Equal("none", StoredSettings.GetString("name", "none"));
        Assert.Equal(text, File.ReadAllText(FilePath + ".damaged"));

        // The store ignores a text one character over the limit, so the fallback still comes back
        // and saving still works.
        StoredSettings.Set("name", new string('b', StoredSettings.LongestText + 1));
        Assert.Equal("none", StoredSettings.GetString("name", "none"));
        Assert.True(StoredSettings.Save());
    }
}
