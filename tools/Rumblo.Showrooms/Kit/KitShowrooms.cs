using Rumblo.Kit;

namespace Rumblo.Showrooms.Kit;

/// <summary>The rooms for the parts of the kit that no game needs yet.</summary>
public static class KitShowrooms
{
    public static IEnumerable<Template> All =>
        [
            HoverToolsShowroom.Template,
            PhotoShowroom.Template,
            AnimationEventsShowroom.Template,
            LayoutsShowroom.Template,
            EffectsShowroom.Template,
            TitledMenuShowroom.Template,
        ];

    /// <summary>A column of round buttons at the left edge, under the back button.</summary>
    internal static void AddControls(this SceneObject root, params (string Name, string Icon, Action Action)[] controls)
    {
        foreach (var (i, (name, icon, action)) in controls.Index())
            root.Hud()
                .AddRoundButton(name, icon, Palette.Bright[3 + i], root.Playing("common/ButtonClick") + action)
                .Place(Anchor.TopLeft, 116, -320 - 170 * i);
    }
}
