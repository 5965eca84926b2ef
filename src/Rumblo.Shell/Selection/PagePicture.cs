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

    /// <summary>Called every frame until it is ready.</summary>
    public void Advance()
    {
        if (_drawing is not null || !_saved.IsCompleted)
            return;

        IsSaved = _saved.Result is not null;
        Sprite = _saved.Result ?? FromAtlas();
        _drawing = Sprite?.Texture.Preload() ?? Task.CompletedTask;
    }

    private Sprite? FromAtlas() =>
        category == Category.Pottery ? atlas?.GetSprite(PotPlaceholder)
        : category.IsNumbered() ? null
        : atlas?.GetSprite(page.spriteName);
}
