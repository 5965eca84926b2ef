/*
 * Tries out the shell's curtains, video pop-up, input relays and touch effects in one scene. The
 * kitten and the crayon are world sprites with colliders, driven by callbacks on ClickHandler and
 * DragDropHandler. The curtain buttons and the pop-up live on the main canvas, and the touch
 * effects have a canvas of their own above it. Sounds and curtains go through the shared
 * PluginManager.
 */
using Rumblo.Shell.Controls;
using Rumblo.Shell.Dialogs;
using Rumblo.Shell.TouchEffects;
using ClickHandler = Rumblo.Shell.Controls.ClickHandler;
using DragDropHandler = Rumblo.Shell.Controls.DragDropHandler;

namespace Rumblo.Showrooms.Shell;

/// <summary>Every curtain, the video pop-up, the click and drag relays, and the pooled touch effects.</summary>
public static class ShellShowroom
{
    public static Template Template { get; } = new("ShellShowroom", Build);

    /// <summary>
    /// Read anew at each use, so the callbacks work with the current instance and keep no old one.
    /// </summary>
    private static PluginManager Shell => PluginManager.Instance;

    private static void Build(SceneObject root)
    {
        root.AddMainCamera();
        root.AddBackdrop("places/meadow");
        AddKitten(root);
        AddCrayon(root);

        var canvas = root.AddCanvas();
        canvas.AddTitle("Title", "Curtains and more", 90).Place(Anchor.Top, 0, -110, 1100, 140);
        AddCurtainButtons(canvas);
        AddCinema(canvas);
        AddPooledEffects(root);
        root.Add(new CanvasIgnoreList());
    }

    /// <summary>It hops when clicked, and takes no click until it has landed.</summary>
    private static void AddKitten(SceneObject root)
    {
        var kitten = root.AddSprite("Kitten", Art.Sprite("characters/kitten"), -6, -2.4f).Object;
        kitten.Add(new CircleCollider2D { Radius = 2.4f });
        var clicks = kitten.Add(new ClickHandler());
        // The handler refers to itself through clicks, which is why it is set after the component
        // has been added.
        clicks.OnClick = clicked =>
        {
            Shell.PlaySound(Sound.Named("shell/Hop"));
            clicks.DisableClick();
            // The target is the kitten's own position, so it hops on the spot. Clicks come back
            // when the jump has ended, and without that step the kitten would answer just once.
            clicked.Transform.JumpTo(clicked.Transform.Position, 1.2f, 0.6f).Then(clicks.EnableClick);
        };
    }

    private static void AddCrayon(SceneObject root)
    {
        var crayon = root.AddSprite("Crayon", Art.Sprite("home/crayon"), 6, -3, order: 1).Object;
        crayon.Add(new BoxCollider2D { Size = new Vector2(1.4f, 3.5f) });
        // The drag moves the crayon to the pointer, converted from screen to world. On release it
        // glides back to (6, -3), the place where it was created, so those two must stay the same.
        crayon.Add(
            new DragDropHandler
            {
                OnStart = static (_, _) => Shell.PlaySound(CommonSound.ItemPick),
                OnDragUpdate = static (dragged, at) => dragged.Transform.Position2D = Camera.Main.ScreenToWorld(at),
                OnComplete = static (dragged, _) =>
                    dragged.Transform.MoveTo(new Vector2(6, -3), 0.5f).Ease(Ease.OutBack),
            }
        );
    }

    private static void AddCurtainButtons(SceneObject canvas)
    {
        // The offset is counted from the fourth button: i = 0 gives -630, i = 3 gives 0 and i = 6
        // gives 630. The list comes from the enum and takes one bright colour per type.
        foreach (var (i, type) in Enum.GetValues<LoadingTransitionType>().Index())
            canvas
                .AddTextButton(type.ToString(), $"{i + 1}", Palette.Bright[i], () => Lower(type), 170, 170)
                .Place(Anchor.Top, 210 * (i - 3), -330);

        void Lower(LoadingTransitionType type)
        {
            Shell.PlaySound(CommonSound.Transition);
            Shell.ShowLoadingTransition(type);
            // The curtain is raised again by a timer on the canvas, 1.2 seconds after it was
            // called for.
            canvas.After(1.2f, static () => Shell.StopLoadingTransition());
        }
    }

    private static void AddCinema(SceneObject canvas)
    {
        // Made without an action, because the controller that opens the pop-up doesn't exist yet.
        // ShowPopup is attached at the end.
        var open = canvas.AddRoundButton("Watch", "play", Palette.Red, size: 240).Place(Anchor.Bottom, 0, 300);
        var popup = canvas.AddBox("Cinema");
        // Switched off before it is filled, so the player inside doesn't show until the pop-up is
        // opened.
        popup.Active = false;
        popup.Add(new TouchShield());
        var card = popup.AddCard(1240, 736);
        var player = card.AddBox("Video").Fill(44).Add(new VideoPlayer { Url = Content.PathOf("videos/Splash.reel") });
        // The controller sits on the very panel it shows and hides. The open button is therefore
        // outside the panel, where it can still be pressed while the panel is off.
        var controller = popup.Add(new VideoPopupController { popupPanel = popup, videoPlayer = player });

        foreach (var button in new[] { open, card.AddCloseButton(controller.ClosePopup) })
            button.OnClicked.Add(static () => Shell.PlaySound(CommonSound.ButtonClick));
        open.OnClicked.Add(controller.ShowPopup);
    }

    private static void AddPooledEffects(SceneObject root)
    {
        // The order of 200 lifts the effects above the main canvas, so touches on buttons and on
        // the pop-up show as well.
        var canvas = root.AddCanvas("Feedback", order: 200);
        // The trail is instantiated once under this canvas, while the two bursts are handed over
        // as they are for the handler to use on a tap.
        canvas.Add(
            new TouchFeedbackHandler
            {
                TapEffects = [TouchSparkles.StarBurst, TouchSparkles.DotBurst],
                DragEffect = TouchSparkles.Trail.Instantiate(canvas),
            }
        );
    }
}
