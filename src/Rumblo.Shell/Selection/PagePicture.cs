using Rumblo.Shell.Packs;
using Rumblo.Shell.Pages;

namespace Rumblo.Shell.Selection;

/// <summary>The picture of one page button on its way from the workers: the child's own, or else the atlas's.</summary>
internal sealed class PagePicture(Category category, SpriteDataList.Entry page, SpriteAtlas? atlas)
{
    private const string PotPlaceholder = "Pottery_1";

    private readonly Task<Sprite?> _saved = Worker.Run(() =>
        PageThumbnails.LoadSpriteForCategoryByName(category, page.prefabName)
    );

    private Task? _drawing;

    public Sprite? Sprite { get; private set; }
    public bool IsSaved { get; private set; }
    public bool IsReady => _drawing is { IsCompleted: true };

    /// <summary>The page's drawing can't be read, and the log names it: the page has nothing to offer.</summary>
    public bool IsDamaged { get; private set; }

    /// <summary>Called every frame until it is ready.</summary>
    public void Advance()
    {
        if (_drawing is not null || !_saved.IsCompleted)
            return;

        IsSaved = _saved.Result is not null;
        try
        {
            Sprite = _saved.Result ?? FromAtlas();
        }
        catch (DamagedContentException damaged)
        {
            EngineLog.Error($"Left out the page {page.prefabName}. {damaged.Message}");
            IsDamaged = true;
        }
        _drawing = Sprite?.Texture.Preload() ?? Task.CompletedTask;
    }

    private Sprite? FromAtlas() =>
        category == Category.Pottery ? atlas?.GetSprite(PotPlaceholder)
        : category.IsNumbered() ? null
        : atlas?.GetSprite(page.spriteName);
}
