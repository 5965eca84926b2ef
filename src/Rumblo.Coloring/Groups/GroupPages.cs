/*
 * Registers one template for each group page and builds it when it is instantiated. Build scales
 * the drawing to the height the thumbnail camera sees, lays down the scenery and paper edge, then
 * cuts out each character as a sprite with its own painter and CharacterHandler. The sorting
 * orders are all set relative to the veil of GroupScene, so that everything at rest is covered
 * while one character is coloured.
 */
using Rumblo.Coloring.Characters;
using Rumblo.Coloring.Desk;
using Rumblo.Kit.Interaction;
using Rumblo.Shell.Packs;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Groups;

/// <summary>
/// The templates of the group pages. A drawing is twice as wide as high, and has a "scenery", which is shown in its
/// colours, and "characters". Their names are the names of their saved files, so they must never change.
/// </summary>
public static class GroupPages
{
    private const int SceneryOrder = GroupScene.VeilOrder - 20;
    /// <summary>
    /// Characters count up from here, so with the veil at 0 the first ten get -10 to -1 and lie
    /// below it.
    /// </summary>
    private const int FirstCharacterOrder = GroupScene.VeilOrder - 10;

    public static void Pack()
    {
        foreach (var (_, name) in PageLibrary.ListOf(Category.GroupOfCharacters))
            PackedAssetCatalogue.Add(new Template(name, page => Build(page, PageLibrary.DrawingOf(name))));
    }

    private static void Build(SceneObject page, VectorDrawing drawing)
    {
        // Makes each drawing 7.9 units high whatever its pixels: one of 2000 by 1000 has about
        // 126.6 pixels to the unit and becomes 15.8 by 7.9.
        var pixelsPerUnit = drawing.Size.Y / (2 * GameLoader.ThumbnailZoom);
        var size = drawing.Size / pixelsPerUnit;
        // Puts the middle at 0.9 - 1 = -0.1, just where GameLoader lowers its camera for the
        // thumbnail.
        page.Transform.LocalPosition = new Vector3(0, GroupScene.CameraLift - GameLoader.ThumbnailDrop, 0);
        page.AddSprite("Scenery", Art.FromDrawing(drawing.Only("scenery"), scale: 0.75f), order: SceneryOrder).Size =
            size;
        page.Add(new DeskCover(size));
        page.AddPaperEdge(size).Add(new SortingGroup { SortingOrder = SceneryOrder + 1 });

        foreach (var (index, name) in drawing.NamesIn("characters").Index())
        {
            var (lineArt, at) = Cutouts.Of(drawing, name, pixelsPerUnit);
            AddHandler(page.AddSprite(name, lineArt, at.X, at.Y, FirstCharacterOrder + index).Object, lineArt);
        }
    }

    private static void AddHandler(SceneObject character, Sprite lineArt)
    {
        // Initialization is left to CharacterHandler, which calls it when the character is picked,
        // so unpicked ones do not pay for it.
        var painter = character.Add(new ColoringMultipleSprites { InitializeOnStart = false });
        character.Add(
            new CharacterHandler
            {
                coloringMultipleSprites = painter,
                History = new StrokeHistory(painter),
                sortingGroup = character.Add(new SortingGroup()),
                characterCollider = character.Add(PolygonCollider2D.Around(lineArt)),
                dragCollider = character.Add(new BoxCollider2D { Size = lineArt.Size }),
                pinchScale = character.Add(new PinchScale()),
                dragRestricted = character.Add(
                    new DragRestricted
                    {
                        isMoveRestrictedToScreen = true,
                        dragSpeed = 30,
                        leftPadding = 1.6f,
                        rightPadding = 3.6f,
                    }
                ),
            }
        );
    }
}
