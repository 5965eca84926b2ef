/*
 * Builds the framed, clickable picture boxes that the promotion screens share. AppButton gives a
 * template for apps that come from a feed, while AddHouseAppButton builds a button for a built-in
 * app straight into its parent. Both put the picture and its frame in one box and make that box
 * the button.
 */
using Rumblo.Shell.Effects;
using Rumblo.Shell.Look;
using Rumblo.Shell.Sounds;

namespace Rumblo.Shell.Promotion;

/// <summary>What the places that promote other apps have in common.</summary>
public static class PromotionWidgets
{
    private const float FrameWidth = 8;

    /// <summary>One app's icon, for a layout to place.</summary>
    public static Template AppButton(float size, bool floating = false) =>
        new(
            "App",
            root =>
            {
                // The body is a child of the root, so a floating effect acts on it and leaves the
                // root to the layout. A size of 260 gives an amplitude of 10.4.
                var body = root.Place(Anchor.Center, 0, 0, size, size).AddBox("Body");
                if (floating)
                    body.Add(new UIFloatingEffect { Amplitude = size * 0.04f });
                body.AddFramedPicture();
                body.MakeButton();
            }
        );

    public static void PlayClick() => PluginManager.Instance.PlaySound(CommonSound.ButtonClick);

    extension(SceneObject parent)
    {
        /// <summary>Fills the box with a picture. The frame's rim hides the picture's square corners.</summary>
        public Image AddFramedPicture(Color? ground = null)
        {
            parent.Add(new UISoftShadowEffect());
            // An inset of 7 under a rim 8 wide tucks one unit of picture beneath the frame, so no
            // gap shows between them.
            var picture = parent.AddImage("Picture", null, ground).Fill(FrameWidth - 1);
            parent.AddFrame();
            return picture;
        }

        public void AddFrame() =>
            parent.AddImage("Frame", Shapes.RoundedBox(22, Color.Clear, Palette.Ink, FrameWidth)).Fill();

        public Button AddHouseAppButton(HouseApp app, float size)
        {
            var box = parent.AddBox(app.Name).Place(Anchor.Center, 0, 0, size, size);
            box.AddFramedPicture(app.Color.Lighter(0.35f));
            // At a size of 260 the inset is 28.6, which keeps the mascot well inside the rim.
            box.AddImage("Mascot", Art.Sprite(app.Mascot)).Fill(size * 0.11f).Fit = Image.Fitting.Contain;
            return box.MakeButton();
        }
    }
}
