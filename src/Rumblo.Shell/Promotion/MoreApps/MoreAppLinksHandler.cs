namespace Rumblo.Shell.Promotion.MoreApps;

/// <summary>Store buttons that need no feed.</summary>
public sealed class MoreAppLinksHandler : Component
{
    public required IReadOnlyList<MoreAppsLinkData> MoreAppsLinks { get; init; }

    protected override void OnFirstFrame()
    {
        foreach (var link in MoreAppsLinks)
        {
            if (link.DefaultSprite is { } sprite)
                link.MoreAppButton.Object.GetInChildren<Image>()?.Sprite = sprite;
            link.MoreAppButton.OnClicked.Add(() => PromotedLinks.Open(link.GPStoreLink));
        }
    }

    /// <param name="DefaultSprite">Null leaves the button's picture as it is.</param>
    public sealed record MoreAppsLinkData(Button MoreAppButton, string GPStoreLink, Sprite? DefaultSprite = null);
}
