using System.Runtime.CompilerServices;

namespace Rumblo.Puzzles.StickerBook;

/// <summary>
/// The tray of sticker buttons over the book's pages. It shows one button fewer than would fit, pages through the
/// list, and hands out the sorting orders by which newer stickers lie above older ones.
/// </summary>
public sealed class StickerBookGameHandler : SingletonComponent<StickerBookGameHandler>
{
    public const string HideTray = "move";
    public const string ShowTray = "back";

    public required Template spawnableUIButton { get; init; }

    /// <summary>The pages; the active one takes the stickers.</summary>
    public required SceneObject[] _backgrounds { get; init; }
    public required Stickers[] stickersData { get; init; }

    /// <summary>The tray, with its motions by name.</summary>
    public required Transform scrollView { get; init; }
    public IReadOnlyDictionary<string, Func<Transform, Tween>> scrollViewAnimations { get; init; } =
        new Dictionary<string, Func<Transform, Tween>>();

    public required Transform _contentPanel { get; init; }
    public required Transform _viewPortPanel { get; init; }
    public int _startIndex { get; set; }

    public EventList onStickerPlacedEvent { get; } = new();

    public float _selectionItemWidth { get; private set; }
    public int _numberOfItemsToBeInScreen { get; private set; }
    public IReadOnlyList<SceneObject> _currentVisibleSelectionItems => _visible;

    /// <summary>Shared by the whole run, and never reset, so that a sticker is never hidden under an older one.</summary>
    // Stickers stack above those placed before them in the run, whichever book they were placed in.
    private static readonly RunLocal<StrongBox<int>> SortingOrder = new(static () => new(1));

    private readonly List<SceneObject> _visible = [];

    public void InitializeGame()
    {
        var probe = spawnableUIButton.Instantiate();
        _selectionItemWidth = probe.Transform.Box.Size.X;
        probe.DestroyNow();
        _numberOfItemsToBeInScreen = (int)MathF.Floor(_viewPortPanel.Box.Size.X / _selectionItemWidth) - 1;
        ShowElements(_startIndex);
    }

    public void OnNextClick()
    {
        if (stickersData.Length == 0)
            return;

        _startIndex += _numberOfItemsToBeInScreen;
        if (_startIndex >= stickersData.Length)
            _startIndex = 0;
        ShowElements(_startIndex);
    }

    public void OnPreviousClick()
    {
        if (stickersData.Length == 0)
            return;

        _startIndex -= _numberOfItemsToBeInScreen;
        if (_startIndex < 0)
            _startIndex = Math.Max(0, stickersData.Length - _numberOfItemsToBeInScreen);
        ShowElements(_startIndex);
    }

    public void OpenScrollView() => PlayScrollViewAnim(ShowTray);

    public void CloseScrollView() => PlayScrollViewAnim(HideTray);

    public void UpdateParents()
    {
        foreach (var button in _visible)
            button.Get<StickerBookSpawnable>()?.SetParent();
    }

    public int UpdateSortingGroup() => ++SortingOrder.Value.Value;

    /// <summary>The page that takes stickers now: the last one that is showing.</summary>
    public static SceneObject? ActivePage(IReadOnlyList<SceneObject> pages) =>
        pages.LastOrDefault(page => page.IsActiveInScene);

    private void ShowElements(int start)
    {
        if (stickersData.Length == 0)
            return;

        foreach (var button in _visible)
            button.Destroy();
        _visible.Clear();
        for (var i = start; i < Math.Min(stickersData.Length, start + _numberOfItemsToBeInScreen); i++)
        {
            var button = spawnableUIButton.Instantiate(_contentPanel.Object);
            button
                .Get<StickerBookSpawnable>()
                ?.SetTemplateAndSprite(stickersData[i].stickerIcon, _backgrounds, stickersData[i].stickerTemplate);
            _visible.Add(button);
        }
    }

    private void PlayScrollViewAnim(string id)
    {
        if (scrollViewAnimations.TryGetValue(id, out var animation))
            animation(scrollView);
    }
}

/// <param name="stickerIcon">What its tray button shows.</param>
/// <param name="stickerTemplate">The sticker, which carries a <see cref="StickerController"/>.</param>
public sealed record Stickers(Sprite stickerIcon, Template stickerTemplate);
