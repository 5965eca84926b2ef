using Rumblo.Coloring.Characters;
using Rumblo.Coloring.Tools;
using Rumblo.Shell.Look;

namespace Rumblo.Coloring.DressUp;

/// <summary>Tabs and lists of clothes for a tool bar. A wardrobe is a drawing in content/art/dressup, in which every
/// garment lies where the figure wears it.</summary>
public static class WardrobeBuilding
{
    public static Vector2 CardSize => new(290, 214);

    /// <summary>A garment as line art.</summary>
    public static Sprite Garment(string wardrobe, string name) =>
        Art.Cached((nameof(Garment), wardrobe, name), () => Cutouts.InPlace(Load(wardrobe), name));

    /// <summary>A garment in its colours, small.</summary>
    public static Sprite Icon(string wardrobe, string name) =>
        Art.Cached(
            (nameof(Icon), wardrobe, name),
            () => Art.FromDrawing(Load(wardrobe).Only(name).Trimmed(), name, scale: 0.3f)
        );

    /// <summary>A tool that lights up while its toggle is on.</summary>
    public static Toggle AddTab(this ToolBar bar, string name, Sprite icon)
    {
        var tool = bar.AddTool(name, icon);
        (tool.Icon.Fit, tool.Icon.Box.Size) = (Image.Fitting.Contain, new Vector2(88));
        var toggle = tool.Object.Add(new Toggle());
        toggle.OnChanged.Add(on =>
        {
            if (on)
                tool.Choose();
        });
        return toggle;
    }

    /// <summary>Adds a card to a list, and gives back the picture on it.</summary>
    public static Image AddGarmentCard(this SceneObject list, string name)
    {
        var color = Color.Lerp(Palette.Bright[list.Children.Count % Palette.Bright.Count], Color.White, 0.35f);
        var card = list.AddBox(name).Place(Anchor.Center, 0, 0, CardSize.X, CardSize.Y);
        card.AddPanel("Card", color, 36).Fill(8);
        var picture = card.AddImage("Garment", null).Fill(28);
        picture.Fit = Image.Fitting.Contain;
        card.MakeButton();
        return picture;
    }

    /// <summary>The tick on a corner of what is worn.</summary>
    public static SceneObject AddWornMark(this SceneObject card)
    {
        var mark = card.AddImage("Worn", Shapes.Circle(64, Palette.Teal, Palette.Ink, 6))
            .Place(Anchor.TopLeft, 26, -30)
            .Object;
        mark.AddImage("Tick", HouseArt.Icon("tick")).Fill(12);
        return mark;
    }

    private static VectorDrawing Load(string wardrobe) => VectorDrawing.Load("art/dressup/" + wardrobe);
}
