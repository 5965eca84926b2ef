using Rumblo.Shell.Effects;
using Rumblo.Shell.Localization;
using Rumblo.Shell.Look;
using Rumblo.Shell.Pages;

namespace Rumblo.Shell.Selection;

/// <summary>What the category grid and the page picker have in common.</summary>
public static class SelectionWidgets
{
    /// <summary>The strip at the top that is kept free for a banner, in pixels of the view.</summary>
    public const float BannerStrip = 176;

    /// <summary>Soft enough for every category's picture to stand out on.</summary>
    [field: KeptBetweenRuns("a constant table of colours")]
    public static IReadOnlyList<Color> CategoryColors { get; } =
    [
        .. new[]
        {
            Palette.Violet,
            Palette.Teal,
            Palette.Green,
            Palette.Yellow,
            Palette.Blue,
            Palette.Orange,
            Palette.Pink,
            Color.Hex(0x5FD6F0),
            Palette.Red,
            Color.Hex(0xC5E04F),
        }.Select(color => color.Lighter(0.35f)),
    ];

    /// <summary>Already on its way from a worker, so that scrolling it into view costs no frame.</summary>
    public static Sprite IconOf(Category category)
    {
        var icon = Art.Sprite("categories/Category_" + category);
        icon.Texture.Preload();
        return icon;
    }

    extension(SceneObject parent)
    {
        /// <summary>A badge on the top right corner.</summary>
        public SceneObject AddNewTag(float size)
        {
            var tag = parent
                .AddImage("NewTag", Art.Sprite("picker/new"))
                .Place(Anchor.TopRight, -size / 4, -size / 4, size, size);
            tag
                .Object.AddLabel("Label", LocalizationManager.GetLocalizedText("new", "NEW"), size * 0.27f, Color.White)
                .Heavy = true;
            tag.Transform.LocalAngle = -14;
            tag.Object.Add(new UIButtonShineEffect());
            return tag.Object;
        }
    }
}
