namespace Rumblo.Kit.Menus;

/// <summary>A game's button. Its object is named after the game's template, up to an optional "~" and a remark.</summary>
public sealed class SubSelectionButton : Component
{
    public required Sprite GameIcon { get; init; }

    public Button buttonReference => Object.Require<Button>();
    public string GameTemplateName => Name.Contains('~') ? Name.Split('~')[0].Trim() : Name;
}
