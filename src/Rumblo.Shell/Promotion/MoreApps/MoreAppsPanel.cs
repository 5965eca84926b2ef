using Rumblo.Shell.Promotion.Feeds;

namespace Rumblo.Shell.Promotion.MoreApps;

/// <summary>A panel that stays hidden until it is filled with a button for each app.</summary>
/// <param name="ButtonTemplate">Holds a button and, first of its images, the one for the icon.</param>
public sealed record MoreAppsPanel(SceneObject moreAppPanel, Template ButtonTemplate, SceneObject contentTransform)
{
    public void Hide() => moreAppPanel.Active = false;

    public void Fill(IEnumerable<MoreApp> apps, Action<MoreApp>? onOpened = null)
    {
        foreach (var app in apps)
        {
            var button = ButtonTemplate.Instantiate(contentTransform);
            button.GetInChildren<Image>()?.Sprite = MoreAppsHandler.LoadSprite(app.spriteName);
            button
                .GetInChildren<Button>()
                ?.OnClicked.Add(() =>
                {
                    PromotionWidgets.PlayClick();
                    EngineLog.Info(app.storeLink);
                    PromotedLinks.Open(app.storeLink);
                    onOpened?.Invoke(app);
                });
        }
        moreAppPanel.Active = true;
    }
}
