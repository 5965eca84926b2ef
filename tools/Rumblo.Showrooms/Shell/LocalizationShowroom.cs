/*
 * Lists the text keys on the left and shows the chosen text on the right, one row per language.
 * Build prepares the two containers and hands them to LocalizationTest, which drives the rest: it
 * calls AddKey for an option in the list and uses BuildRow as the template of a row.
 */
using Rumblo.Shell.Localization;

namespace Rumblo.Showrooms.Shell;

/// <summary>Every text of the app, in all languages side by side.</summary>
public static class LocalizationShowroom
{
    public static Template Template { get; } = new("LocalizationShowroom", Build);

    private static void Build(SceneObject root)
    {
        var canvas = root.AddCanvas();
        canvas.AddBackdrop("places/meadow");
        canvas.AddTitle("Title", "Texts", 100).Place(Anchor.Top, 0, -110, 900, 140);

        var keys = canvas
            .AddPanel("Keys", Palette.Paper)
            .Place(Anchor.BottomLeft, 440, 450, 760, 820)
            .Object.AddScrollView("List", vertical: true)
            .Fill(14)
            .Content.Object;
        // The width works out exactly: 680 for a cell and 26 on both sides make 732, which is the
        // panel's 760 less the inset of 14 at either edge. FitsHeight lets the list grow so that
        // it can scroll.
        keys.Add(
            new GridLayout
            {
                Columns = 1,
                CellSize = new Vector2(680, 120),
                Spacing = new Vector2(12),
                Margin = new Vector2(26, 16),
                FitsHeight = true,
            }
        );

        var rows = canvas.AddPanel("Languages", Palette.Paper).Place(Anchor.BottomRight, -550, 450, 980, 820).Object;
        // Here too the sizes are tied together: 900 for the cell and 40 on both sides fill the
        // panel's 980.
        rows.Add(
            new GridLayout
            {
                Columns = 1,
                CellSize = new Vector2(900, 150),
                Margin = new Vector2(40),
            }
        );
        // Added last, since its callback and its Rows point at the containers made above.
        root.Add(
            new LocalizationTest
            {
                AddOption = (key, choose) => AddKey(keys, key, choose),
                LocalizedTextTemplate = new Template("Row", BuildRow),
                Rows = rows,
            }
        );
    }

    /// <summary>
    /// The choice is given to the button itself and the click sound is added as a further listener,
    /// so LocalizationTest needn't know about sounds.
    /// </summary>
    private static void AddKey(SceneObject list, string key, Action choose) =>
        list.AddTextButton(key, key, Palette.Blue, choose, 680, 112)
            .OnClicked.Add(static () => PluginManager.Instance.PlaySound(CommonSound.ButtonClick));

    /// <summary>
    /// Both labels start empty. They take 220 and 660 of the cell's 900, and their offsets of 110
    /// and 330 are half those widths, so they sit against the two edges with 20 between them.
    /// </summary>
    private static void BuildRow(SceneObject row)
    {
        row.Fill();
        row.AddLabel("Language", "", 44, Palette.Teal.Darker(0.2f)).Place(Anchor.Left, 110, 0, 220, 140).Alignment =
            Anchor.Left;
        row.AddLabel("Text", "", 44, Palette.Ink).Place(Anchor.Right, -330, 0, 660, 140).Alignment = Anchor.Left;
    }
}
