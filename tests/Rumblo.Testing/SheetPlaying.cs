using Rumblo.Coloring.Brushes;
using Rumblo.Shell.Navigation;

namespace Rumblo.Testing;

/// <summary>Hands and eyes for a page that is painted as one sheet.</summary>
public static class SheetPlaying
{
    /// <summary>The colour that lies under the ring when a screen opens.</summary>
    public static Color32 FirstColor => (Color32)PaintBox.Colors[0].Color;

    /// <summary>A colour of the palette, as it lands on a page.</summary>
    public static Color32 Paint(GradientNames name) => (Color32)PaintBox.Colors.Single(each => each.Name == name).Color;

    extension(TestApp app)
    {
        public Painter Sheet => Scene.Find<Painter>() ?? throw new InvalidOperationException("No sheet is open.");

        /// <summary>What the top layer holds under a point of the screen.</summary>
        public Color32 PaintAt(Vector2 screen) =>
            app.Sheet.ScreenToPixel(screen) is var pixel
                ? app.Sheet.ActiveLayer.Picture[(int)pixel.X, (int)pixel.Y]
                : default;

        /// <summary>Goes back, twice as an impatient child does, and waits for the picker.</summary>
        public TestApp LeavePage() =>
            app.Back().Back().Until(() => Scene.Index == (int)GameScenes.SubSelectionScene).Settle();

        /// <summary>Takes a photo, dismisses the message about it, and gives back what the gallery got.</summary>
        public Picture TakePhoto()
        {
            app.Tap("Camera")
                .Until(() => SystemBackHandler.CurrentPopUp == SystemBackHandler.PopUps.ClassicPopUp)
                .UntilStill()
                .Back()
                .Until(() => SystemBackHandler.CurrentPopUp != SystemBackHandler.PopUps.ClassicPopUp)
                .UntilStill();
            return PictureFormats.Decode(
                File.ReadAllBytes(
                    Directory.GetFiles(app.PathOf("Gallery"), "*.jpg", SearchOption.AllDirectories).Single()
                )
            );
        }
    }
}
