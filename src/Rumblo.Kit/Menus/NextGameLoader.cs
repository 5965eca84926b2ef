namespace Rumblo.Kit.Menus;

/// <summary>The panel after a sequence: play again, or another game. Left alone, it picks one of those it shows.</summary>
public sealed class NextGameLoader : Component
{
    public sealed record NextGameButton(Button ButtonReference, Image GameIcon);

    private const float SlideSeconds = 0.5f;

    public required Box _buttonPanel { get; init; }
    public required Image _panelBackground { get; init; }
    public required NextGameButton _replayButton { get; init; }
    public required IReadOnlyList<NextGameButton> _nextGameButtons { get; init; }
    public bool _autoPlay { get; init; } = true;
    public required float _autoPlayTime { get; init; }

    /// <summary>The ring that fills during the countdown.</summary>
    public required Image _autoPlayImage { get; init; }

    /// <summary>It has slid into place.</summary>
    public bool IsOpen { get; private set; }

    private readonly List<NextGameData> _autoPlayList = [];
    private Tween? _countdown;
    private bool _isLeaving;
    private int _fingersOnTiles;

    public void ShowPanel()
    {
        _buttonPanel.Object.Active = _panelBackground.Enabled = true;
        _panelBackground.FadeTo(0.4f, SlideSeconds);
        _buttonPanel.MoveYTo(0, SlideSeconds).Then(BeginCountdown);
    }

    protected override void OnCreated()
    {
        List<NextGameData> games =
        [
            .. GameChoice.IsFromSubSelection
                ? SubSelectionSceneHandler.GameDataList
                : SelectionSceneHandler.GameDataList,
        ];
        var current = games.FindIndex(game => game.SequenceName == GameChoice.TemplateName);
        Offer(_replayButton, current < 0 ? null : games[current]);
        if (current >= 0)
            games.RemoveAt(current);

        games.Shuffle();
        _autoPlayList.AddRange(games.Take(_nextGameButtons.Count));
        foreach (var (i, button) in _nextGameButtons.Index())
            Offer(button, i < games.Count ? games[i] : null);

        _autoPlayImage.Object.Parent?.Active = _autoPlay && games.Count > 0;
        GameLoader.Instance.OnBackPressed.Add(StopCountdown);
    }

    private void Offer(NextGameButton button, NextGameData? offer)
    {
        button.ButtonReference.Object.Active = offer is not null;
        if (offer is not { } game)
            return;

        button.GameIcon.Sprite = game.GameIcon;
        button.ButtonReference.Object.Add(new CountdownHold(this, () => Choose(game)));
        button.ButtonReference.OnClicked.Add(() => Choose(game));
    }

    private void Choose(NextGameData game)
    {
        if (_isLeaving)
            return;

        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        LoadNextSequence(game);
    }

    private void BeginCountdown()
    {
        IsOpen = true;
        if (_autoPlay && !_isLeaving && _autoPlayList.Count > 0)
            _countdown = _autoPlayImage.FillTo(1, _autoPlayTime).Ease(Ease.Linear).Then(AutoPlay);
        if (_fingersOnTiles > 0)
            _countdown?.Pause();
    }

    /// <summary>A finger on a tile holds the countdown, so that a tap begun before it runs out still chooses.</summary>
    private void Hold(bool down)
    {
        _fingersOnTiles = Math.Max(0, _fingersOnTiles + (down ? 1 : -1));
        if (_fingersOnTiles > 0)
            _countdown?.Pause();
        else
            _countdown?.Resume();
    }

    private void StopCountdown()
    {
        _isLeaving = true;
        _countdown?.Kill();
        _autoPlayImage.FillAmount = 1;
        _autoPlayImage.FadeTo(0, 0.5f);
    }

    private void AutoPlay() => LoadNextSequence(_autoPlayList.GetRandomElement());

    private void LoadNextSequence(NextGameData game)
    {
        StopCountdown();
        if (game.HasCustomScene)
            PluginManager.Instance.SwitchScene(SelectionSceneHandler.SceneDictionary[game.SequenceName]);
        else
            GameChoice.Play(game.SequenceName);
    }

    /// <summary>
    /// Holds the countdown while a finger is on its tile, and takes the tap of a finger that stayed where it came down
    /// while the tile slid on from under it: the child tapped the tile they saw, and it moved, not they.
    /// </summary>
    private sealed class CountdownHold(NextGameLoader panel, Action choose) : Component, IPointerDown, IPointerUp
    {
        // As far as a tap may wander before it is a slide off the tile, in view pixels.
        private const float TapWander = 24;

        public void OnPointerDown(Pointer pointer) => panel.Hold(down: true);

        public void OnPointerUp(Pointer pointer)
        {
            panel.Hold(down: false);
            var stayedPut = Vector2.Distance(pointer.Position, pointer.PressPosition) < TapWander;
            var stillOver = pointer.Over is { } over && (over == Object || over.IsUnder(Object));
            if (stayedPut && !stillOver && !pointer.Cancelled && !pointer.HeldOver && !pointer.IsDragging)
                choose();
        }
    }
}
