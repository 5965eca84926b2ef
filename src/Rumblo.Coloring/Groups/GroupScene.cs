/*
 * Assembles the screen around one GameLoader. The desk comes first, since the camera focus, the
 * veil and the buttons are made from it, and the loader takes them all as required properties.
 * Buttons are wired last because their handlers are the loader's methods. The page itself is not
 * built here: the loader puts it under its own object on its first frame.
 */
using Rumblo.Coloring.Characters;
using Rumblo.Coloring.Desk;
using Rumblo.Kit.Hints;
using Rumblo.Shell.Look;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Groups;

/// <summary>The screen on which a group of characters is coloured, one at a time.</summary>
public static class GroupScene
{
    /// <summary>
    /// The dividing line for sorting: GroupPages places resting things below it, and
    /// CharacterHandler puts the picked character one above.
    /// </summary>
    public const int VeilOrder = 0;

    /// <summary>The camera looks this far above what it shows, to leave the banner its strip.</summary>
    public const float CameraLift = 0.9f;

    public static Template Template { get; } = new("GroupOfCharacters", Build);

    private static void Build(SceneObject root)
    {
        var desk = new CharacterDesk(root, new PageVisit(), Camera.UsualHalfHeight);
        // GameLoader measures its move to the thumbnail from this height, and GroupPages places
        // the sheet by the same constant.
        desk.Camera.Transform.Position2D = new Vector2(0, CameraLift);

        var loader = root.AddChild("GameLoader")
            .Add(
                new GameLoader
                {
                    Desk = desk,
                    orthoCameraController = AddFocus(desk.Camera),
                    touchBlock = AddVeil(root, desk.Camera),
                    DoneBtn = desk.Buttons.AddInPlaceOfBack("Done", "tick", Palette.Green),
                    Hand = root.AddHand(),
                }
            );
        loader.DoneBtn.OnClicked.Add(loader.HidePalette);
        desk.Buttons.Back.OnClicked.Add(loader.OnBack);
        desk.Buttons.Undo.OnClicked.Add(loader.OnUndo);
        desk.Buttons.Redo.OnClicked.Add(loader.OnRedo);
        desk.Buttons.Delete.OnClicked.Add(loader.OnDeleteForCharacter);
        desk.Buttons.Camera.OnClicked.Add(loader.TakeScreenShot);
    }

    /// <summary>
    /// The base size is read from the camera as it stands, so the camera needs its resting half
    /// height by now. The offset repeats the lift, and the duration matches the time a character
    /// takes to go home.
    /// </summary>
    private static OrthoCameraController AddFocus(Camera camera) =>
        camera.Object.Add(
            new OrthoCameraController
            {
                useSpriteBounds = true,
                padding = 0.4f,
                baseSize = camera.HalfHeight,
                animationDuration = CharacterHandler.ReturnSeconds,
                offset = new Vector3(0, CameraLift, -10),
            }
        );

    private static Image AddVeil(SceneObject root, Camera camera)
    {
        var veil = root.AddCanvas("VeilCanvas", VeilOrder, camera)
            .AddImage("Veil", null, Palette.Sky.WithAlpha(0))
            .Fill();
        // Clear and switched off at the start, so the characters can be tapped.
        // GameLoader.SetCharacters enables it and fades it in from alpha 0.
        veil.Enabled = false;
        return veil;
    }
}
