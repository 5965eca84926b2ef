/*
 * Shows one tile's picture, link and tags, which WobbinStoreHandler sets after creating the tile
 * from its template. The click reads the link when it happens, so the link can be set after the
 * listener is added.
 */
namespace Rumblo.Shell.Promotion.Store;

/// <summary>One tile of the store.</summary>
public sealed class WobbinStoreItem : Component
{
    public required Image image { get; init; }
    public required Button button { get; init; }
    public required SceneObject newGameImageObject { get; init; }

    /// <summary>Only the first whose word is among the tags is shown.</summary>
    public required IReadOnlyList<(string Word, SceneObject Badge)> Badges { get; init; }

    private string _appLink = "";

    protected override void OnCreated() => button.OnClicked.Add(() => PromotedLinks.Open(_appLink));

    public void SetImage(Sprite? sprite) => image.Sprite = sprite;

    public void SetAppLink(string appLink) => _appLink = appLink;

    public void ToggleNewGameImage(bool isNew) => newGameImageObject.Active = isNew;

    public void ShowBadges(string tags)
    {
        // Tags are one text searched for parts, with case counting: "newest" matches "new", but
        // "New" does not.
        ToggleNewGameImage(tags.Contains("new"));
        // Without a match the default pair has a null badge, which equals none of them, so all are
        // switched off.
        var shown = Badges.FirstOrDefault(each => tags.Contains(each.Word)).Badge;
        foreach (var (_, badge) in Badges)
            badge.Active = badge == shown;
    }
}
