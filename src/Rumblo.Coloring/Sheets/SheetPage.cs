using Rumblo.Coloring.Desk;
using Rumblo.Shell;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.Sheets;

/// <summary>
/// The visit to a page that is one sheet: <see cref="Open"/> behind the curtain, <see cref="TakeScreenShot"/> for the
/// camera button, and <see cref="Save"/> on leaving, but never before the page has opened.
/// </summary>
public abstract class SheetPage(SheetBar bar, PhotoFlow photo, PageVisit visit) : Component
{
    private Painter? _painter;

    public Painter paintManager
    {
        get => _painter ?? throw new InvalidOperationException("The page has not opened.");
        protected set => _painter = value;
    }

    protected static string GameName => SubSelectionManager.GameName;
    protected SheetBar Bar => bar;
    protected PhotoFlow Photo => photo;

    /// <summary>Sets <see cref="paintManager"/>, restores the child's work and fills the tool bar.</summary>
    /// <returns>False when there is no such page.</returns>
    protected abstract bool Open();

    /// <returns>The writing of the page's files.</returns>
    protected abstract Task Save();

    /// <returns>The picture for the gallery and the frame.</returns>
    protected abstract Picture TakeScreenShot();

    /// <summary>Places the page's template, which carries its painter, under this object.</summary>
    protected bool LoadGameTemplate()
    {
        if (PluginManager.Instance.LoadAsset<Template>(GameName).Result is not { } template)
            return false;
        paintManager = template.Instantiate(Object).Require<Painter>();
        return true;
    }

    protected override void OnFirstFrame()
    {
        visit.Save = Saving;
        visit.OnLeaving.Add(() => photo.Banner.EnableAds(false));
        bar.Buttons.Back.OnClicked.Add(visit.Leave);
        bar.Buttons.Camera.OnClicked.Add(TakeScreenShot_func);
        visit.Load(Opening(), photo.Banner.ShowBannerAd);
    }

    private void TakeScreenShot_func()
    {
        SheetBar.Play(CommonSound.ParentalNumClick);
        if (visit.HasBegun)
            photo.Take(() => photo.Present(TakeScreenShot(), scale: 1.8f));
    }

    private IEnumerator<Wait> Opening()
    {
        if (!Open())
            visit.Abandon("it has no template.");
        yield break;
    }

    private IEnumerator<Wait> Saving()
    {
        paintManager.Stop();
        yield return Wait.For(Save());
    }
}
