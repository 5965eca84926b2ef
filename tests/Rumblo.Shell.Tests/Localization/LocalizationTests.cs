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
        StringTables.SelectedLanguage = "xx";
        Assert.Equal("Fine", LocalizationManager.GetLocalizedText("ok", "Fine"));
    }
}
