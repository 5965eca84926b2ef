using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Characters;

/// <summary>Characters and clothes as line art, cut out of the drawing in which they were drawn together.</summary>
public static class Cutouts
{
    /// <summary>The sprite of one named group, and how far its middle lies from the drawing's, in world units.</summary>
    public static (Sprite Sprite, Vector2 Offset) Of(
        VectorDrawing drawing,
        string name,
        float pixelsPerUnit = Sprite.UsualPixelsPerUnit
    )
    {
        var cut = drawing.Only(name).Trimmed();
        var offset = (cut.Origin + (cut.Size - drawing.Size) / 2) / pixelsPerUnit;
        var picture = PageLibrary.WithoutSpecks(cut.AsLineArt().Render());
        return (
            new Sprite(new Texture(picture) { ShrinksSmoothly = true }, pixelsPerUnit) { Name = name },
            offset with
            {
                Y = -offset.Y,
            }
        );
    }

    /// <summary>A sprite that shows where it was drawn, when its object stands at the drawing's middle.</summary>
    public static Sprite InPlace(VectorDrawing drawing, string name)
    {
        var (sprite, offset) = Of(drawing, name);
        return sprite with { Pivot = Anchor.Center - offset / sprite.Size };
    }
}
