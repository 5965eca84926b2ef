/*
 * Builds a video promotion on a canvas and hands its player, poster, texts, button and animator to
 * an InterstitialMoreAppsHandler. The panel starts switched off; the animator's Show state
 * switches it on and lowers it into view, while Hide raises it again and ends in Hidden, which
 * switches it off. The back button and the system's back key raise one click event, so both close
 * the panel by the same path.
 */
using Rumblo.Shell.Look;
using Rumblo.Shell.Navigation;
using static Rumblo.Shell.Localization.LocalizationManager;

namespace Rumblo.Shell.Promotion.Videos;

/// <summary>A little theatre that shows another app's video.</summary>
internal static class VideoPanel
{
    private const float SlideSeconds = 0.4f;

    public static void AddVideoPanel(this SceneObject canvas)
    {
        var panel = canvas.AddBox("VideoPanel");
        panel.Add(new TouchShield());
        panel.AddBackdrop("places/puppet-stage");
        var back = panel.AddBackButton();
        panel.Add(new PopUpBackKey { Kind = SystemBackHandler.PopUps.Promotion, OnBack = back.OnClicked.Raise });

        var screen = panel.AddImage("Screen", null, Palette.Ink).Place(Anchor.Center, 0, 70, 1152, 648).Object;
        var poster = screen.AddImage("Poster", null).Place(Anchor.Center, 0, 0, 400, 400);
        var player = screen.AddBox("Video").Add(new VideoPlayer { Loop = true });
        // Checked each frame, so the poster gives way once the player is prepared and returns if
        // it stops being so.
        screen.Add(new EachFrame(() => poster.Enabled = !player.IsPrepared));
        screen.AddBox("Rim").Fill(-7).AddFrame();

        // 1166 is the screen's 1152 plus 7 on either side, the same 7 that the rim is given.
        var label = panel.AddPanel("Label", Palette.Paper).Place(Anchor.Bottom, 0, 150, 1166, 200).Object;
        var handler = canvas.Add(
            new InterstitialMoreAppsHandler
            {
                videoPlayer = player,
                posterImage = poster,
                iconImage = label.AddBox("Icon").Place(Anchor.Left, 110, 0, 144, 144).AddFramedPicture(),
                appNameText = label.AddLabel("Name", "", 60, Palette.Ink).Place(Anchor.Left, 490, 0, 560, 150),
                downloadButton = label
                    .AddLabelledButton(
                        "Download",
                        "download",
                        GetLocalizedText("get-app", "Get it"),
                        Palette.Teal,
                        width: 340
                    )
                    .Place(Anchor.Right, -204, 0),
                moreAppsPanelAnimator = AddSliding(canvas, panel),
                keepAdsLoadedAlways = true,
            }
        );
        back.OnClicked.Add(() =>
        {
            // Drops the click or back key, without a sound, while the handler says no.
            if (!handler.CanShowMoreApps)
                return;
            PromotionWidgets.PlayClick();
            handler.HideMoreApps();
        });
    }

    private static Animator AddSliding(SceneObject canvas, SceneObject panel)
    {
        panel.Active = false;
        // Sits on the canvas and not on the panel, which is inactive while hidden.
        var animator = canvas.Add(new Animator { RealTime = true });
        animator.AddState("Hidden").OnEntered.Add(() => panel.Active = false);
        animator
            .AddState("Show", SlideSeconds)
            .Track(Curve.Of(View.Height, 0), Lift)
            .OnEntered.Add(() => panel.Active = true);
        // Must go on to Hidden, or the panel would stay active above the view.
        animator.AddState("Hide", SlideSeconds).Track(Curve.Of(0, View.Height), Lift).Then("Hidden");
        return animator;

        void Lift(float y) => panel.Transform.Box.AnchoredPosition = new Vector2(0, y);
    }
}
