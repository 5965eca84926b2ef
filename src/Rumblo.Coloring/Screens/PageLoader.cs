using Rumblo.Shell;
using Rumblo.Shell.Packs;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Screens;

/// <summary>Loads the chosen page's template behind the curtain, and answers the screen's pan and zoom toggle.</summary>
public abstract class PageLoader : Component
{
    private LoadHandle<Template>? _loadTemplateOperation;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>False while the page can be panned and zoomed.</summary>
    public static bool IsDrgaOn
    {
        get => Ours.IsDrgaOn;
        private set => Ours.IsDrgaOn = value;
    }

    public required PageVisit Visit { get; init; }
    public required DragPan m_DragTranslate { get; init; }
    public required PinchZoom m_PinchCamera { get; init; }
    public required Image m_ToggleDragImage { get; init; }

    public void OnBackButtonPressed() => Visit.Leave();

    public void OnToggleDragButtonPressed()
    {
        IsDrgaOn = !IsDrgaOn;
        m_DragTranslate.Enabled = m_PinchCamera.Enabled = Touches.MultiTouch = !IsDrgaOn;
        m_ToggleDragImage.FadeTo(IsDrgaOn ? 1 : 0.5f, 0.2f);
    }

    /// <summary>Places the page, and ends when it can be painted.</summary>
    protected abstract IEnumerator<Wait> Open(Template template, string name);

    /// <summary>The curtain begins to lift.</summary>
    protected abstract void Reveal();

    protected override void OnFirstFrame()
    {
        IsDrgaOn = true;
        Visit.Load(LoadGameTemplate(SubSelectionManager.GameName), Reveal);
    }

    protected override void OnDestroyed() => _loadTemplateOperation?.Release();

    private IEnumerator<Wait> LoadGameTemplate(string name)
    {
        // The template takes the line art that was begun at the tap, rather than drawing it a second time.
        if (PagePreparation.IsRunning(name))
            yield return Wait.Until(() => !PagePreparation.IsRunning(name));
        // The catalogue makes it at once, so the page is placed in this frame.
        _loadTemplateOperation = PluginManager.Instance.LoadAsset<Template>(name);
        if (_loadTemplateOperation.Result is { } template)
            yield return Wait.For(Open(template, name));
        else
            Visit.Abandon("it has no template.");
    }

    private sealed class PerRun
    {
        public bool IsDrgaOn = true;
    }
}
