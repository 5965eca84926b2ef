/*
 * Builds the dress-up screen: a desk, a dressing room around it, and a GameManager that the
 * buttons of both are wired to. The three garment racks share the room's wardrobe and one toggle
 * group, so their tabs belong together.
 */
using Rumblo.Coloring.Characters;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.DressUp;

/// <summary>The screen on which a figure is dressed and coloured.</summary>
public static class DressUpScene
{
    public static Template Template { get; } = new("DressUpAndColor", Build);

    private static void Build(SceneObject root)
    {
        // The room takes the camera's present zoom and position as its resting pose, so the desk
        // must be built first.
        var desk = new CharacterDesk(root, new PageVisit(), halfHeight: 3);
        var (room, tabs) = (new DressingRoom(desk), new ToggleGroup());
        var manager = root.AddChild("DressUp")
            .Add(
                new GameManager
                {
                    Room = room,
                    topWear = new GarmentRack(room.Wardrobe, "Top", tabs),
                    bottomWear = new GarmentRack(room.Wardrobe, "Bottom", tabs),
                    shoes = new GarmentRack(room.Wardrobe, "Shoes", tabs),
                }
            );
        room.ColorButton.OnClicked.Add(manager.StartColoring);
        room.ChangeDressButton.OnClicked.Add(manager.ChangeDress);
        desk.Buttons.Back.OnClicked.Add(manager.OnBack);
        desk.Buttons.Undo.OnClicked.Add(manager.Undo);
        desk.Buttons.Redo.OnClicked.Add(manager.Redo);
        desk.Buttons.Delete.OnClicked.Add(manager.Delete);
        desk.Buttons.Camera.OnClicked.Add(manager.TakeScreenShot);
    }
}
