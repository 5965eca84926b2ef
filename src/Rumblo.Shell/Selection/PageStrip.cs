using Rumblo.Shell.Packs;
using Rumblo.Shell.Pages;

namespace Rumblo.Shell.Selection;

/// <summary>The picker's two rows of page buttons. Their pictures are decoded and drawn on workers while they are shrunk.</summary>
public sealed class PageStrip : Component
{
    /// <summary>More workers at once would take the cores that draw the carousel.</summary>
    private const int BatchSize = 2;

    private const float ScaleSeconds = 0.175f;
    private const float GlidePixelsPerSecond = 500;
    private const float LeastMargin = 40;

    public required Template PageButton { get; init; }

    /// <summary>The scroll view's content, which carries the buttons.</summary>
    public required GridLayout Grid { get; init; }

    /// <summary>The categories whose pictures are enlarged and cut to the button.</summary>
    public required IReadOnlyList<Category> maskedSpriteCategory { get; init; }

    public EventList<ButtonHandler> OnPageTapped { get; } = new();

    private readonly List<ButtonHandler> coloringPageBtns = [];
    private SpriteAtlas? spriteAtlas_current;
    private Routine? categoryLoadRoutine;
    private Routine? _scaling;
    private Category _category;

    /// <summary>How far the strip is scrolled: 0 at its start, and negative from there.</summary>
    public float Position => Content.AnchoredPosition.X;

    private Box Content => Grid.Transform.Box;

    /// <summary>A category's pages are still being drawn, or growing into their buttons one after another.</summary>
    public bool IsFilling => categoryLoadRoutine is { IsRunning: true } || _scaling is { IsRunning: true };

    /// <summary>Replaces the pages on show with a category's.</summary>
    public void Show(Category category)
    {
        if (categoryLoadRoutine is { IsRunning: true } && category == _category)
            return;

        categoryLoadRoutine?.Stop();
        _category = category;
        categoryLoadRoutine = StartRoutine(LoadPagesSpriteAtlas());
    }

    /// <summary>Returns to where the child left the strip.</summary>
    public void Restore(float position) => Content.MoveXTo(position, 0.1f).Ease(Ease.OutCubic);

    public void GlideTo(float position) =>
        Content
            .MoveXTo(position, Scalar.Clamp(MathF.Abs(Position) / GlidePixelsPerSecond, 0.1f, 1.5f))
            .Ease(Ease.OutCubic);

    private IEnumerator<Wait> LoadPagesSpriteAtlas()
    {
        EngineLog.Info("Loading pages sprites for category: " + _category);
        var pages = PageLibrary.PagesOf(_category);
        if (!_category.IsNumbered() && !PageLibrary.HasList(_category))
            EngineLog.Error("JSON file not found for category: " + _category);
        if (!_category.IsNumbered() || _category == Category.Pottery)
            LoadAtlas();

        // A strip without buttons has no length, and would spring back from a restored position.
        var shrunkAt = Time.Now + ScaleSeconds + coloringPageBtns.Count * Time.FrameSeconds;
        if (coloringPageBtns.Count == 0)
            Arrange(pages.Count);

        // A button that is still shrinking shows a page of the category before.
        foreach (var button in coloringPageBtns)
            button.button.Interactable = false;
        ScaleButtons(0);

        List<PagePicture> pictures = [];
        foreach (var batch in pages.Chunk(BatchSize))
        {
            var loading = Array.ConvertAll(batch, page => new PagePicture(_category, page, spriteAtlas_current));
            pictures.AddRange(loading);
            while (!Array.TrueForAll(loading, static picture => picture.IsReady))
            {
                Array.ForEach(loading, static picture => picture.Advance());
                yield return Wait.Frame;
            }
        }
        yield return Wait.Seconds(shrunkAt - Time.Now);

        var shown = pages.Index().Where(each => !pictures[each.Index].IsDamaged).ToList();
        Arrange(shown.Count);
        foreach (var (button, (index, page)) in coloringPageBtns.Zip(shown))
            Fill(button, index, page, pictures[index]);
        ScaleButtons(1);
    }

    private void LoadAtlas()
    {
        if (PluginManager.Instance.LoadAsset<SpriteAtlas>(PageAtlas.NameOf(_category)).Result is { } atlas)
        {
            spriteAtlas_current = atlas;
            EngineLog.Info("Successfully loaded sprite atlas for category: " + _category);
        }
        else
            EngineLog.Warning("Failed to load sprite atlas for category: " + _category);
    }

    private void Fill(ButtonHandler button, int index, SpriteDataList.Entry page, PagePicture picture)
    {
        (button.AnalyticsName, button.templateName, button.PageIndex) = (page.spriteName, page.prefabName, index);
        button.SetButtonAction(() => OnPageTapped.Raise(button));

        var masked =
            maskedSpriteCategory.Contains(_category)
            && (
                picture.IsSaved
                || !(_category.IsNumbered() || _category is Category.TraceColoring or Category.HalfAndHalf)
            );
        button.SetThumbnailSprite(picture.Sprite, masked);
        if (masked && _category == Category.TraceColoring)
            button.ResizeSprite(10, 30);
        else
            button.ResizeSprite(0, 0);

        if (picture.Sprite is null && _category.IsNumbered())
            button.ShowBlankSheet(_category);
        else if (picture.Sprite is null && !SubSelectionScreenHandler.HasScene(_category))
            button.SetComingSoon();
    }

    /// <summary>Shows that many buttons, in the middle of the view when they don't fill it.</summary>
    private void Arrange(int pageCount)
    {
        while (coloringPageBtns.Count < pageCount)
            coloringPageBtns.Add(
                PageButton
                    .Instantiate(Grid.Object, button => button.Name = $"Page_{coloringPageBtns.Count + 1}")
                    .Require<ButtonHandler>()
            );
        foreach (var (i, button) in coloringPageBtns.Index())
        {
            button.Object.Active = i < pageCount;
            button.Transform.KillTweens();
            button.Transform.Scale = Vector3.Zero;
        }

        var columns = (pageCount + 1) / 2;
        var width = columns * (Grid.CellSize.X + Grid.Spacing.X) - Grid.Spacing.X;
        Grid.Columns = columns;
        Grid.Margin = new Vector2(MathF.Max(LeastMargin, (Transform.Box.Size.X - width) / 2), 0);
        Grid.Arrange();
    }

    private void ScaleButtons(float scale)
    {
        _scaling?.Stop();
        _scaling = StartRoutine(OneAfterAnother());

        IEnumerator<Wait> OneAfterAnother()
        {
            for (var i = 0; i < coloringPageBtns.Count; i++)
            {
                coloringPageBtns[i].Transform.ScaleTo(scale, ScaleSeconds);
                yield return Wait.Frame;
            }
        }
    }
}
