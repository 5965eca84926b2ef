/*
 * The shutter button asks the PhotoTemplateWrapper to show its template, which BuildFrame fills
 * with a framed picture and two buttons. The wrapper's events then drive the rest: enabling snaps
 * the photo, the click plays a sound, and closing brings the shutter back. BuildFrame relies on
 * ScreenShotManager.Current, so Build must have added the manager before a frame opens.
 */
using Rumblo.Kit;
using Rumblo.Kit.Photos;

namespace Rumblo.Showrooms.Kit;

/// <summary>The kitten poses for a photo, which can go to the gallery.</summary>
public static class PhotoShowroom
{
    public static Template Template { get; } = new("PhotoShowroom", Build);

    private static void Build(SceneObject root)
    {
        var view = root.AddMainCamera();
        root.AddBackdrop("places/fairground");
        var kitten = root.AddSprite("Kitten", Art.Sprite("characters/kitten"), 0, -1.6f).Transform;
        kitten.MoveXTo(3, seconds: 2).From(-3).Ease(Ease.InOutSine).Forever(LoopStyle.YoYo);

        // Draws to a surface of its own, 720 by 720, and starts disabled, so it takes no part in
        // drawing the screen.
        var camera = root.AddChild("Photo Camera").Add(new Camera { Enabled = false, Target = new Surface(720, 720) });
        camera.CopyFrom(view);
        root.Add(new ScreenShotManager { PhotoCamera = camera, _resizeTextureToAspectRatio = true });

        var wrapper = root.Add(new PhotoTemplateWrapper { _photoTemplate = new Template("Photo Frame", BuildFrame) });
        var shutter = root.Hud()
            .AddRoundButton("Shutter", "camera", Palette.Teal, wrapper.EnablePhoto, 200)
            .Place(Anchor.Right, -170, 0);
        wrapper.OnEnableEvent.Add(wrapper.SnapPhoto);
        // Hidden before the click and shown again on disable, so the shutter cannot be pressed
        // while a frame is open.
        wrapper.BeforePhotoClick.Add(() => shutter.Object.Active = false);
        wrapper.OnPhotoClick.Add(root.Playing("common/Camera"));
        wrapper.OnDisableEvent.Add(() => shutter.Object.Active = true);
    }

    private static void BuildFrame(SceneObject root)
    {
        var frame = root.AddCanvas(order: 1)
            .AddPanel("Frame", Color.White, 24)
            .Place(Anchor.Center, 0, -20, 1200, 830)
            .Object;
        frame.Transform.LocalAngle = -2;
        frame.Add(new PopIn());

        var photo = root.Add(
            new GetScreenshot
            {
                _targetSpriteRendererOrImage = frame
                    .AddImage("Photo", null)
                    .Place(Anchor.Top, 0, -355, 1120, 630)
                    .Object,
            }
        );
        // The order counts: the photo is made ready before the shot is taken.
        photo.SnapActions.Add(photo.ReadyForPhoto);
        photo.SnapActions.Add(photo.TakeScreenShot);
        // Assigned, not added, so each new frame replaces the callback of the one before and a
        // finished shot goes to the newest frame.
        ScreenShotManager.Current.onScreenShotTakeComplete = photo.LoadScreenShot;

        var click = root.Playing("common/ButtonClick");
        frame.AddRoundButton("Keep", "tick", Palette.Green, click + photo.SaveNative).Place(Anchor.Bottom, 110, 78);
        frame
            .AddRoundButton("Close", "close", Palette.Red, click + photo.DisableTemplate)
            .Place(Anchor.Bottom, -110, 78);
    }
}
