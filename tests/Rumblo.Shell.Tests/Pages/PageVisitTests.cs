/*
 * Follows a PageVisit from opening a page to being back in the picker, with plain pages in place
 * of real ones. Each test hands the visit its own Save and, where needed, Load routine, and the
 * two counters tell how far saving got. A visit saves only after Begin, and whatever a routine
 * does, whether it finishes, throws or hangs, the child must get back to the picker.
 */
using Rumblo.Shell.Pages;

namespace Rumblo.Shell.Tests.Pages;

public sealed class PageVisitTests
{
    /// <summary>
    /// Begun and ended are counted apart, as Save waits two seconds in between: (1, 1) means one
    /// save that ran to its end, (1, 0) one that was cut off.
    /// </summary>
    private int _savesBegun;
    private int _savesEnded;

    private static PageVisit Visit => PageVisit.Current;

    [Fact]
    public void Going_back_saves_once_with_touch_blocked_then_reports_and_returns()
    {
        // A minute and more of play, which the report's play time tells.
        using var app = OpenPage().Wait(61);
        // Stops game time, so the save's two seconds and the way back must not depend on it.
        Time.Scale = 0;

        app.Back();
        // Leaving again by call and by key while the save is running must not start a second one.
        Visit.Leave();
        app.Back();
        Assert.False(PluginManager.Instance.IsTouchEnabled);
        // The report goes out only after the save, so nothing may be there yet.
        Assert.Empty(app.Events("subcategory_data"));
        app.Until(() => PlainPages.InPicker).Settle();

        Assert.Equal((1, 1), (_savesBegun, _savesEnded));
        Assert.Equal(
            ["subcategory_data play_time=min_1_5 category_name=Animal sub_category_name=Animal_2"],
            app.EventTexts("subcategory_data")
        );
        Assert.True(app.Shows("Page_10") && PluginManager.Instance.IsTouchEnabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_window_finishes_one_save(bool whileGoingBack)
    {
        using var app = OpenPage();
        if (whileGoingBack)
            app.Back();

        // Closing has to carry the save through its two-second wait, whether it starts here or is
        // already under way from the back press.
        app.Close();

        Assert.Equal((1, 1), (_savesBegun, _savesEnded));
    }

    [Fact]
    public void A_page_that_is_not_yet_restored_is_not_saved()
    {
        // Begin is left out here, unlike in OpenPage, so the visit never counts as restored.
        // Saving it could overwrite the child's picture with an unfinished one.
        using var app = TestApp.Start().WithPlainPages(visit => visit.Save = Save);

        app.GoTo("Mirror_1").Back().Until(() => PlainPages.InPicker);

        Assert.Equal(0, _savesBegun);
    }

    [Fact]
    public void A_save_that_throws_still_lets_the_child_leave()
    {
        using var app = OpenPage();
        Visit.Save = Fail;

        app.ExpectFault(() => app.Back().Until(() => PlainPages.InPicker, 3));

        // Waits once more outside ExpectFault, since the fault may break off the wait above before
        // the picker is reached.
        app.Until(() => PlainPages.InPicker, seconds: 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_page_whose_loading_throws_or_hangs_returns_to_the_picker_unsaved(bool hangs)
    {
        using var app = TestApp
            .Start()
            .WithPlainPages(visit =>
            {
                visit.Save = Save;
                visit.Load(hangs ? Hang() : Fail());
            });

        // A hanging load raises no fault that could be expected; the visit has to give up by
        // itself, and both cases end in the same log entry.
        if (hangs)
            app.GoTo("Animal_1");
        else
            app.ExpectFault(() => app.GoTo("Animal_1"));
        app.Settle();

        Assert.True(PlainPages.InPicker);
        Assert.Equal(0, _savesBegun);
        Assert.Contains("The page Animal_1 can't be opened", app.Log);
    }

    private TestApp OpenPage() =>
        TestApp
            .Start()
            .WithPlainPages(visit =>
            {
                visit.Save = Save;
                visit.Begin();
            })
            .GoTo("Animal_2");

    private IEnumerator<Wait> Save()
    {
        _savesBegun++;
        yield return Wait.Seconds(2);
        _savesEnded++;
    }

    /// <summary>
    /// Yields a frame first, so the exception comes out of a routine already under way and not at
    /// its first step.
    /// </summary>
    private static IEnumerator<Wait> Fail()
    {
        yield return Wait.Frame;
        throw new InvalidDataException();
    }

    private static IEnumerator<Wait> Hang()
    {
        yield return Wait.Until(() => false);
    }
}
