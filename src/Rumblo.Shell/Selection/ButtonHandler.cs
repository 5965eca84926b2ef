using System.Globalization;
using Rumblo.Shell.Look;
using Rumblo.Shell.Pages;

namespace Rumblo.Shell.Selection;

/// <summary>A page button of the picker, named "Page_" and its number.</summary>
public sealed class ButtonHandler : Component
{
    public required Button button { get; init; }
    public required Image BtnBG { get; init; }
    public required Sprite DefaultBtnBG { get; init; }
    public required Image thumbnail { get; init; }
    public required Mask thumbnailMask { get; init; }
    public required SceneObject comingSoon { get; init; }

    /// <summary>The paper of a numbered page that nothing has been drawn on.</summary>
    public required Image blankSheet { get; init; }
    public required Label number { get; init; }

    public string AnalyticsName { get; set; } = "";
    public string templateName { get; set; } = "";

    /// <summary>The button's position in the strip, from 1.</summary>
    public int BtnIndex { get; private set; }

    /// <summary>The position of its page in the category, from 0: past a page that was left out, not the button's.</summary>
    public int PageIndex { get; set; }

    private Action? _action;

    protected override void OnCreated()
    {
        BtnIndex = SubSelectionScreenHandler.NumberIn(Name) ?? 0;
        number.Text = BtnIndex.ToString(CultureInfo.InvariantCulture);
        number.Color = Palette.Bright[BtnIndex % Palette.Bright.Count];
        button.OnClicked.Add(() => _action?.Invoke());
    }

    public void SetButtonAction(Action action) => (_action, button.Interactable) = (action, true);

    /// <param name="mask">Enlarges the picture and cuts it to the button, for pictures with wide empty sides.</param>
    public void SetThumbnailSprite(Sprite? sprite, bool mask)
    {
        var category = SubSelectionScreenHandler.currentCategory;
        if (sprite is not null && category is Category.ColoringLab or Category.StampColoring)
        {
            SetMiscSprite(sprite);
            return;
        }

        Clear();
        (thumbnail.Sprite, thumbnail.Enabled, thumbnailMask.Enabled) = (sprite, sprite is not null, mask);
        var enlarged = category == Category.Mirror ? 1.2f : 2;
        thumbnail.Transform.Scale = new Vector3(mask ? enlarged : 1);
    }

    /// <summary>Makes the picture the whole button.</summary>
    public void SetMiscSprite(Sprite sprite)
    {
        Clear();
        BtnBG.Sprite = sprite;
    }

    public void SetComingSoon()
    {
        Clear();
        comingSoon.Active = true;
    }

    public void ShowBlankSheet(Category category)
    {
        Clear();
        (blankSheet.Sprite, blankSheet.Object.Active) = (Art.Sprite($"picker/blank/{category}"), true);
    }

    /// <summary>Moves the picture's left and right edges rightward.</summary>
    public void ResizeSprite(float left, float right)
    {
        var box = thumbnail.Box;
        box.OffsetMin = box.OffsetMin with { X = left };
        box.OffsetMax = box.OffsetMax with { X = right };
    }

    private void Clear()
    {
        (BtnBG.Sprite, thumbnail.Sprite, thumbnail.Enabled) = (DefaultBtnBG, null, false);
        comingSoon.Active = blankSheet.Object.Active = false;
    }
}
