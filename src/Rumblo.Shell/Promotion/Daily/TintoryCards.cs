/*
 * Builds the daily pop-up on a canvas: a dark backdrop, two animated cards, a video card and a
 * close button, all handed to one TintoryPopUp. The cards share the frame made by AddPopUp and
 * differ in the callback that fills their stage and in the action of their button. Nothing is
 * shown here; TintoryPopUp decides when a card slides in.
 */
using Rumblo.Shell.Controls;
using Rumblo.Shell.Dialogs;
using Rumblo.Shell.Effects;
using Rumblo.Shell.Look;
using Rumblo.Shell.Navigation;
using static Rumblo.Shell.Localization.LocalizationManager;

namespace Rumblo.Shell.Promotion.Daily;

/// <summary>The designs of the daily pop-up.</summary>
internal static class TintoryCards
{
    private static readonly Vector2 Stage = new(960, 540);

    public static TintoryPopUp AddTintoryPopUp(this SceneObject canvas)
    {
        var dark = canvas.AddImage("Dark", null, Color.Black.WithAlpha(0.7f)).Fill();
        // The backdrop catches touches, so that the scene behind can't be tapped while a card is
        // open.
        dark.TakesTouches = true;
        var popUp = canvas.Add(
            new TintoryPopUp
            {
                darkBackground = dark.Object,
                animatedPopUp =
                [
                    AddDesign(canvas, "lab-sweets", "Category_Mirror", "Category_PatternColoring"),
                    AddDesign(canvas, "meadow", "Category_Mandala", "Category_TraceColoring"),
                ],
                videoPopUp = AddVideo(canvas),
                closeButton = canvas.AddRoundButton("ClosePopUp", "close", Palette.Red).Place(Anchor.Center, 516, 356),
            }
        );
        // It sits on the backdrop because that is active just while a card is open, including the
        // slide out.
        dark.Object.Add(new PopUpBackKey { Kind = SystemBackHandler.PopUps.Promotion, OnBack = popUp.ClosePopUp });
        return popUp;
    }

    /// <summary>
    /// The mascot stands in the middle, 380 wide, and reaches 190 to each side. The side figures
    /// are 210 wide at 320, so they span 215 to 425, clear of the mascot and inside the stage's
    /// half width of 480.
    /// </summary>
    private static SceneObject AddDesign(SceneObject canvas, string place, string left, string right) =>
        AddPopUp(
            canvas,
            "AnimatedPopUp",
            TintoryPopUp.AnimatedPopupMoreApps,
            stage =>
            {
                stage.AddBackdrop("places/" + place);
                AddDancer("categories/" + left, -320, 210);
                AddDancer("categories/" + right, 320, 210);
                AddDancer(HouseApp.Tintory.Mascot, 0, 380);

                void AddDancer(string art, float x, float size) =>
                    stage
                        .AddImage("Dancer", Art.Sprite(art))
                        .Place(Anchor.Center, x, -10, size, size)
                        .Object.Add(new UIFloatingEffect { Speed = 3 });
            }
        );

    private static SceneObject AddVideo(SceneObject canvas) =>
        AddPopUp(
            canvas,
            "VideoPopUp",
            TintoryPopUp.VideoMoreApp,
            stage =>
            {
                stage.AddImage("Blank", null, Palette.Sky).Fill();
                var player = stage.AddBox("Video").Add(new VideoPlayer { Url = Content.PathOf("videos/Tintory.reel") });
                stage.Add(new VideoPopupController { videoPlayer = player });
            }
        );

    private static SceneObject AddPopUp(SceneObject canvas, string name, Action onGet, Action<SceneObject> fillStage)
    {
        var popUp = canvas.AddBox(name);
        // TintoryPopUp hides the cards only on its first frame, so they start hidden here.
        popUp.Active = false;
        var card = popUp.AddCard(1080, 820);
        // Half the height is added because the position is that of the centre: -90 - 270 = -360
        // puts the upper edge 90 below the card's top.
        var stage = card.AddBox("Stage").Place(Anchor.Top, 0, -90 - Stage.Y / 2, Stage.X, Stage.Y);
        fillStage(stage);
        stage.AddBox("Rim").Fill(-7).AddFrame();
        card.AddHeading(HouseApp.Tintory.Title, HouseApp.Tintory.Color, width: 520);
        card.AddLabelledButton(
                "Get",
                "download",
                GetLocalizedText("get-app", "Get it"),
                Palette.Teal,
                onGet,
                width: 380
            )
            .Place(Anchor.Bottom, 0, 96);
        return popUp;
    }
}
