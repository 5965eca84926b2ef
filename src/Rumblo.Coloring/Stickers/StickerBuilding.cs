/*
 * Builds the parts of a movable sticker and hands them to one StickerMovement: the picture, its
 * touch area, a selection box with a delete cross, pinch scaling and a collider shaped like the
 * shirt. It starts with no sticker, and with the collider and the pinch scaling disabled.
 */
using Rumblo.Shell.Look;

namespace Rumblo.Coloring.Stickers;

public static class StickerBuilding
{
    private const float Side = 2.56f;
    private const float OutlineScale = 0.125f;

    /// <summary>Adds the place for a sticker to the page of a drawing that has a "shirt".</summary>
    public static StickerMovement AddStickerHolder(this SceneObject page, VectorDrawing drawing)
    {
        // Rendered at an eighth of the size with an eighth of the pixels per unit, so the outline
        // keeps its size on the page: 800 pixels become 100, yet span the same units.
        var torso = new Sprite(drawing.Only("shirt").Render(OutlineScale), Sprite.UsualPixelsPerUnit * OutlineScale);
        var shirt = page.AddChild("Shirt").Add(PolygonCollider2D.Around(torso));
        shirt.Enabled = false;

        var holder = page.AddChild("Sticker", 0, -0.3f);
        holder.Tag = "StickerHolder";
        // The box is 2.56 + 0.3 = 2.86 units wide, which leaves 0.15 around the sticker on each
        // side.
        var box = holder.AddSprite("SelectionBox", Shapes.RoundedBox(30, Color.Clear, Palette.Blue, 9), order: 1);
        (box.Size, box.Object.Layer) = (new Vector2(Side + 0.3f), Layer.UI);

        var cross = box.Object.AddSprite("DeleteSticker", HouseArt.ButtonFace(Palette.Red, 124, 124), 1.6f, 1.6f, 2);
        cross.Object.AddSprite("Icon", HouseArt.Icon("close"), 0, 0.04f, 3).FitInto(0.76f, 0.76f);
        cross.Object.Add(new CircleCollider2D { Radius = 0.66f });

        var sticker = holder.Add(
            new StickerMovement
            {
                Picture = holder.AddSprite("Picture", Shapes.Square),
                TouchArea = holder.Add(new BoxCollider2D { Size = new Vector2(Side) }),
                sortingGroup = holder.Add(new SortingGroup()),
                selectionBox = box.Object,
                deleteButton = cross.Object,
                pinchScale = holder.Add(
                    new PinchScale
                    {
                        MinScale = 0.5f,
                        MaxScale = 1.9f,
                        Enabled = false,
                    }
                ),
                tshirtCollider = shirt,
            }
        );
        // Hides the delete cross as well, which is a child of the box.
        box.Object.Active = false;
        sticker.Show(null);
        return sticker;
    }
}
