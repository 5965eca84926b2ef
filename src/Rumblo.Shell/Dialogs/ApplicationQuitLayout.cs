using Rumblo.Shell.Home;
using Rumblo.Shell.Look;
using static Rumblo.Shell.Localization.LocalizationManager;

namespace Rumblo.Shell.Dialogs;

/// <summary>
/// One arrangement of the quit dialog. In each, staying is the big play button that the child knows from the home
/// screen, and leaving is a small button with a word on it.
/// </summary>
public sealed class ApplicationQuitLayout : Component
{
    public required Button YesButton { get; init; }
    public required Button NoButton { get; init; }

    /// <summary>An empty box beside or below the question; null in the plain layout.</summary>
    public SceneObject? MoreAppsArea { get; init; }

    public static ApplicationQuitLayout Build(SceneObject panel, ApplicationQuitMoreAppsType type)
    {
        var layout = panel.AddBox(type.ToString());
        layout.Active = false;
        var (shift, area) = type switch
        {
            ApplicationQuitMoreAppsType.Right => (new Vector2(-330, 0), AreaAt(580, -30, 560, 680)),
            ApplicationQuitMoreAppsType.Down => (new Vector2(0, 140), AreaAt(0, -390, 1120, 260)),
            _ => (Vector2.Zero, null),
        };

        var card = layout.AddCard(1120, 680);
        card.Transform.Box.AnchoredPosition += shift;
        card.AddHeading(GetLocalizedText("quit-question", "Leave Rumblo?"), Palette.Violet);
        card.AddKitten().Place(Anchor.Left, 290, -24, 480, 560).Transform.Scale = new Vector3(0.92f);

        var no = card.AddBox("Stay")
            .Place(Anchor.Right, -300, 64, 320, 320)
            .Pulse()
            .AddRoundButton("No", "play", Palette.Teal, size: 320);
        var yes = card.AddLabelledButton(
                "Yes",
                "door",
                GetLocalizedText("yes", "Yes"),
                Palette.Violet,
                width: 320,
                height: 112
            )
            .Place(Anchor.BottomRight, -300, 110);
        return layout.Add(
            new ApplicationQuitLayout
            {
                YesButton = yes,
                NoButton = no,
                MoreAppsArea = area,
            }
        );

        SceneObject AreaAt(float x, float y, float width, float height) =>
            layout.AddBox("MoreApps").Place(Anchor.Center, x, y, width, height);
    }
}
