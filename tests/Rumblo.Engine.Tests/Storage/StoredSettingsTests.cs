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
        StoredSettings.Set("big", int.MaxValue - 1);
        StoredSettings.Set("size", 0.1f);
        StoredSettings.Set("name", "Zoë \"7\"");
        StoredSettings.Set("gone", 1);
        StoredSettings.Delete("gone");

        Assert.True(StoredSettings.SaveIfChanged());
        StoredSettings.DeleteAll();
        StoredSettings.Load();

        Assert.Equal((1, 1f), (StoredSettings.GetInt("music"), StoredSettings.GetFloat("music")));
        Assert.Equal(int.MaxValue - 1, StoredSettings.GetInt("big"));
        Assert.Equal(0.1f, StoredSettings.GetFloat("size"));
        Assert.Equal("Zoë \"7\"", StoredSettings.GetString("name"));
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
        Directory.CreateDirectory(FilePath);

        StoredSettings.Set("music", 1f);
        Assert.True(StoredSettings.SaveIfChanged());
        StoredSettings.Set("music", 0);
        Assert.False(StoredSettings.SaveIfChanged());

        Directory.Delete(FilePath);
        StoredSettings.SaveIfChanged();
        Assert.Contains("\"music\": 0", File.ReadAllText(FilePath));
    }

    [Theory]
    [InlineData("""{"music": 0, "sou""")]
    [InlineData("""{"music": 0, "sounds": {}}""")]
    [InlineData("""{"music": 1e999}""")]
    [InlineData("[0]")]
    [InlineData("null")]
    [InlineData("""{"music": true}""")]
    [InlineData("""{"music": null}""")]
    public void A_damaged_file_is_set_aside_and_defaults_are_used(string text)
    {
        File.WriteAllText(FilePath, text);

        StoredSettings.Load();
        StoredSettings.Save();

        Assert.Equal(1, StoredSettings.GetInt("music", 1));
        Assert.Equal(text, File.ReadAllText(FilePath + ".damaged"));
    }

    [Fact]
    public void A_number_that_its_kind_cannot_hold_reads_as_the_fallback_and_can_be_mended()
    {
        File.WriteAllText(FilePath, """{"HighestPlayTimeInSeconds": 1e308, "count": 1e12}""");
        StoredSettings.Load();

        Assert.Equal(2f, StoredSettings.GetFloat("HighestPlayTimeInSeconds", 2));
        Assert.Equal((3, 1e12f), (StoredSettings.GetInt("count", 3), StoredSettings.GetFloat("count")));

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

        StoredSettings.Set("name", new string('b', StoredSettings.LongestText + 1));
        Assert.Equal("none", StoredSettings.GetString("name", "none"));
        Assert.True(StoredSettings.Save());
    }
}
