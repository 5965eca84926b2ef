/*
 * Checks how LocalizationManager finds a text: by key in the table of the selected language, or
 * else the caller's fallback. The second test keeps two app runs open at once to show that loaded
 * texts belong to a run and are not shared between them.
 */
using Rumblo.Shell.Localization;

namespace Rumblo.Shell.Tests.Localization;

public sealed class LocalizationTests
{
    [Fact]
    public void A_text_comes_from_the_selected_language_or_else_is_the_fallback()
    {
        using var app = TestApp.Open("LocalizationShowroom").Tap("error").Screenshot("texts");
        Assert.Equal(
            ["English: ", "Error"],
            app.Find("Languages").GetAllInChildren<Label>().Take(2).Select(label => label.Text)
        );

        Assert.Equal("OK", LocalizationManager.GetLocalizedText("ok", "Fine"));
        Assert.Equal("Fine", LocalizationManager.GetLocalizedText("no such key", "Fine"));
        // No table exists for "xx", so even the known key "ok" gives the fallback and not the
        // English text.
        StringTables.SelectedLanguage = "xx";
        Assert.Equal("Fine", LocalizationManager.GetLocalizedText("ok", "Fine"));
    }

    [Fact]
    public void A_run_on_changed_texts_reads_them_while_another_run_reads_the_ones_that_ship()
    {
        using var usual = TestApp.Launch(new RunSetup { Scene = new Template("Test", _ => { }) });
        Assert.Equal("OK", LocalizationManager.GetLocalizedText("ok", "Fine"));

        // Replaces the content of the English table by its path for the second run only.
        var texts = new Dictionary<string, byte[]> { ["texts/MainTable.en.json"] = """{ "ok": "Yes!" }"""u8.ToArray() };
        using var changed = TestApp.Launch(
            new RunSetup { Scene = new Template("Test", _ => { }), ContentChanges = texts }
        );
        Assert.Equal("Yes!", LocalizationManager.GetLocalizedText("ok", "Fine"));

        // Makes the first run current again. Texts cached for the whole process would still answer
        // "Yes!" here.
        usual.Enter();
        Assert.Equal("OK", LocalizationManager.GetLocalizedText("ok", "Fine"));
    }
}
