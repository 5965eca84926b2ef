namespace Rumblo.Kit.Menus;

/// <summary>A button whose picture, title and action are given after it has been built.</summary>
public abstract class PictureButtonHandler : Component
{
    public required Button _button { get; init; }
    public required Image _thumbnailImage { get; init; }
    public required Label _title { get; init; }

    public void SetThumbnail(Sprite? sprite) =>
        (_thumbnailImage.Sprite, _thumbnailImage.Enabled) = (sprite, sprite is not null);

    public void SetTitle(string text) => _title.Text = text;

    /// <summary>Replaces every listener.</summary>
    public void SetAction(Action action)
    {
        _button.OnClicked.Clear();
        _button.OnClicked.Add(action);
    }
}

/// <summary>One that stands for a group of games.</summary>
public sealed class SelectionButtonHandler : PictureButtonHandler;

/// <summary>One that stands for a game.</summary>
public sealed class SubSelectionButtonHandler : PictureButtonHandler;
