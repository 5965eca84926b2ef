/*
 * Shows one category and whether it is chosen. A card starts small, without shadow or pointer;
 * SetButtonSprite fills in its picture, colours and "new" tag from Data, and
 * SetShadowToSelectedCat and DoThumbnailAnim switch the two signs of being chosen separately.
 */
using Rumblo.Shell.Pages;

namespace Rumblo.Shell.Selection;

/// <summary>A category's card in the picker's carousel.</summary>
public sealed class CategoryButtonHandler : Component
{
    private const float RestingScale = 0.9f;

    public required CategoryContainer Data { get; init; }
    public required Button button { get; init; }
    public required Image icon { get; init; }
    public required Image bgImg { get; init; }

    /// <summary>Points from the chosen card down to its pages.</summary>
    public required Image pointer { get; init; }
    public required SceneObject shadow { get; init; }
    public required SceneObject newTag { get; init; }

    /// <summary>
    /// Made on the first start and then reused, so endless tweens don't pile up on the icon.
    /// </summary>
    private Tween? _tweenerAnim;

    protected override void OnCreated()
    {
        shadow.Active = pointer.Enabled = false;
        Transform.Scale = new Vector3(RestingScale);
    }

    public Category GetCategory() => Data.category;

    public Color GetButtonColor() => Data.color;

    public void SetButtonSprite(Sprite sprite)
    {
        pointer.Color = bgImg.Color = Data.color;
        icon.Sprite = sprite;
        newTag.Active = Data.category.IsNew();
    }

    /// <summary>
    /// Adds to the callbacks already there and doesn't replace them.
    /// </summary>
    public void SetButtonAction(Action callback) => button.OnClicked.Add(callback);

    public void SetShadowToSelectedCat(bool on)
    {
        // Keeps a repeated call from starting the scaling again. The shadow stands for the pointer
        // too, so both must be switched together.
        if (shadow.Active == on)
            return;
        shadow.Active = pointer.Enabled = on;
        Transform.ScaleTo(on ? 1 : RestingScale, 0.15f);
    }

    /// <summary>The chosen category's picture breathes.</summary>
    public void DoThumbnailAnim(bool on)
    {
        // Stopping before any start does nothing, as there is no tween yet.
        if (!on)
            _tweenerAnim?.Pause();
        else if (_tweenerAnim is null)
            _tweenerAnim = icon.Transform.PunchScale(-0.1f, 2, vibrato: 1).Forever();
        else
            _tweenerAnim.Restart();
    }
}
