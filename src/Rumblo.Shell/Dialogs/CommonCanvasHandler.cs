namespace Rumblo.Shell.Dialogs;

public enum PanelVisibility
{
    Show,
    Hide,
}

/// <summary>
/// Slides the shell's panels in from above and out below, over a dim backdrop and in real time. Panels may lie on
/// each other, as the gate does on the settings; the backdrop is then under the topmost. A panel takes no touch until
/// every slide has ended, whoever lifts the shared touch block meanwhile: a tap then was meant for what was there.
/// </summary>
public sealed class CommonCanvasHandler : SingletonComponent<CommonCanvasHandler>
{
    public const float AnimDuration = 0.5f;

    private const float Away = 1500;
    private const float Dim = 0.75f;

    private readonly List<SceneObject> _shown = [];
    private int _slides;

    public required SceneObject CommonCanvas { get; init; }
    public required Image backgroundPanel { get; init; }

    /// <summary>The panel that is shown, or coming, over all others.</summary>
    public SceneObject? TopPanel => _shown.Count > 0 ? _shown[^1] : null;

    /// <summary>A panel is coming, shown or going.</summary>
    public bool IsShowing => backgroundPanel.Object.Active;

    protected override void OnCreated()
    {
        base.OnCreated();
        (backgroundPanel.Color, backgroundPanel.Object.Active) = (Color.Clear, false);
    }

    /// <summary>Parks a panel of the canvas below the screen, where it costs nothing.</summary>
    public void InitPanel(SceneObject panel) =>
        (panel.Transform.Box.AnchoredPosition, panel.Active) = (new Vector2(0, -Away), false);

    public void SetVisibility(PanelVisibility visibility, SceneObject panel)
    {
        var show = visibility == PanelVisibility.Show;
        if (show ? TopPanel == panel : !_shown.Contains(panel))
            return;

        _shown.Remove(panel);
        if (show)
        {
            _shown.Add(panel);
            panel.Transform.Box.AnchoredPosition = new Vector2(0, Away);
            panel.Active = backgroundPanel.Object.Active = true;
            Touches.Hide(this, true);
            BringToFront(panel);
        }

        _slides++;
        TouchesOf(panel).TakesTouches = false;
        PluginManager.Instance.BlockTouch(true);
        backgroundPanel.FadeTo(_shown.Count > 0 ? Dim : 0, AnimDuration).InRealTime();
        panel
            .Transform.Box.MoveTo(new Vector2(0, show ? 0 : -Away), AnimDuration)
            .Ease(show ? Ease.OutBack : Ease.InBack)
            .InRealTime();
        this.After(AnimDuration, EndSlide).InRealTime();
    }

    // The backdrop, which is behind the panel and takes touches, swallows those that pass through it.
    private static Fader TouchesOf(SceneObject panel) => panel.Get<Fader>() ?? panel.Add(new Fader());

    private void BringToFront(SceneObject panel)
    {
        backgroundPanel.Object.SiblingIndex = int.MaxValue;
        panel.SiblingIndex = int.MaxValue;
    }

    private void EndSlide()
    {
        if (--_slides > 0)
            return;

        foreach (var child in CommonCanvas.Children)
            child.Active = child == backgroundPanel.Object ? _shown.Count > 0 : _shown.Contains(child);
        foreach (var shown in _shown)
            TouchesOf(shown).TakesTouches = true;
        if (TopPanel is { } top)
            BringToFront(top);
        Touches.Hide(this, IsShowing);
        PluginManager.Instance.BlockTouch(false);
    }
}
